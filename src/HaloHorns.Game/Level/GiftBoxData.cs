/*
 * Pairs a gift box's placement with the kind that names its asset.
 */
namespace HaloHorns.Game.Level;

/// <summary>A gift box.</summary>
public sealed class GiftBoxData
{
    public TransformData transformData = new();
    public GiftBoxState giftBoxState;
}
