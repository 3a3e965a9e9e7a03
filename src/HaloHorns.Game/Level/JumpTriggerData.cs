namespace HaloHorns.Game.Level;

/// <summary>A take-off trigger and the placement of its volume (its first child).</summary>
public sealed class JumpTriggerData
{
    public MoveState moveState;
    public TransformData transformData = new();
    public TransformData szieTransform = new();
}
