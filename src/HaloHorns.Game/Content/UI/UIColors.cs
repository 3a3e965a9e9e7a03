using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.UI;

/// <summary>The interface palette of the game's art direction; colours the world shares come from its palette.</summary>
public static class UIColors
{
    /// <summary>Buttons that go on.</summary>
    public static readonly Color Green = Palette.Green;

    /// <summary>Buttons that choose.</summary>
    public static readonly Color Blue = Palette.Blue;

    /// <summary>Buttons that decline.</summary>
    public static readonly Color Grey = Color.Html("#9AA0A6");

    public static readonly Color Gold = Palette.Gold;

    public static readonly Color GoldShade = Palette.GoldShade;

    public static readonly Color Heaven = Palette.DestinyHeaven;

    public static readonly Color Hell = Color.Html("#FF5157");

    public static readonly Color LevelLabel = Palette.LevelLabel;

    /// <summary>Text on light panels.</summary>
    public static readonly Color TextDark = Color.Html("#3D3350");

    public static readonly Color PanelOutline = Color.Html("#CBC3D9");

    public static readonly Color Track = Color.Html("#E4DFEC");
}
