/*
 * Turns a point of a sprite into a colour, from one flat colour or from gradient stops. The
 * factories all lead to one private constructor, and the gradient ones pass their stops through
 * Sorted, so Sample can walk them in ascending order and rely on at least one. At reduces the
 * point to a position t along the gradient and hands it to Sample. Nothing changes after
 * construction, which lets Transformed return the same object or share the stop array.
 */
using System.Numerics;

namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>How a shape is coloured: one colour, or a linear or radial gradient (points in sprite pixels).</summary>
public sealed class Paint
{
    private readonly GradientStop[] _stops;

    private Paint(PaintKind kind, Vector2 from, Vector2 to, float radius, GradientStop[] stops)
    {
        Kind = kind;
        From = from;
        To = to;
        Radius = radius;
        _stops = stops;
    }

    public PaintKind Kind { get; }

    /// <summary>Start of a linear gradient, or the centre of a radial one.</summary>
    public Vector2 From { get; }

    public Vector2 To { get; }

    public float Radius { get; }

    public ReadOnlySpan<GradientStop> Stops => _stops;

    public static implicit operator Paint(Color color) => Solid(color);

    public static Paint Solid(Color color) => new(PaintKind.Solid, default, default, 0f, [new GradientStop(0f, color)]);

    public static Paint Solid(string html) => Solid(Color.Html(html));

    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops) => new(PaintKind.Linear, from, to, 0f, Sorted(stops));

    /// <summary>From the first colour at <paramref name="from"/> to the second at <paramref name="to"/>.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => Linear(from, to, new GradientStop(0f, a), new GradientStop(1f, b));

    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops) => new(PaintKind.Radial, center, default, radius, Sorted(stops));

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) => Radial(center, radius, new GradientStop(0f, inner), new GradientStop(1f, outer));

    /// <summary>The same paint with its points moved by a transform (shapes are transformed the same way).</summary>
    public Paint Transformed(Matrix3x2 m)
    {
        if (Kind == PaintKind.Solid || m.IsIdentity)
        {
            return this;
        }

        // A radius has no direction, so it grows by the root of the area factor: a 2 by 8 scale
        // has determinant 16 and multiplies it by 4.
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        return new Paint(Kind, Vector2.Transform(From, m), Vector2.Transform(To, m), Radius * scale, _stops);
    }

    /// <summary>The colour at a point of the sprite.</summary>
    public Color At(Vector2 p)
    {
        if (Kind == PaintKind.Solid || _stops.Length == 1)
        {
            return _stops[0].Color;
        }

        float t;
        if (Kind == PaintKind.Linear)
        {
            var d = To - From;
            var len2 = d.LengthSquared();
            // Projects the point onto the axis: from (0, 0) to (10, 0), the point (5, 3) gives 50
            // / 100 = 0.5. Coinciding end points give 0 instead of a division by zero.
            t = len2 < 1e-6f ? 0f : Vector2.Dot(p - From, d) / len2;
        }
        else
        {
            t = Radius < 1e-6f ? 0f : Vector2.Distance(p, From) / Radius;
        }

        return Sample(t);
    }

    private Color Sample(float t)
    {
        if (t <= _stops[0].Position)
        {
            return _stops[0].Color;
        }

        for (var i = 1; i < _stops.Length; i++)
        {
            if (t <= _stops[i].Position)
            {
                var a = _stops[i - 1];
                var b = _stops[i];
                var span = b.Position - a.Position;
                // The earlier tests leave t above a's position, so the fraction stays within 0..1:
                // stops at 0.2 and 0.6 with t = 0.3 give 0.25.
                return Color.Lerp(a.Color, b.Color, span < 1e-6f ? 1f : (t - a.Position) / span);
            }
        }

        return _stops[^1].Color;
    }

    private static GradientStop[] Sorted(GradientStop[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        }

        // Sorting a copy leaves the caller's array in its own order. Array.Sort is not stable, so
        // stops that share a position can come out either way round.
        var copy = (GradientStop[])stops.Clone();
        Array.Sort(copy, static (a, b) => a.Position.CompareTo(b.Position));
        return copy;
    }
}
