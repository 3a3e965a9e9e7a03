using System.Numerics;
using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Game.Content.Sprites;

/// <summary>The outlines of the game's two kinds of wing for pictures: an angel's feathered one and a devil's bat wing.</summary>
public static class WingOutlines
{
    /// <summary>
    /// A feathered angel wing growing from the shoulder at (x, y) towards the right (left when
    /// mirrored): an arm along the top and fanned feathers hanging below it.
    /// </summary>
    public static Shape Feathered(float x, float y, float size, bool mirrored = false, int feathers = 6)
    {
        var wing = Shape.Ellipse(0.42f * size, 0.08f * size, 0.46f * size, 0.11f * size, -12f);
        for (var i = 0; i < feathers; i++)
        {
            var t = feathers == 1 ? 0f : i / (float)(feathers - 1);
            var along = 0.12f + (0.74f * t);
            var length = (0.34f + (0.3f * t)) * size;
            var angle = 100f - (55f * t);
            var rad = angle * MathF.PI / 180f;
            var root = new Vector2(along * size, (0.08f - (0.1f * t)) * size);
            var centre = root + (new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (length / 2f));
            wing = wing.Union(Shape.Ellipse(centre.X, centre.Y, length / 2f, 0.075f * size, angle));
        }

        return Place(wing, x, y, mirrored);
    }

    /// <summary>A bat wing growing from the shoulder at (x, y) towards the right (left when mirrored), with a scalloped lower edge.</summary>
    public static Shape Bat(float x, float y, float size, bool mirrored = false)
    {
        var path = new ShapePath()
            .MoveTo(0f, 0f)
            .QuadTo(0.45f * size, -0.42f * size, 1f * size, -0.3f * size)
            .QuadTo(0.92f * size, 0.1f * size, 0.88f * size, 0.42f * size)
            .QuadTo(0.74f * size, 0.26f * size, 0.6f * size, 0.36f * size)
            .QuadTo(0.48f * size, 0.2f * size, 0.34f * size, 0.3f * size)
            .QuadTo(0.22f * size, 0.14f * size, 0.08f * size, 0.2f * size)
            .Close();
        return Place(path.ToShape(), x, y, mirrored);
    }

    private static Shape Place(Shape shape, float x, float y, bool mirrored) =>
        shape.Transformed(Matrix3x2.CreateScale(mirrored ? -1f : 1f, 1f) * Matrix3x2.CreateTranslation(x, y));
}
