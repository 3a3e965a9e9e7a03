using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Content.UI;

/// <summary>The game's look of the interface's controls and panels, set on the runtime at start-up.</summary>
public static class GameTheme
{
    /// <summary>Panel background, nine-sliced: white at 92 % with a 6 px lilac outline and corner radius 18.</summary>
    public static readonly Sprite Panel = new(
        "UI/Panel",
        new SpriteRecipe(96, 96).RoundedRect(0f, 0f, 96f, 96f, 18f, Color.White.WithAlpha(0.92f), UIColors.PanelOutline, 6f),
        border: SpriteBorder.All(28f));

    public static readonly UITheme Theme = new(UIColors.TextDark, UIColors.Grey, UIColors.Green, UIColors.Track, UIColors.Blue.WithAlpha(0.25f), Panel);
}
