namespace HaloHorns.Game.Screens;

/// <summary>The steps of the building tour, as "XSYD_Index" holds them.</summary>
public static class TourStep
{
    public const int BuyInHeaven = 1;
    public const int ToHell = 2;
    public const int BuyInHell = 3;
    public const int BackHome = 4;
}
