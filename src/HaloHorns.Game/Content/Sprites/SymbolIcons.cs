/*
 * Builds vector recipes for small pictures, one public method per picture. Each method takes a
 * fresh recipe from IconKit.Badge, adds shapes to it and returns that same recipe. Drawing order
 * is the layering: a later shape covers an earlier one, so swapping two calls can hide a part.
 * Coordinates are absolute, with the middle at (128, 128) and y growing downwards. The private
 * helpers hold outlines or drawing steps that are used more than once. No state is kept between
 * calls.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Sprites;

/// <summary>Door pictures of signs and deeds: love, peace, war, fire, heaven, hell, dirt and cleanliness.</summary>
public static class SymbolIcons
{
    public static SpriteRecipe Heart()
    {
        var r = IconKit.Badge();
        r.Inked(Shape.Heart(128f, 132f, 170f), IconKit.Down(60f, 210f, Color.Html("#FF6B81"), Color.Html("#D81B60")));
        return r.Gloss(92f, 98f, 14f, 24f, -40f);
    }

    public static SpriteRecipe Dove()
    {
        var r = IconKit.Badge();
        // The twig and leaves go on before the body, which then hides the twig's inner end at
        // (150, 168).
        r.Line(150f, 168f, 206f, 196f, 6f, Palette.WoodDark);
        foreach (var (x, y) in new[] { (170f, 170f), (186f, 190f), (196f, 178f) })
        {
            r.Inked(Shape.Ellipse(x, y, 12f, 6f, 30f), Palette.Leaf, 4f);
        }

        var body = new ShapePath().MoveTo(60f, 150f).CubicTo(80f, 110f, 140f, 110f, 170f, 130f).CubicTo(190f, 110f, 210f, 112f, 214f, 124f)
            .LineTo(196f, 132f).CubicTo(190f, 176f, 130f, 190f, 96f, 170f).LineTo(40f, 188f).LineTo(62f, 162f).Close().ToShape();
        r.Inked(body, Color.White);
        // The turn is about the wing's own shoulder point, so the shoulder stays on the body while
        // the feathers swing up. Matrix3x2 takes radians, unlike the recipe's own Rotate: -0.9 is
        // about -52 degrees.
        r.Inked(WingOutlines.Feathered(104f, 126f, 96f, mirrored: false, feathers: 5).Transformed(Matrix3x2.CreateRotation(-0.9f, new Vector2(104f, 126f))), Palette.AngelBlue, 5f);
        r.Fill(IconKit.Poly(212f, 122f, 228f, 128f, 212f, 132f), Palette.Gold);
        return r.Circle(194f, 122f, 5f, Palette.Eye);
    }

    public static SpriteRecipe Sword()
    {
        var r = IconKit.Badge();
        // The sword is laid out upright, point at the top, and the turned frame slants it as a
        // whole. The Pop at the end must match this Push, or whatever is added to the recipe later
        // would be slanted too.
        r.Push().Rotate(-45f, 128f, 128f);
        r.Inked(IconKit.Poly(116f, 150f, 116f, 56f, 128f, 30f, 140f, 56f, 140f, 150f), IconKit.Down(30f, 150f, Color.White, Color.Html("#B8C4D6")));
        r.Line(128f, 50f, 128f, 146f, 3f, Color.Html("#9AA6B8"));
        r.Inked(Shape.RoundedRect(84f, 148f, 88f, 16f, 7f), Palette.Gold, 6f);
        r.Inked(Shape.RoundedRect(120f, 162f, 16f, 44f, 6f), Palette.Brown, 6f);
        r.Inked(Shape.Circle(128f, 212f, 11f), Palette.Gold, 5f);
        return r.Pop();
    }

    public static SpriteRecipe Flame()
    {
        var r = IconKit.Badge();
        // All three layers share the base point (128, 214) and shrink towards it, so the smaller
        // ones sit low inside the larger. Their tips come at y = 38, about 105 and about 161.
        r.Inked(FlameShape(128f, 214f, 1f), IconKit.Down(40f, 214f, Palette.Lava, Color.Html("#C62828")));
        r.Fill(FlameShape(128f, 214f, 0.62f), IconKit.Down(90f, 214f, Palette.LavaBright, Palette.Lava));
        return r.Fill(FlameShape(128f, 214f, 0.3f), Color.Html("#FFF3A0"));
    }

    public static SpriteRecipe Halo()
    {
        var r = IconKit.Badge();
        // The glowing band is wider than the inked ring on both sides (96 by 46 outside and 60 by
        // 20 inside, against 86 by 38 and 64 by 22), so light shows around the ring and within it.
        // It goes first to lie behind.
        r.Glow(Shape.Ellipse(128f, 128f, 96f, 46f).Cut(Shape.Ellipse(128f, 128f, 60f, 20f)), new Color(1f, 0.85f, 0.3f, 0.8f), 14f);
        r.Inked(Shape.Ellipse(128f, 128f, 86f, 38f).Cut(Shape.Ellipse(128f, 128f, 64f, 22f)), IconKit.Down(90f, 166f, Color.Html("#FFF1A8"), Palette.GoldShade));
        foreach (var (x, y) in new[] { (60f, 70f), (200f, 76f), (182f, 190f) })
        {
            r.Star(x, y, 14f, 5f, Palette.Gold, 4);
        }

        return r;
    }

    public static SpriteRecipe Horns()
    {
        var r = IconKit.Badge();
        var horn = IconKit.Down(40f, 170f, Color.Html("#FF6A50"), Palette.DevilDark);
        // The horns precede the head so that the head's outline runs over their lower ends.
        r.Inked(HornShape(false), horn);
        r.Inked(HornShape(true), horn);
        var head = new ShapePath().MoveTo(56f, 214f).CubicTo(56f, 130f, 200f, 130f, 200f, 214f).Close().ToShape();
        r.Inked(head, IconKit.Down(140f, 214f, Palette.DevilRed, Palette.DevilDark));
        // The eyes mirror each other about x = 128: matching x values add up to 256, as 92 and 164
        // do. Move both together.
        r.Fill(IconKit.Poly(92f, 176f, 120f, 186f, 96f, 192f), Palette.LavaBright);
        return r.Fill(IconKit.Poly(164f, 176f, 136f, 186f, 160f, 192f), Palette.LavaBright);
    }

    public static SpriteRecipe Fist()
    {
        var r = IconKit.Badge();
        r.Inked(Shape.RoundedRect(86f, 160f, 68f, 56f, 12f), Palette.Red);
        r.Inked(Shape.RoundedRect(70f, 80f, 118f, 92f, 30f), Palette.Skin);
        for (var i = 0; i < 4; i++)
        {
            // The step of 27 is less than the width of 30, so neighbouring fingers overlap by 3.
            // Left edges fall at 76, 103, 130 and 157, and the last finger ends at 187, just
            // inside the palm's edge at 188.
            r.Inked(Shape.RoundedRect(76f + (i * 27f), 70f, 30f, 46f, 14f), Palette.Skin, 5f);
        }

        // The thumb comes last to lie across palm and fingers, tilted by about -20 degrees around
        // a point near its middle.
        r.Inked(Shape.RoundedRect(56f, 112f, 70f, 28f, 14f).Transformed(Matrix3x2.CreateRotation(-0.35f, new Vector2(90f, 126f))), Palette.Skin, 5f);
        return r;
    }

    public static SpriteRecipe Lotus()
    {
        var r = IconKit.Badge();
        r.Inked(Shape.Ellipse(128f, 196f, 88f, 16f), Palette.Leaf, 5f);
        // Petals are listed from the outermost pair to the upright one, so the middle petal ends
        // up on top. A negative angle leans left.
        foreach (var (angle, color) in new[] { (-64f, "#F8BBD0"), (64f, "#F8BBD0"), (-34f, "#F48FB1"), (34f, "#F48FB1"), (0f, "#FF80AB") })
        {
            // The pivot (128, 188) is near the petal's lower tip at y = 192, so the petals fan out
            // from a common foot instead of spinning about their centres.
            var petal = Shape.Ellipse(128f, 136f, 22f, 56f).Transformed(Matrix3x2.CreateRotation(angle * MathF.PI / 180f, new Vector2(128f, 188f)));
            r.Inked(petal, Color.Html(color), 5f);
        }

        return r.Circle(128f, 176f, 10f, Palette.Gold);
    }

    public static SpriteRecipe Mud()
    {
        var r = IconKit.Badge();
        // The outline starts at angle 0 with radius 84, which is also where step 16 lands after a
        // full turn, so the loop itself brings the path back to its start.
        var splat = new ShapePath().MoveTo(128f + 84f, 140f);
        for (var i = 1; i <= 16; i++)
        {
            var a = i * MathF.Tau / 16f;
            // Even steps are the long points at 84. Odd steps are the dents, varied by the
            // remainder to look irregular: i = 1 gives 66, i = 3 gives 58, i = 5 gives 74. The
            // height is then squashed to 0.8.
            var radius = i % 2 == 0 ? 84f : 58f + (i % 3 * 8f);
            splat.LineTo(128f + (MathF.Cos(a) * radius), 140f + (MathF.Sin(a) * radius * 0.8f));
        }

        r.Inked(splat.ToShape(), IconKit.Down(80f, 210f, Color.Html("#8D6E4A"), Color.Html("#5D4030")));
        r.Inked(Shape.Circle(70f, 70f, 12f), Color.Html("#7A5A3C"), 4f);
        r.Inked(Shape.Circle(196f, 80f, 9f), Color.Html("#7A5A3C"), 4f);
        return r.Gloss(100f, 116f, 14f, 8f, -10f);
    }

    public static SpriteRecipe Cigarette()
    {
        var r = IconKit.Badge();
        DrawCigarette(r);
        return r;
    }

    public static SpriteRecipe NoSmoking()
    {
        var r = IconKit.Badge();
        DrawCigarette(r);
        r.Ring(128f, 128f, 104f, 84f, Palette.Red);
        // The bar's ends lie about 93 from the centre, between the ring's radii of 84 and 104, so
        // they merge into the red band.
        return r.Line(62f, 62f, 194f, 194f, 20f, Palette.Red);
    }

    private static void DrawCigarette(SpriteRecipe r)
    {
        // The smoke is drawn outside the turned frame and so stays upright. It starts close to
        // where the ember's top ends up: (195, 132) turned by -20 degrees lands near (192, 109).
        var smoke = new ShapePath().MoveTo(190f, 112f).CubicTo(170f, 90f, 210f, 78f, 190f, 56f).CubicTo(176f, 42f, 196f, 34f, 188f, 26f);
        r.Fill(smoke.Stroke(10f), new Color(0.6f, 0.6f, 0.66f, 0.8f));
        r.Push().Rotate(-20f, 128f, 128f);
        r.Inked(Shape.RoundedRect(40f, 132f, 150f, 28f, 6f), Color.White);
        // Filter and ember are painted over the ends of the full-length white paper, so no joint
        // has to meet exactly.
        r.Inked(Shape.RoundedRect(40f, 132f, 44f, 28f, 6f), Color.Html("#F0A04B"));
        r.Inked(Shape.RoundedRect(186f, 132f, 18f, 28f, 6f), IconKit.Down(132f, 160f, Palette.LavaBright, Palette.Lava), 5f);
        r.Pop();
    }

    /// <summary>
    /// Every offset is multiplied by k and measured from the base point, where the path starts and
    /// ends. The flame is 176 * k high, and changing k leaves its foot in place.
    /// </summary>
    private static Shape FlameShape(float baseX, float baseY, float k) =>
        new ShapePath().MoveTo(baseX, baseY)
            .CubicTo(baseX - (70f * k), baseY, baseX - (80f * k), baseY - (80f * k), baseX - (30f * k), baseY - (130f * k))
            .CubicTo(baseX - (26f * k), baseY - (100f * k), baseX - (10f * k), baseY - (96f * k), baseX - (6f * k), baseY - (110f * k))
            .CubicTo(baseX + (4f * k), baseY - (140f * k), baseX + (20f * k), baseY - (160f * k), baseX + (10f * k), baseY - (176f * k))
            .CubicTo(baseX + (70f * k), baseY - (130f * k), baseX + (80f * k), baseY - (40f * k), baseX, baseY)
            .Close().ToShape();

    /// <summary>
    /// Only the left horn is drawn out. The right one is its reflection about x = 128, so the tip
    /// at x = 58 moves to 198 and y is unchanged.
    /// </summary>
    private static Shape HornShape(bool right)
    {
        var horn = new ShapePath().MoveTo(78f, 168f).CubicTo(52f, 130f, 40f, 84f, 58f, 40f).CubicTo(74f, 84f, 96f, 118f, 118f, 150f).Close().ToShape();
        return right ? horn.Transformed(Matrix3x2.CreateScale(-1f, 1f, new Vector2(128f, 128f))) : horn;
    }

    /// <summary>A plain four-pointed sparkle on the badge, saying neither good nor bad.</summary>
    public static SpriteRecipe Sparkle()
    {
        var r = IconKit.Badge();
        // The star reaches 88 from the centre, from y = 40 to 216, and the gradient runs over the
        // same range. Change them together.
        r.Inked(Shape.Star(128f, 128f, 88f, 26f, points: 4), IconKit.Down(40f, 216f, Color.Html("#E3E7F2"), Color.Html("#9AA3BC")));
        r.Inked(Shape.Star(184f, 76f, 26f, 8f, points: 4), Color.Html("#C9CFE0"), 5f);
        return r.Gloss(112f, 104f, 8f, 16f, -20f);
    }
}
