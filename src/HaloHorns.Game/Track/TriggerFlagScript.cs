using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Track;

/// <summary>A flag ("Flag") raised when the runner passes.</summary>
public sealed class TriggerFlagScript : Behaviour
{
    /// <summary>The animator bool that raises the flag.</summary>
    public const string UpFlag = "UpFlag";

    /// <summary>The flag's animator.</summary>
    public Animator? ani;

    /// <summary>The flag has been raised.</summary>
    public bool isTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTrigger || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isTrigger = true;
        ani?.SetBool(UpFlag, true);
    }
}
