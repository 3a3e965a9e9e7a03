using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Track;

/// <summary>The trigger of a slot-machine stand ("ArcadeGame"): opens the slot machine screen once.</summary>
public sealed class SlotMachineTrigger : Behaviour
{
    /// <summary>The runner has touched the stand.</summary>
    public bool isTrigger;
}
