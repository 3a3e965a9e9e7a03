using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.UI;

/// <summary>The interface palette of the game's art direction.</summary>
public static class UIColors
{
    /// <summary>Buttons that go on.</summary>
    public static readonly Color Green = Color.Html("#43C463");

    /// <summary>Buttons that choose.</summary>
    public static readonly Color Blue = Color.Html("#3FA7F5");

    /// <summary>Buttons that decline.</summary>
    public static readonly Color Grey = Color.Html("#9AA0A6");

    public static readonly Color Gold = Color.Html("#FFD54A");

    public static readonly Color GoldShade = Color.Html("#C9962A");

    public static readonly Color Heaven = Color.Html("#51BBFF");

    public static readonly Color Hell = Color.Html("#FF5157");

    public static readonly Color LevelLabel = Color.Html("#695C77");

    /// <summary>Text on light panels.</summary>
    public static readonly Color TextDark = Color.Html("#3D3350");

    public static readonly Color PanelOutline = Color.Html("#CBC3D9");

    public static readonly Color Track = Color.Html("#E4DFEC");
}
