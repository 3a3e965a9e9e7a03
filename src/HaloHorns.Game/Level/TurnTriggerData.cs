namespace HaloHorns.Game.Level;

/// <summary>A corner trigger and the origin of the road after it.</summary>
public sealed class TurnTriggerData
{
    public TurningDirection turningDirection;
    public TransformData transformData = new();
    public TransformData nextRoadTransformData = new();
    public bool isEndTurnACorner;
}
