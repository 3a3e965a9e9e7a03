/*
 * Pairs a wing pickup's placement with its side and size.
 */
namespace HaloHorns.Game.Level;

/// <summary>A wing pickup.</summary>
public sealed class WingData
{
    public WingType wingType;
    public TransformData transformData = new();
}
