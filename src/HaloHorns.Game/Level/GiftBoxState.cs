namespace HaloHorns.Game.Level;

/// <summary>Kind of gift box; the member name is the asset name.</summary>
public enum GiftBoxState
{
    AngleBox = 0,
    DevilBox = 1,
}
