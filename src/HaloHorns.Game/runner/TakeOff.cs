using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Runner;

/// <summary>
/// A take-off trigger: a jump over a gap, a walk on clouds or a forced fall. It faces against
/// the direction of travel, so that its backward direction points across the gap to the ground
/// beyond; its first child is the volume the runner enters.
/// </summary>
public sealed class TakeOff : Behaviour
{
    /// <summary>What the trigger does to the runner (Ground does nothing); the level builder sets it.</summary>
    public MoveState moveState;

    /// <summary>Not passed yet: a take-off fires once.</summary>
    public bool isTrigger = true;
}
