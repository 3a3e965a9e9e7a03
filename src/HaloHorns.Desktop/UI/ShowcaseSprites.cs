/*
 * Describes the showcase pictures as vector recipes on 128 by 128 canvases, held in static fields
 * that ShowcasePanel puts into its images. Each recipe is a chain of layers painted in call order,
 * so glows and shadows come first and highlights last. Coordinates run downwards: a smaller y is
 * nearer the top, which is why the halo and the horns sit at low values above the coins. The
 * private helpers return outlines that are not simple shapes, while the wings take theirs from
 * WingOutlines.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Game.Content.Sprites;

namespace HaloHorns.Desktop.UI;

/// <summary>A few recipe pictures in the game's look for the interface showcase.</summary>
internal static class ShowcaseSprites
{
    /// <summary>
    /// Static fields are initialised in the order they are written, and the sprites below read
    /// these colours while being built. Keep the colours above the sprites, or the recipes would
    /// get default values.
    /// </summary>
    private static readonly Color Gold = Color.Html("#FFD54A");
    private static readonly Color GoldShade = Color.Html("#C9962A");
    private static readonly Color GoldDark = Color.Html("#9A6B12");
    /// <summary>
    /// Mostly transparent dark violet, drawn as a glow 4 to 6 units lower than the shape it belongs
    /// to, so the picture seems lifted off the panel.
    /// </summary>
    private static readonly Color Shadow = new(0.1f, 0.05f, 0.15f, 0.28f);

    /// <summary>
    /// The gradient's centre (46, 44) and the tilted white ellipse at (42, 44) both lie up and left
    /// of the middle, so they read as one light.
    /// </summary>
    public static readonly Sprite Heart = new("Showcase/Heart", new SpriteRecipe(128, 128)
        .Glow(Shape.Heart(64f, 70f, 104f), Shadow, 6f)
        .Heart(64f, 64f, 104f, Paint.Radial(new Vector2(46f, 44f), 80f, Color.Html("#FF8A8A"), Color.Html("#D81B3A")), Color.Html("#9E1030"), 5f)
        .Ellipse(42f, 44f, 14f, 9f, new Color(1f, 1f, 1f, 0.55f), -35f));

    /// <summary>The angel coin: gold with a small halo.</summary>
    public static readonly Sprite AngelCoin = new("Showcase/AngelCoin", new SpriteRecipe(128, 128)
        .Glow(Shape.Ellipse(64f, 24f, 36f, 12f).Cut(Shape.Ellipse(64f, 24f, 24f, 6f)), Gold.WithAlpha(0.8f), 8f)
        .Fill(Shape.Ellipse(64f, 24f, 34f, 11f).Cut(Shape.Ellipse(64f, 24f, 25f, 6.5f)), Paint.Linear(new Vector2(0f, 14f), new Vector2(0f, 36f), Color.Html("#FFF3B0"), GoldShade))
        .Glow(Shape.Circle(64f, 82f, 42f), Shadow, 5f)
        .Circle(64f, 78f, 42f, Paint.Radial(new Vector2(52f, 64f), 60f, Color.Html("#FFF0A0"), GoldShade), GoldDark, 5f)
        .Fill(Shape.Circle(64f, 78f, 31f).Outline(3f), GoldDark.WithAlpha(0.45f))
        .Star(64f, 79f, 20f, 9f, Paint.Linear(new Vector2(0f, 60f), new Vector2(0f, 98f), Color.Html("#FFFBE0"), Gold)));

    /// <summary>The devil coin: red with small horns.</summary>
    public static readonly Sprite DevilCoin = new("Showcase/DevilCoin", new SpriteRecipe(128, 128)
        .Fill(Horn(36f, false), Paint.Linear(new Vector2(0f, 8f), new Vector2(0f, 50f), Color.Html("#4A0D12"), Color.Html("#8E1A22")))
        .Fill(Horn(92f, true), Paint.Linear(new Vector2(0f, 8f), new Vector2(0f, 50f), Color.Html("#4A0D12"), Color.Html("#8E1A22")))
        .Glow(Shape.Circle(64f, 82f, 42f), Shadow, 5f)
        .Circle(64f, 78f, 42f, Paint.Radial(new Vector2(52f, 64f), 60f, Color.Html("#FF8A70"), Color.Html("#B3202A")), Color.Html("#6E0F18"), 5f)
        .Fill(Shape.Circle(64f, 78f, 31f).Outline(3f), Color.Html("#6E0F18").WithAlpha(0.45f))
        .Fill(Flame(64f, 80f, 22f), Paint.Linear(new Vector2(0f, 56f), new Vector2(0f, 100f), Color.Html("#FFE08A"), Color.Html("#FF7A1A"))));

    /// <summary>
    /// Has a blue glow in place of the shared shadow. The outline goes under the fill of the same
    /// shape, which hides whatever part of the stroke falls inside the wing.
    /// </summary>
    public static readonly Sprite AngelWing = new("Showcase/AngelWing", new SpriteRecipe(128, 128)
        .Glow(WingOutlines.Feathered(20f, 44f, 96f), new Color(0.35f, 0.6f, 0.9f, 0.5f), 8f)
        .Fill(WingOutlines.Feathered(20f, 40f, 96f).Outline(5f), Color.Html("#B9C6DA"))
        .Fill(WingOutlines.Feathered(20f, 40f, 96f), Paint.Linear(new Vector2(0f, 30f), new Vector2(0f, 120f), Color.White, Color.Html("#E3ECF8"))));

    /// <summary>
    /// The three struts start at (14, 58), the point also given to the wing outline, and each
    /// MoveTo begins a separate line. Their ends are fixed numbers, so moving or scaling the wing
    /// means changing them by hand.
    /// </summary>
    public static readonly Sprite BatWing = new("Showcase/BatWing", new SpriteRecipe(128, 128)
        .Glow(WingOutlines.Bat(14f, 62f, 104f), Shadow, 6f)
        .Fill(WingOutlines.Bat(14f, 58f, 104f), Paint.Linear(new Vector2(0f, 20f), new Vector2(0f, 100f), Color.Html("#C0303A"), Color.Html("#5A0E16")))
        .Fill(new ShapePath().MoveTo(14f, 58f).LineTo(114f, 27f).MoveTo(14f, 58f).LineTo(84f, 96f).MoveTo(14f, 58f).LineTo(53f, 90f).Stroke(3f), Color.Html("#3A070C").WithAlpha(0.6f)));

    /// <summary>
    /// Two stars share a centre, and the smaller one on top leaves a darker rim, 10 units at the
    /// points (56 against 46) and 5 at the notches (24 against 19). The panel also uses this
    /// picture for its radial clock.
    /// </summary>
    public static readonly Sprite Star = new("Showcase/Star", new SpriteRecipe(128, 128)
        .Glow(Shape.Star(64f, 70f, 56f, 24f), Shadow, 6f)
        .Fill(Shape.Star(64f, 66f, 56f, 24f), Color.Html("#E0A82E"))
        .Fill(Shape.Star(64f, 66f, 46f, 19f), Paint.Radial(new Vector2(56f, 52f), 60f, Color.Html("#FFF6C0"), Gold)));

    /// <summary>A horn rising from the top of the coin; <paramref name="right"/> curls it the other way.</summary>
    private static Shape Horn(float x, bool right)
    {
        // The sign mirrors each horizontal offset about x. For 36 the horn runs from 24 through a
        // tip at 32 to 50; for 92 with the sign turned, from 104 through 96 to 78, its reflection
        // about the middle, 64. The inner foot (50, 46) lies inside the coin's circle, so the coin
        // painted later covers it.
        var s = right ? -1f : 1f;
        return new ShapePath()
            .MoveTo(x - (12f * s), 52f)
            .QuadTo(x - (16f * s), 24f, x - (4f * s), 6f)
            .QuadTo(x + (2f * s), 30f, x + (14f * s), 46f)
            .Close()
            .ToShape();
    }

    /// <summary>
    /// All offsets scale with size around the given centre. With (64, 80) and 22, as on the devil
    /// coin, the main tip is at y 58 and the rounded base reaches about 97.6, within the gradient's
    /// 56 to 100. The left side ends in a second, lower tip near (60.7, 70.1); the next curve dips
    /// between the two, and Close draws the straight edge back to the main tip.
    /// </summary>
    private static Shape Flame(float cx, float cy, float size) => new ShapePath()
        .MoveTo(cx, cy - size)
        .QuadTo(cx + (size * 0.9f), cy - (size * 0.1f), cx + (size * 0.55f), cy + (size * 0.6f))
        .QuadTo(cx, cy + (size * 1.0f), cx - (size * 0.55f), cy + (size * 0.6f))
        .QuadTo(cx - (size * 0.9f), cy - (size * 0.1f), cx - (size * 0.15f), cy - (size * 0.45f))
        .QuadTo(cx - (size * 0.05f), cy - (size * 0.1f), cx + (size * 0.1f), cy - (size * 0.2f))
        .Close()
        .ToShape();
}
