namespace HaloHorns.Game.Level;

/// <summary>A rising cloud, the point it rises to and its trigger volume.</summary>
public sealed class UpCloudData
{
    public TransformData transformData = new();
    public TransformData cloudUpPostiionData = new();
    public FXShapeData fXShapeData = new();
    public ColliderSizeData colliderSizeData = new();
}
