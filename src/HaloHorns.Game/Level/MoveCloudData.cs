namespace HaloHorns.Game.Level;

/// <summary>A walkable cloud effect and its emitter shape.</summary>
public sealed class MoveCloudData
{
    public TransformData transformData = new();
    public FXShapeData fXShapeData = new();
}
