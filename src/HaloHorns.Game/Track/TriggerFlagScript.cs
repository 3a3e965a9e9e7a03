using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Track;

/// <summary>A flag ("Flag") raised when the runner passes.</summary>
public sealed class TriggerFlagScript : Behaviour
{
    /// <summary>The flag's animator, with the bool "UpFlag".</summary>
    public Animator? ani;

    /// <summary>The flag has been raised.</summary>
    public bool isTrigger;
}
