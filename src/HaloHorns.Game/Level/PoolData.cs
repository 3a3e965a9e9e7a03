namespace HaloHorns.Game.Level;

/// <summary>A pool and the placement of its children, entry i for child i.</summary>
public sealed class PoolData
{
    public PoolType poolType;
    public TransformData transformData = new();
    public List<TransformData> waterTransformData = new();
}
