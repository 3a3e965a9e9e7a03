using System.Globalization;

namespace HaloHorns.Game.Core;

/// <summary>
/// A coin change to float beside a counter: which counter (true = angel coins) and the text shown,
/// a sign, a blank and the amount ("+ 40", "- 300").
/// </summary>
public readonly record struct CoinLabel(bool Angel, string Label)
{
    /// <summary>Coins of that side paid in.</summary>
    public static CoinLabel Gain(bool angel, int amount) => new(angel, "+ " + amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>Coins of that side spent.</summary>
    public static CoinLabel Spend(bool angel, int amount) => new(angel, "- " + amount.ToString(CultureInfo.InvariantCulture));
}
