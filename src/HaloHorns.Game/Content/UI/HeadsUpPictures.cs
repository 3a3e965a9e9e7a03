using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Sprites;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// The balance meter's side pictures on a round badge: a golden halo over a white wing for the
/// angel side, a plain smiling face for the human middle, red horns over a dark face for the devil side.
/// </summary>
public static class HeadsUpPictures
{
    private const float C = IconKit.Centre;

    public static readonly Sprite AngelSide = new("UI/MeterAngel", AngelRecipe());

    public static readonly Sprite Human = new("UI/MeterHuman", HumanRecipe());

    public static readonly Sprite DevilSide = new("UI/MeterDevil", DevilRecipe());

    private static SpriteRecipe Face(Color skin)
    {
        var r = IconKit.Badge();
        r.Inked(Shape.Circle(C, C + 14f, 70f), skin);
        r.Fill(Shape.Circle(C - 24f, C + 4f, 9f), IconKit.Ink).Fill(Shape.Circle(C + 24f, C + 4f, 9f), IconKit.Ink);
        return r;
    }

    // A mouth line from one corner to the other through a low point (a smile) or a high one (a smirk).
    private static Shape Mouth(float y, float halfWidth, float sag)
    {
        Span<Vector2> points = stackalloc Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            var t = (i / 4f) - 1f;
            points[i] = new Vector2(C + (t * halfWidth), y + (sag * (1f - (t * t))));
        }

        return Shape.Stroke(points, 8f, closed: false);
    }

    private static SpriteRecipe AngelRecipe()
    {
        var r = Face(Palette.Skin);
        r.Stroke(Shape.Ellipse(C, C - 78f, 62f, 18f), Palette.Gold, 14f).Glow(Shape.Ellipse(C, C - 78f, 62f, 18f), Palette.Gold.WithAlpha(0.5f), 8f);
        r.Fill(Mouth(C + 26f, 26f, 14f), IconKit.Ink);
        return r;
    }

    private static SpriteRecipe HumanRecipe()
    {
        var r = Face(Palette.Skin);
        r.Fill(Shape.Line(new Vector2(C - 22f, C + 36f), new Vector2(C + 22f, C + 36f), 8f), IconKit.Ink);
        return r;
    }

    private static SpriteRecipe DevilRecipe()
    {
        var r = Face(Color.Html("#E0614F"));
        r.Inked(IconKit.Poly(C - 58f, C - 30f, C - 78f, C - 98f, C - 26f, C - 52f), Palette.DevilDark);
        r.Inked(IconKit.Poly(C + 58f, C - 30f, C + 78f, C - 98f, C + 26f, C - 52f), Palette.DevilDark);
        r.Fill(Mouth(C + 40f, 24f, -10f), IconKit.Ink);
        return r;
    }
}
