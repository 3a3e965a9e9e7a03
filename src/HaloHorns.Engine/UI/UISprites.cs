using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Engine.UI;

/// <summary>
/// The interface's own pictures, white or light so an image's colour tints them: the plain
/// rounded panel (92 % white, grey outline, radius 18), the round-cornered button with a darker lip,
/// pills for bars and tracks, a knob, a check mark and a drop-down arrow.
/// </summary>
public static class UISprites
{
    /// <summary>Panel background, nine-sliced: white at 92 % with a 6 px grey outline and corner radius 18.</summary>
    public static readonly Sprite Panel = new(
        "UI/Panel",
        new SpriteRecipe(96, 96).RoundedRect(0f, 0f, 96f, 96f, 18f, Color.White.WithAlpha(0.92f), new Color(0.8f, 0.8f, 0.8f), 6f),
        border: SpriteBorder.All(28f));

    /// <summary>Button background, nine-sliced, meant to be tinted: a rounded body over a darker lip.</summary>
    public static readonly Sprite Button = new(
        "UI/Button",
        new SpriteRecipe(96, 96)
            .RoundedRect(0f, 4f, 96f, 92f, 24f, new Color(0.72f, 0.72f, 0.72f))
            .RoundedRect(0f, 0f, 96f, 88f, 24f, Color.White, new Color(0.86f, 0.86f, 0.86f), 3f)
            .RoundedRect(10f, 6f, 76f, 26f, 13f, new Color(1f, 1f, 1f, 0.35f)),
        border: SpriteBorder.All(32f));

    /// <summary>A fully rounded bar (tracks, fills, pills), nine-sliced.</summary>
    public static readonly Sprite Pill = new(
        "UI/Pill",
        new SpriteRecipe(64, 64).RoundedRect(0f, 0f, 64f, 64f, 32f, Color.White),
        border: SpriteBorder.All(31f));

    public static readonly Sprite Knob = new(
        "UI/Knob",
        new SpriteRecipe(64, 64)
            .Glow(Shape.Circle(32f, 35f, 26f), new Color(0f, 0f, 0f, 0.3f), 4f)
            .Circle(32f, 32f, 26f, Color.White, new Color(0.82f, 0.82f, 0.86f), 3f));

    public static readonly Sprite Check = new(
        "UI/Check",
        new SpriteRecipe(64, 64).Fill(
            new ShapePath().MoveTo(12f, 34f).LineTo(27f, 48f).LineTo(53f, 17f).Stroke(10f),
            Color.White));

    public static readonly Sprite ArrowDown = new(
        "UI/ArrowDown",
        new SpriteRecipe(48, 48).Polygon(Color.White, new Vector2(10f, 16f), new Vector2(38f, 16f), new Vector2(24f, 34f)));
}
