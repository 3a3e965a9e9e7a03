using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// Pictures of the bonus screens: the two coins (gold with a little halo, red with little
/// horns), the slot machine's lever up and down, a burst of rays behind a win, the gift box
/// dial with its four zones, and its pointer.
/// </summary>
public static class BonusSprites
{
    /// <summary>Dial zones from the pointer's start (angle 0, pointing left) clockwise over the top: degrees and label.</summary>
    public static readonly (float Degrees, string Label, Color Colour)[] DialZones =
    [
        (50f, "x2", Color.Html("#FF7043")),
        (50f, "x1.8", Color.Html("#FFB300")),
        (55f, "x1.5", Color.Html("#66BB6A")),
        (25f, "x1.2", Color.Html("#42A5F5")),
    ];

    public static readonly Sprite AngelCoin = new("UI/Bonus/AngelCoin", Coin(angel: true));

    public static readonly Sprite DevilCoin = new("UI/Bonus/DevilCoin", Coin(angel: false));

    public static readonly Sprite LeverUp = new("UI/Bonus/LeverUp", Lever(up: true), pivot: new Vector2(0.5f, 0f));

    public static readonly Sprite LeverDown = new("UI/Bonus/LeverDown", Lever(up: false), pivot: new Vector2(0.5f, 0f));

    public static readonly Sprite GoldBurst = new("UI/Bonus/GoldBurst", Burst(Palette.Gold));

    public static readonly Sprite RedBurst = new("UI/Bonus/RedBurst", Burst(Palette.DevilRed));

    public static readonly Sprite Dial = new("UI/Bonus/Dial", DialRecipe(), pivot: new Vector2(0.5f, 0.5f));

    public static readonly Sprite Pointer = new("UI/Bonus/Pointer", PointerRecipe(), pivot: new Vector2(0.9f, 0.5f));

    public static readonly Sprite AngelPresent = new("UI/Bonus/AngelPresent", Present(angel: true));

    public static readonly Sprite DevilPresent = new("UI/Bonus/DevilPresent", Present(angel: false));

    private const int DialSize = 512;

    // The gift box of the track: a white box with gold ribbon under a halo, or a red one with dark ribbon and horns.
    private static SpriteRecipe Present(bool angel)
    {
        var box = angel ? Palette.AngelWhite : Palette.DevilRed;
        var shade = angel ? Palette.MarbleShade : Palette.DevilDark;
        var ribbon = angel ? Palette.Gold : Palette.Charcoal;
        var r = new SpriteRecipe(256, 256);
        r.Glow(Shape.Circle(128f, 150f, 100f), (angel ? Palette.Gold : Palette.Lava).WithAlpha(0.45f), 24f);
        if (angel)
        {
            r.Ring(128f, 38f, 62f, 46f, Palette.GoldShade);
            r.Ring(128f, 37f, 59f, 49f, Color.Html("#FFF1A8"));
        }
        else
        {
            r.Polygon(Palette.Charcoal, new Vector2(70f, 92f), new Vector2(52f, 22f), new Vector2(98f, 78f));
            r.Polygon(Palette.Charcoal, new Vector2(186f, 92f), new Vector2(204f, 22f), new Vector2(158f, 78f));
        }

        r.RoundedRect(46f, 126f, 164f, 112f, 12f, Paint.Linear(new Vector2(0f, 126f), new Vector2(0f, 238f), box, shade), Palette.LabelOutline, 5f);
        r.RoundedRect(34f, 96f, 188f, 40f, 10f, box, Palette.LabelOutline, 5f);
        r.Fill(Shape.Rect(114f, 96f, 28f, 142f), ribbon);
        r.Ellipse(98f, 84f, 30f, 16f, ribbon, -25f);
        r.Ellipse(158f, 84f, 30f, 16f, ribbon, 25f);
        return r.Circle(128f, 90f, 12f, ribbon);
    }

    private static SpriteRecipe Coin(bool angel)
    {
        var face = angel ? Palette.Gold : Palette.DevilRed;
        var rim = angel ? Palette.GoldShade : Palette.DevilDark;
        var r = new SpriteRecipe(128, 128);
        if (angel)
        {
            r.Ring(64f, 22f, 34f, 26f, Palette.GoldShade);
            r.Ring(64f, 21f, 32f, 27f, Color.Html("#FFF1A8"));
        }
        else
        {
            r.Polygon(rim, new Vector2(30f, 48f), new Vector2(24f, 8f), new Vector2(50f, 38f));
            r.Polygon(rim, new Vector2(98f, 48f), new Vector2(104f, 8f), new Vector2(78f, 38f));
        }

        r.Circle(64f, 76f, 46f, rim);
        r.Circle(64f, 72f, 44f, Paint.Linear(new Vector2(0f, 30f), new Vector2(0f, 116f), Color.Lerp(face, Color.White, 0.45f), face));
        r.Ring(64f, 72f, 34f, 29f, rim);
        r.Star(64f, 73f, 20f, 9f, rim);
        return r.Fill(Shape.Ellipse(46f, 52f, 7f, 14f, -30f), new Color(1f, 1f, 1f, 0.55f));
    }

    // A red ball on a chrome stick, standing up or pulled down to the hub at the bottom.
    private static SpriteRecipe Lever(bool up)
    {
        var r = new SpriteRecipe(96, 320);
        var ballY = up ? 44f : 236f;
        r.RoundedRect(40f, ballY, 16f, 286f - ballY, 8f, Paint.Linear(new Vector2(40f, 0f), new Vector2(56f, 0f), Palette.MarbleShade, Color.White));
        r.RoundedRect(22f, 278f, 52f, 40f, 14f, Palette.Charcoal);
        r.Circle(48f, ballY, 34f, Paint.Radial(new Vector2(38f, ballY - 12f), 44f, Color.Html("#FF8A80"), Palette.Red));
        return r.Fill(Shape.Ellipse(36f, ballY - 14f, 8f, 12f, -30f), new Color(1f, 1f, 1f, 0.6f));
    }

    private static SpriteRecipe Burst(Color colour)
    {
        var r = new SpriteRecipe(256, 256);
        r.Fill(Shape.Circle(128f, 128f, 128f), Paint.Radial(new Vector2(128f), 128f, new GradientStop(0f, colour.WithAlpha(0.85f)), new GradientStop(0.5f, colour.WithAlpha(0.35f)), new GradientStop(1f, colour.WithAlpha(0f))));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            var b = a + 0.12f;
            r.Polygon(
                Color.White.WithAlpha(0.35f),
                new Vector2(128f, 128f),
                new Vector2(128f + (124f * MathF.Cos(a)), 128f + (124f * MathF.Sin(a))),
                new Vector2(128f + (124f * MathF.Cos(b)), 128f + (124f * MathF.Sin(b))));
        }

        return r;
    }

    // A half disc over its centre line, split into the zones, with labels; the picture is drawn y down.
    private static SpriteRecipe DialRecipe()
    {
        const float c = DialSize / 2f;
        const float outer = 240f;
        var r = new SpriteRecipe(DialSize, DialSize);
        r.Polygon(Palette.GoldShade, Sector(c, outer + 12f, -3f, 183f));
        var from = 0f;
        foreach (var (degrees, label, colour) in DialZones)
        {
            r.Polygon(colour, Sector(c, outer, from, from + degrees));
            var mid = (from + (degrees / 2f)) * MathF.PI / 180f;
            var at = Along(c, outer * 0.68f, mid);
            r.Text(label, at.X, at.Y + 16f, 44f, Color.White, outlineWidth: 5f, outline: Palette.LabelOutline);
            from += degrees;
        }

        r.Circle(c, c, 34f, Palette.GoldShade);
        return r.Circle(c, c, 24f, Palette.Gold);
    }

    // Points along −x from its pivot near the right end, where it turns.
    private static SpriteRecipe PointerRecipe()
    {
        var r = new SpriteRecipe(256, 48);
        r.Polygon(Palette.LabelOutline, new Vector2(0f, 24f), new Vector2(232f, 8f), new Vector2(232f, 40f));
        r.Polygon(Color.White, new Vector2(10f, 24f), new Vector2(226f, 13f), new Vector2(226f, 35f));
        return r.Circle(230f, 24f, 20f, Palette.LabelOutline).Circle(230f, 24f, 13f, Palette.Gold);
    }

    private static Vector2[] Sector(float c, float radius, float fromDegrees, float toDegrees)
    {
        var steps = Math.Max(2, (int)((toDegrees - fromDegrees) / 5f));
        var points = new Vector2[steps + 2];
        points[0] = new Vector2(c, c);
        for (var i = 0; i <= steps; i++)
        {
            var d = fromDegrees + ((toDegrees - fromDegrees) * i / steps);
            points[i + 1] = Along(c, radius, d * MathF.PI / 180f);
        }

        return points;
    }

    // Angle 0 points left; growing angles go clockwise over the top (y down in the picture).
    private static Vector2 Along(float c, float radius, float radians) =>
        new(c - (radius * MathF.Cos(radians)), c - (radius * MathF.Sin(radians)));
}
