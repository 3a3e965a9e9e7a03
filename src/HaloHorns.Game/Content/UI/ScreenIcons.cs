/*
 * Draws interface pictures in code, as vector recipes wrapped in sprites that are shared through
 * static fields. The square icons go through Icon, which runs a drawing callback on a fresh
 * recipe; the dial, its pointer and the frame bring recipes of other sizes. Shapes are painted in
 * call order, so later ones cover earlier ones, and y grows downwards. Tile leaves a scale on the
 * recipe, so it has to run before the symbol that sits on it.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Sprites;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// The small white pictures of the screens between runs, drawn white where a button tints
/// them (gear, speaker, phone, lock, cross) and in their own colours where they are things
/// (coins, flag, the heaven and hell buildings, the multiplier dial and its pointer).
/// </summary>
public static class ScreenIcons
{
    private const int S = 128;
    /// <summary>
    /// The middle of the square, 64. Many coordinates below are plain numbers chosen for a side of
    /// 128, so changing S alone would not resize the icons.
    /// </summary>
    private const float C = S / 2f;

    public static readonly Sprite Gear = Icon("UI/Gear", r =>
    {
        // The turn of 22.5° is half the 45° between teeth, so two teeth straddle the top. The
        // circle of 44 covers the star's valleys at 40, leaving only the tips out to 54 as teeth.
        var teeth = Shape.Star(C, C, 54f, 40f, 8, -90f + 22.5f);
        r.Fill(teeth.Union(Shape.Circle(C, C, 44f)).Cut(Shape.Circle(C, C, 18f)), Color.White);
    });

    /// <summary>The settings' toggles draw their own tile: blue when on, grey when off.</summary>
    public static readonly Sprite SoundOn = Icon("UI/SoundOn", r =>
    {
        Tile(r, UIColors.Blue);
        Speaker(r);
        // Both waves are arcs around (70, 64) that open to the right. Radii 20 and 38 with a
        // stroke of 9 leave a gap of 9 between them.
        r.Fill(new ShapePath().ArcTo(70f, C, 20f, -45f, 45f).Stroke(9f), Color.White);
        r.Fill(new ShapePath().ArcTo(70f, C, 38f, -50f, 50f).Stroke(9f), Color.White);
    });

    public static readonly Sprite SoundOff = Icon("UI/SoundOff", r =>
    {
        Tile(r, UIColors.Grey);
        Speaker(r);
        // Takes the place of the waves: it spans x 80 to 112, clear of the speaker, which ends at
        // 62.
        Cross(r, 96f, C, 16f);
    });

    public static readonly Sprite VibroOn = Icon("UI/VibroOn", r =>
    {
        Tile(r, UIColors.Blue);
        Phone(r);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side mirrors the zigzag: it starts at x 20 or 108 and kinks 8 outwards, to 12 or
            // 116, so both stay clear of the phone at 40 to 88.
            var x = C + (side * 44f);
            r.Fill(new ShapePath().MoveTo(x, 38f).LineTo(x + (side * 8f), 50f).LineTo(x, 62f).LineTo(x + (side * 8f), 74f).LineTo(x, 86f).Stroke(7f), Color.White);
        }
    });

    public static readonly Sprite VibroOff = Icon("UI/VibroOff", r =>
    {
        Tile(r, UIColors.Grey);
        Phone(r);
        r.Line(24f, 104f, 104f, 24f, 9f, Color.White);
    });

    public static readonly Sprite Info = Icon("UI/Info", r =>
    {
        r.Ring(C, C, 54f, 44f, Color.White);
        r.Circle(C, 38f, 8f, Color.White);
        r.Fill(Shape.RoundedRect(C - 7f, 54f, 14f, 44f, 6f), Color.White);
    });

    public static readonly Sprite Close = Icon("UI/Close", r => Cross(r, C, C, 34f));

    public static readonly Sprite Lock = Icon("UI/Lock", r =>
    {
        // With y down, 180° to 360° runs over the top, which gives the upper half circle. Its ends
        // at y 56 lie inside the body, which starts at 54, so no gap shows.
        r.Fill(new ShapePath().ArcTo(C, 56f, 26f, 180f, 360f).Stroke(12f), Color.White);
        r.Fill(Shape.RoundedRect(30f, 54f, 68f, 54f, 10f).Cut(Shape.Circle(C, 78f, 7f)), Color.White);
    });

    /// <summary>A film frame with a play mark: the watch-an-advertisement sign.</summary>
    public static readonly Sprite Advert = Icon("UI/Advert", r =>
    {
        // The play mark is a hole, not a second colour, so it stays visible whatever colour tints
        // the white frame.
        r.Fill(Shape.RoundedRect(14f, 28f, 100f, 72f, 14f).Cut(Shape.Polygon(new Vector2(52f, 46f), new Vector2(84f, 64f), new Vector2(52f, 82f))), Color.White);
    });

    /// <summary>A chequered start flag on a gold pole.</summary>
    public static readonly Sprite Flag = Icon("UI/Flag", r =>
    {
        r.Fill(Shape.RoundedRect(22f, 14f, 8f, 104f, 4f), Palette.GoldShade);
        // The dark sheet goes under the squares and shows as a thin edge around them: the 5 × 3
        // squares cover x 30 to 105 and y 18 to 66.
        r.Fill(Shape.Rect(27f, 15f, 80f, 54f), IconKit.Ink);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                r.Fill(Shape.Rect(30f + (col * 15f), 18f + (row * 16f), 15f, 16f), (row + col) % 2 == 0 ? Color.White : UIColors.TextDark);
            }
        }
    });

    public static readonly Sprite AngelCoin = Icon("UI/AngelCoin", r => Coin(r, UIColors.Gold, UIColors.GoldShade, angel: true));

    public static readonly Sprite DevilCoin = Icon("UI/DevilCoin", r => Coin(r, Color.Html("#FF5A4A"), Palette.DevilDark, angel: false));

    /// <summary>Gold gates on a cloud.</summary>
    public static readonly Sprite Heaven = Icon("UI/HeavenBuilding", r =>
    {
        r.Fill(new ShapePath().MoveTo(28f, 104f).LineTo(28f, 58f).ArcTo(C, 58f, 36f, 180f, 360f).LineTo(100f, 104f).Close().ToShape(), Palette.Gold);
        r.Fill(new ShapePath().MoveTo(42f, 104f).LineTo(42f, 62f).ArcTo(C, 62f, 22f, 180f, 360f).LineTo(86f, 104f).Close().ToShape(), Palette.HeavenSkyTop);
        r.Line(C, 42f, C, 104f, 5f, Palette.GoldShade);
        // Drawn after the gates to hide their feet at y 104. The circles overlap, so the cloud has
        // no gaps from x 6 to 124.
        foreach (var (x, rad) in new[] { (24f, 18f), (50f, 22f), (80f, 22f), (106f, 18f) })
        {
            r.Circle(x, 108f, rad, Color.White);
        }

        // Squashed about its own centre, so the ring turns into a flat halo but stays at y 16.
        r.Fill(Shape.Ring(C, 16f, 22f, 15f).Transformed(Matrix3x2.CreateScale(1f, 0.4f, new Vector2(C, 16f))), Palette.Gold);
    });

    /// <summary>A dark tower over flames.</summary>
    public static readonly Sprite Hell = Icon("UI/HellBuilding", r =>
    {
        // The flames come first so that the tower stands in front of them; the middle tongue peaks
        // at y 40, above the battlements at 50.
        r.Fill(new ShapePath().MoveTo(16f, 116f).QuadTo(20f, 80f, 36f, 70f).QuadTo(34f, 92f, 48f, 96f).QuadTo(48f, 60f, C, 40f).QuadTo(80f, 60f, 80f, 96f).QuadTo(94f, 92f, 92f, 70f).QuadTo(108f, 80f, 112f, 116f).Close().ToShape(), IconKit.Down(40f, 116f, Palette.LavaBright, Palette.Lava));
        r.Fill(Shape.Rect(44f, 60f, 40f, 56f), Palette.Basalt);
        for (var i = 0; i < 3; i++)
        {
            // Blocks 10 wide every 15 start at 44, 59 and 74, so the last ends flush with the
            // tower at 84. They reach 2 into the wall, which leaves no seam.
            r.Fill(Shape.Rect(44f + (i * 15f), 50f, 10f, 12f), Palette.Basalt);
        }

        r.Fill(new ShapePath().MoveTo(56f, 116f).LineTo(56f, 92f).ArcTo(C, 92f, 8f, 180f, 360f).LineTo(72f, 116f).Close().ToShape(), Palette.LavaBright);
    });

    /// <summary>A half dial, left to right: ×5 green, ×4, ×3, ×2 red; the pointer turns over it.</summary>
    public static readonly Sprite Dial = new("UI/Dial", DialRecipe());

    /// <summary>A needle pointing left from its round hub, which is the picture's middle.</summary>
    public static readonly Sprite Pointer = new("UI/Pointer", PointerRecipe());

    /// <summary>A thick rounded outline, nine-sliced: the frame a wing item turns green in.</summary>
    public static readonly Sprite Frame = new(
        "UI/Frame",
        new SpriteRecipe(96, 96).Fill(Shape.RoundedRect(0f, 0f, 96f, 96f, 22f).Cut(Shape.RoundedRect(10f, 10f, 76f, 76f, 14f)), Color.White),
        border: SpriteBorder.All(30f));

    /// <summary>
    /// A radius of 52 leaves 12 to the edge of the square, enough room for the white outline of 10.
    /// </summary>
    public static readonly Sprite RedDot = Icon("UI/RedDot", r => r.Circle(C, C, 52f, Color.Html("#FF3B30"), Color.White, 10f));

    /// <summary>
    /// The callback runs at once, before the sprite is made, and each call gets its own recipe, so
    /// a scale left by Tile cannot reach another icon.
    /// </summary>
    private static Sprite Icon(string name, Action<SpriteRecipe> draw)
    {
        var r = new SpriteRecipe(S, S);
        draw(r);
        return new Sprite(name, r);
    }

    /// <summary>
    /// The darker copy ends at y 126 and the face at 118, so a strip of 8 shows below as the tile's
    /// thickness. The last line shrinks what is drawn next to 0.8 about the centre: a point at x 16
    /// lands at 64 - 48 × 0.8 = 25.6. Symbols can therefore use nearly the full square and still
    /// keep a margin.
    /// </summary>
    private static void Tile(SpriteRecipe r, Color colour)
    {
        r.RoundedRect(2f, 6f, 124f, 120f, 30f, colour * new Color(0.75f, 0.75f, 0.75f, 1f));
        r.RoundedRect(2f, 2f, 124f, 116f, 30f, colour);
        r.Push().Scale(0.8f, 0.8f, C, C);
    }

    private static void Speaker(SpriteRecipe r) =>
        r.Polygon(Color.White, new Vector2(16f, 48f), new Vector2(36f, 48f), new Vector2(62f, 24f), new Vector2(62f, 104f), new Vector2(36f, 80f), new Vector2(16f, 80f));

    private static void Phone(SpriteRecipe r) =>
        r.Fill(Shape.RoundedRect(40f, 18f, 48f, 92f, 10f).Cut(Shape.RoundedRect(47f, 28f, 34f, 64f, 4f)), Color.White);

    /// <summary>
    /// Half is the reach of each arm along x and y from the centre. The stroke stays 12 whatever
    /// the reach, though a scale set by Tile thins it too.
    /// </summary>
    private static void Cross(SpriteRecipe r, float x, float y, float half)
    {
        r.Line(x - half, y - half, x + half, y + half, 12f, Color.White);
        r.Line(x - half, y + half, x + half, y - half, 12f, Color.White);
    }

    /// <summary>
    /// The disc sits low, at y 70, to leave room above for what tells the coins apart: a flattened
    /// halo in gold, or two mirrored horns in the rim's colour.
    /// </summary>
    private static void Coin(SpriteRecipe r, Color face, Color rim, bool angel)
    {
        r.Circle(C, 70f, 46f, face, rim, 8f);
        r.Circle(C, 70f, 30f, Color.White.WithAlpha(0.25f));
        if (angel)
        {
            r.Fill(Shape.Ring(C, 18f, 30f, 22f).Transformed(Matrix3x2.CreateScale(1f, 0.38f, new Vector2(C, 18f))), UIColors.Gold);
        }
        else
        {
            foreach (var side in new[] { -1f, 1f })
            {
                r.Polygon(rim, new Vector2(C + (side * 18f), 30f), new Vector2(C + (side * 36f), 36f), new Vector2(C + (side * 34f), 6f));
            }
        }
    }

    private static SpriteRecipe DialRecipe()
    {
        // 512 × 272: the hub sits at (256, 256), the zones span 0° (left) to 180° (right) clockwise.
        var r = new SpriteRecipe(512, 272);
        // Angles in degrees; each zone starts where the one before it ends, and together they must
        // fill 0 to 180 or the white underneath shows through.
        var zones = new (float From, float To, Color Colour, string Label)[]
        {
            (0f, 50f, Color.Html("#43C463"), "X5"),
            (50f, 100f, Color.Html("#9ACD32"), "X4"),
            (100f, 155f, Color.Html("#FFB300"), "X3"),
            (155f, 180f, Color.Html("#FF5A4A"), "X2"),
        };
        // An inner radius of 0 makes this a full half disc. It shows as a white rim of 12 outside
        // the zones and as the white middle inside radius 120.
        r.Fill(Sector(0f, 180f, 252f, 0f), Color.White);
        foreach (var (from, to, colour, label) in zones)
        {
            r.Fill(Sector(from, to, 240f, 120f), colour);
            // Labels sit at the zone's middle angle and at radius 180, halfway between 120 and
            // 240. For X5 the angle is 25°, which gives about (93, 180).
            var mid = (from + to) / 2f * MathF.PI / 180f;
            r.Text(label, 256f - (MathF.Cos(mid) * 180f), 256f - (MathF.Sin(mid) * 180f), 44f, Color.White, outlineWidth: 5f, outline: UIColors.TextDark);
        }

        return r;
    }

    // A ring sector measured clockwise from the left, over the hub at (256, 256), y down.
    private static Shape Sector(float from, float to, float outer, float inner)
    {
        var path = new ShapePath();
        // One straight piece for about every 4°, and at least 2: a 50° zone gets 12, the whole
        // half circle 45.
        var steps = Math.Max(2, (int)((to - from) / 4f));
        for (var i = 0; i <= steps; i++)
        {
            // At 0° the point lies left of the hub, at 90° straight above it and at 180° to the
            // right.
            var a = (from + ((to - from) * i / steps)) * MathF.PI / 180f;
            var (x, y) = (256f - (MathF.Cos(a) * outer), 256f - (MathF.Sin(a) * outer));
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }

        // The inner edge is walked backwards so that the outline closes without crossing itself.
        // With an inner radius of 0 these points all fall on the hub.
        for (var i = steps; i >= 0; i--)
        {
            var a = (from + ((to - from) * i / steps)) * MathF.PI / 180f;
            path.LineTo(256f - (MathF.Cos(a) * inner), 256f - (MathF.Sin(a) * inner));
        }

        return path.Close().ToShape();
    }

    /// <summary>
    /// The right half stays empty so that the hub is the centre of the picture, and turning the
    /// picture about its centre keeps the hub in place. Unturned, the needle points at the dial's
    /// 0°; its length of 236 ends just inside the zones' outer radius of 240 when both are drawn at
    /// one scale.
    /// </summary>
    private static SpriteRecipe PointerRecipe()
    {
        // 512 × 64: the needle reaches from the hub in the middle to the left edge.
        var r = new SpriteRecipe(512, 64);
        r.Polygon(IconKit.Ink, new Vector2(20f, 32f), new Vector2(256f, 18f), new Vector2(256f, 46f));
        // Smaller than the dark needle beneath it, which is left showing as an outline.
        r.Polygon(Color.White, new Vector2(30f, 32f), new Vector2(252f, 23f), new Vector2(252f, 41f));
        // Comes last to cover the blunt ends of both needles.
        r.Circle(256f, 32f, 28f, UIColors.TextDark, Color.White, 6f);
        return r;
    }
}
