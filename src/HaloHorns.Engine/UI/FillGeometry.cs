using System.Numerics;

namespace HaloHorns.Engine.UI;

/// <summary>
/// The visible part of a filled image as a triangle fan (the first point is the fan's centre)
/// in normalised coordinates of the image's rectangle: 0,0 bottom-left, 1,1 top-right. The
/// same coordinates map onto the sprite, so the picture is cut, not squeezed.
/// </summary>
public static class FillGeometry
{
    /// <summary>Most points a fan can have: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan into <paramref name="points"/> (at least <see cref="MaxPoints"/> long) and returns its length; 0 when nothing shows.</summary>
    public static int Build(FillMethod method, FillOrigin origin, float amount, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    var (x0, x1) = origin == FillOrigin.Right ? (1f - amount, 1f) : (0f, amount);
                    return Quad(points, x0, 0f, x1, 1f);
                }

            case FillMethod.Vertical:
                {
                    var (y0, y1) = origin == FillOrigin.Top ? (1f - amount, 1f) : (0f, amount);
                    return Quad(points, 0f, y0, 1f, y1);
                }

            default:
                return Radial(origin, amount, clockwise, points);
        }
    }

    private static int Quad(Span<Vector2> points, float x0, float y0, float x1, float y1)
    {
        points[0] = new Vector2(x0, y0);
        points[1] = new Vector2(x0, y1);
        points[2] = new Vector2(x1, y1);
        points[3] = new Vector2(x1, y0);
        return 4;
    }

    private static int Radial(FillOrigin origin, float amount, bool clockwise, Span<Vector2> points)
    {
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sign = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        var n = 0;
        points[n++] = new Vector2(0.5f);
        points[n++] = OnSquare(start);

        // Corners of the square lie at 45, 135, 225 and 315 degrees; add those the sweep passes.
        for (var corner = 0; corner < 4; corner++)
        {
            var c = 45f + (90f * corner);
            var along = Wrap((c - start) * sign);
            if (along > 0f && along < sweep)
            {
                points[n++] = OnSquare(c);
            }
        }

        // Sort the corners by how far along the sweep they lie.
        for (var i = 3; i < n; i++)
        {
            for (var j = i; j > 2 && Along(points[j], start, sign) < Along(points[j - 1], start, sign); j--)
            {
                (points[j], points[j - 1]) = (points[j - 1], points[j]);
            }
        }

        points[n++] = OnSquare(start + (sign * sweep));
        return n;
    }

    private static float Along(Vector2 p, float start, float sign)
    {
        var angle = MathF.Atan2(p.Y - 0.5f, p.X - 0.5f) * 180f / MathF.PI;
        return Wrap((angle - start) * sign);
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f) + (d * t);
    }
}
