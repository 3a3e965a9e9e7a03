using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Sprites;

/// <summary>
/// The common ground of the door pictures: a 256-pixel round white badge with a soft shadow,
/// and shapes filled flat with a dark ink outline, so every icon reads the same from afar.
/// </summary>
public static class IconKit
{
    public const int Size = 256;
    public const float Centre = Size / 2f;

    /// <summary>Pixels per world unit: a picture is about 2.8 units across on a door.</summary>
    public const float PixelsPerUnit = 90f;

    public static readonly Color Ink = Palette.LabelOutline;
    public static readonly Color Shine = new(1f, 1f, 1f, 0.55f);

    /// <summary>A fresh picture with the badge drawn.</summary>
    public static SpriteRecipe Badge()
    {
        var r = new SpriteRecipe(Size, Size);
        r.Glow(Shape.Circle(Centre, Centre + 6f, 116f), new Color(0.1f, 0.08f, 0.15f, 0.35f), 8f);
        r.Circle(Centre, Centre, 118f, Color.White, Palette.MarbleShade, 8f);
        return r;
    }

    /// <summary>
    /// Fills a shape over an ink outline about <paramref name="width"/> wide. The outline goes
    /// first, so where shapes of a union overlap no seam is drawn.
    /// </summary>
    public static SpriteRecipe Inked(this SpriteRecipe r, Shape shape, Paint fill, float width = 7f) =>
        r.Stroke(shape, Ink, width * 2f).Fill(shape, fill);

    /// <summary>A soft white highlight, the shine of a glossy surface.</summary>
    public static SpriteRecipe Gloss(this SpriteRecipe r, float cx, float cy, float rx, float ry, float rotation = -30f) =>
        r.Fill(Shape.Ellipse(cx, cy, rx, ry, rotation), Shine);

    /// <summary>A vertical gradient from top to bottom over the given rows.</summary>
    public static Paint Down(float top, float bottom, Color a, Color b) => Paint.Linear(new Vector2(0f, top), new Vector2(0f, bottom), a, b);

    /// <summary>A polygon from pairs of coordinates.</summary>
    public static Shape Poly(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }

        return Shape.Polygon(points);
    }

    public static Sprite ToSprite(string name, SpriteRecipe recipe) => new(name, recipe, pixelsPerUnit: PixelsPerUnit);
}
