/*
 * Pairs a pool trigger's placement with the kind that names its asset.
 */
namespace HaloHorns.Game.Level;

/// <summary>A pool trigger.</summary>
public sealed class PoolTriggerData
{
    public PoolTriggerType poolTriggerType;
    public TransformData transformData = new();
}
