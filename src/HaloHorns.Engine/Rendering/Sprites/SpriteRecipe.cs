using System.Numerics;

namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>
/// Draw commands for a picture, in order, on a canvas of <see cref="Width"/>×<see cref="Height"/>
/// pixels with y down (like a vector drawing): shapes filled or outlined with colours or
/// gradients, soft blurred shapes for glows and shadows, and text. A transform stack moves,
/// turns and scales what follows.
/// <code>
/// var coin = new SpriteRecipe(128, 128)
///     .Circle(64, 64, 56, Paint.Radial(new(52, 50), 70, Color.Html("#FFE680"), Color.Html("#C9962A")), Color.Html("#9A6B12"), 6)
///     .Text("$", 64, 64, 64, Color.Html("#9A6B12"));
/// </code>
/// </summary>
public sealed class SpriteRecipe
{
    private readonly List<RecipeCommand> _commands = new();
    private readonly Stack<Matrix3x2> _saved = new();
    private Matrix3x2 _transform = Matrix3x2.Identity;

    public SpriteRecipe(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A sprite needs a positive size, not {width}×{height}.");
        }

        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public int CommandCount => _commands.Count;

    internal IReadOnlyList<RecipeCommand> Commands => _commands;

    /// <summary>Fills a shape; a blur above zero softens its edge by about that many pixels.</summary>
    public SpriteRecipe Fill(Shape shape, Paint paint, FillRule rule = FillRule.NonZero, float blur = 0f)
    {
        _commands.Add(new RecipeCommand(shape.Transformed(_transform), paint.Transformed(_transform), rule, blur * Scale(), null));
        return this;
    }

    /// <summary>Draws a band of the given width centred on the shape's outline.</summary>
    public SpriteRecipe Stroke(Shape shape, Paint paint, float width) => Fill(shape.Outline(width), paint);

    /// <summary>Fills a shape, then outlines it on the inside edge so the outline keeps within the shape.</summary>
    public SpriteRecipe FillOutlined(Shape shape, Paint fill, Paint? outline, float outlineWidth)
    {
        Fill(shape, outline is null || outlineWidth <= 0f ? fill : outline);
        if (outline is not null && outlineWidth > 0f)
        {
            var (min, max) = shape.Bounds();
            var size = max - min;
            var centre = (min + max) / 2f;
            var sx = MathF.Max(0.01f, (size.X - (2f * outlineWidth)) / MathF.Max(size.X, 1e-3f));
            var sy = MathF.Max(0.01f, (size.Y - (2f * outlineWidth)) / MathF.Max(size.Y, 1e-3f));
            Fill(shape.Transformed(Matrix3x2.CreateScale(sx, sy, centre)), fill);
        }

        return this;
    }

    public SpriteRecipe RoundedRect(float x, float y, float width, float height, float radius, Paint fill, Paint? outline = null, float outlineWidth = 0f)
    {
        Fill(Shape.RoundedRect(x, y, width, height, radius), outline is null || outlineWidth <= 0f ? fill : outline);
        if (outline is not null && outlineWidth > 0f)
        {
            var w = outlineWidth;
            Fill(Shape.RoundedRect(x + w, y + w, width - (2f * w), height - (2f * w), MathF.Max(0f, radius - w)), fill);
        }

        return this;
    }

    public SpriteRecipe Circle(float cx, float cy, float radius, Paint fill, Paint? outline = null, float outlineWidth = 0f)
    {
        Fill(Shape.Circle(cx, cy, radius), outline is null || outlineWidth <= 0f ? fill : outline);
        if (outline is not null && outlineWidth > 0f)
        {
            Fill(Shape.Circle(cx, cy, radius - outlineWidth), fill);
        }

        return this;
    }

    public SpriteRecipe Ellipse(float cx, float cy, float rx, float ry, Paint fill, float rotationDegrees = 0f) =>
        Fill(Shape.Ellipse(cx, cy, rx, ry, rotationDegrees), fill);

    public SpriteRecipe Ring(float cx, float cy, float outerRadius, float innerRadius, Paint paint) =>
        Fill(Shape.Ring(cx, cy, outerRadius, innerRadius), paint);

    public SpriteRecipe Polygon(Paint fill, params Vector2[] points) => Fill(Shape.Polygon(points), fill);

    public SpriteRecipe Star(float cx, float cy, float outerRadius, float innerRadius, Paint fill, int points = 5) =>
        Fill(Shape.Star(cx, cy, outerRadius, innerRadius, points), fill);

    public SpriteRecipe Heart(float cx, float cy, float width, Paint fill, Paint? outline = null, float outlineWidth = 0f) =>
        FillOutlined(Shape.Heart(cx, cy, width), fill, outline, outlineWidth);

    public SpriteRecipe Line(float x1, float y1, float x2, float y2, float width, Paint paint) =>
        Fill(Shape.Line(new Vector2(x1, y1), new Vector2(x2, y2), width), paint);

    /// <summary>A soft blurred copy of a shape (glows and drop shadows).</summary>
    public SpriteRecipe Glow(Shape shape, Paint paint, float blur) => Fill(shape, paint, FillRule.NonZero, blur);

    /// <summary>
    /// A line of text whose baseline is centred vertically on (x, y) by its capital height, placed
    /// left of, centred on or right of x by <paramref name="anchorX"/> (0, 0.5, 1).
    /// </summary>
    public SpriteRecipe Text(string text, float x, float y, float size, Paint paint, bool bold = true, float anchorX = 0.5f, float outlineWidth = 0f, Paint? outline = null)
    {
        var place = Matrix3x2.CreateTranslation(x, y) * _transform;
        _commands.Add(new RecipeCommand(null, paint.Transformed(_transform), FillRule.NonZero, 0f, new RecipeText(text, place, size, bold, anchorX, outlineWidth, outline?.Transformed(_transform))));
        return this;
    }

    public SpriteRecipe Push()
    {
        _saved.Push(_transform);
        return this;
    }

    public SpriteRecipe Pop()
    {
        _transform = _saved.Count > 0 ? _saved.Pop() : Matrix3x2.Identity;
        return this;
    }

    public SpriteRecipe Translate(float dx, float dy)
    {
        _transform = Matrix3x2.CreateTranslation(dx, dy) * _transform;
        return this;
    }

    /// <summary>Turns what follows about (cx, cy), clockwise on the picture for positive degrees.</summary>
    public SpriteRecipe Rotate(float degrees, float cx = 0f, float cy = 0f)
    {
        _transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(cx, cy)) * _transform;
        return this;
    }

    public SpriteRecipe Scale(float sx, float sy, float cx = 0f, float cy = 0f)
    {
        _transform = Matrix3x2.CreateScale(sx, sy, new Vector2(cx, cy)) * _transform;
        return this;
    }

    private float Scale() => MathF.Sqrt(MathF.Abs(_transform.GetDeterminant()));
}
