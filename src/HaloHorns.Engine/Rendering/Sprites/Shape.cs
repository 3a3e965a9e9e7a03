using System.Numerics;

namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>
/// An outline made of closed contours (curves already flattened), in sprite pixels with y
/// down. The factories wind every contour the same way, so shapes combine with
/// <see cref="Union"/>; rings and cut-outs wind their holes the other way.
/// </summary>
public sealed class Shape
{
    private readonly List<Vector2[]> _contours;

    internal Shape(List<Vector2[]> contours)
    {
        _contours = contours;
    }

    public int ContourCount => _contours.Count;

    internal IReadOnlyList<Vector2[]> Contours => _contours;

    public static Shape Rect(float x, float y, float width, float height) =>
        Polygon(new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height));

    public static Shape RoundedRect(float x, float y, float width, float height, float radius)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(width, height) / 2f);
        if (r <= 0f)
        {
            return Rect(x, y, width, height);
        }

        var points = new List<Vector2>();
        AddArc(points, new Vector2(x + width - r, y + r), r, r, -90f, 0f);
        AddArc(points, new Vector2(x + width - r, y + height - r), r, r, 0f, 90f);
        AddArc(points, new Vector2(x + r, y + height - r), r, r, 90f, 180f);
        AddArc(points, new Vector2(x + r, y + r), r, r, 180f, 270f);
        return One(points);
    }

    public static Shape Circle(float cx, float cy, float radius) => Ellipse(cx, cy, radius, radius);

    public static Shape Ellipse(float cx, float cy, float rx, float ry, float rotationDegrees = 0f)
    {
        var points = new List<Vector2>();
        AddArc(points, Vector2.Zero, rx, ry, 0f, 360f, closed: true);
        return One(points).Transformed(Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(cx, cy));
    }

    /// <summary>A disc with a round hole.</summary>
    public static Shape Ring(float cx, float cy, float outerRadius, float innerRadius)
    {
        var outer = Circle(cx, cy, outerRadius);
        var inner = Circle(cx, cy, innerRadius);
        return outer.Cut(inner);
    }

    public static Shape Polygon(params Vector2[] points) => One(new List<Vector2>(points));

    public static Shape RegularPolygon(float cx, float cy, float radius, int sides, float rotationDegrees = -90f)
    {
        var points = new Vector2[Math.Max(3, sides)];
        for (var i = 0; i < points.Length; i++)
        {
            var a = (rotationDegrees * MathF.PI / 180f) + (i * MathF.Tau / points.Length);
            points[i] = new Vector2(cx + (MathF.Cos(a) * radius), cy + (MathF.Sin(a) * radius));
        }

        return Polygon(points);
    }

    /// <summary>A star with <paramref name="points"/> tips; the first tip points up by default.</summary>
    public static Shape Star(float cx, float cy, float outerRadius, float innerRadius, int points = 5, float rotationDegrees = -90f)
    {
        var n = Math.Max(3, points);
        var corners = new Vector2[n * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = (rotationDegrees * MathF.PI / 180f) + (i * MathF.PI / n);
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return Polygon(corners);
    }

    /// <summary>A heart <paramref name="width"/> wide, centred on the point.</summary>
    public static Shape Heart(float cx, float cy, float width)
    {
        var points = new List<Vector2>();
        var k = width / 34f;
        for (var i = 0; i < 96; i++)
        {
            var t = i * MathF.Tau / 96f;
            var s = MathF.Sin(t);
            var x = 16f * s * s * s;
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            points.Add(new Vector2(cx + (x * k), cy - ((y + 2.5f) * k)));
        }

        return One(points);
    }

    /// <summary>A straight line with round ends.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float width) => Stroke([a, b], width, closed: false);

    /// <summary>
    /// The band of the given width along a polyline: a closed one as one band between two
    /// offset outlines (corners mitred, long spikes cut short), an open one as segments with
    /// round joins and ends.
    /// </summary>
    public static Shape Stroke(ReadOnlySpan<Vector2> points, float width, bool closed)
    {
        var half = width / 2f;
        if (closed && points.Length >= 3)
        {
            return Band(points, half);
        }

        var parts = new List<Vector2[]>();
        for (var i = 0; i < points.Length - 1; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }

            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * half;
            parts.Add(Oriented([a + n, b + n, b - n, a - n]));
        }

        var joint = new List<Vector2>();
        foreach (var p in points)
        {
            joint.Clear();
            AddArc(joint, p, half, half, 0f, 360f, closed: true);
            parts.Add(Oriented(joint.ToArray()));
        }

        return new Shape(parts);
    }

    /// <summary>Both shapes as one (filled with the non-zero rule they merge).</summary>
    public Shape Union(Shape other)
    {
        var contours = new List<Vector2[]>(_contours);
        contours.AddRange(other._contours);
        return new Shape(contours);
    }

    /// <summary>This shape with <paramref name="hole"/> taken out, where the hole lies inside it.</summary>
    public Shape Cut(Shape hole)
    {
        var contours = new List<Vector2[]>(_contours);
        foreach (var c in hole._contours)
        {
            var reversed = (Vector2[])c.Clone();
            Array.Reverse(reversed);
            contours.Add(reversed);
        }

        return new Shape(contours);
    }

    /// <summary>A band of the given width centred on every contour (an outline drawn on the edge).</summary>
    public Shape Outline(float width)
    {
        Shape? result = null;
        foreach (var c in _contours)
        {
            var band = Stroke(c, width, closed: true);
            result = result is null ? band : result.Union(band);
        }

        return result ?? new Shape(new List<Vector2[]>());
    }

    public Shape Transformed(Matrix3x2 m)
    {
        if (m.IsIdentity)
        {
            return this;
        }

        var flip = m.GetDeterminant() < 0f;
        var contours = new List<Vector2[]>(_contours.Count);
        foreach (var c in _contours)
        {
            var copy = new Vector2[c.Length];
            for (var i = 0; i < c.Length; i++)
            {
                copy[i] = Vector2.Transform(c[i], m);
            }

            if (flip)
            {
                // A mirror turns the winding round: turn it back so holes stay holes.
                Array.Reverse(copy);
            }

            contours.Add(copy);
        }

        return new Shape(contours);
    }

    /// <summary>Bounding box (min and max corners) of every point.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in _contours)
        {
            foreach (var p in c)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }

        return (min, max);
    }

    private static Shape Band(ReadOnlySpan<Vector2> c, float half)
    {
        var n = c.Length;
        var a = new Vector2[n];
        var b = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var before = Normal(c[(i - 1 + n) % n], c[i]);
            var after = Normal(c[i], c[(i + 1) % n]);
            var sum = before + after;
            var m = sum.LengthSquared() < 1e-8f ? after : Vector2.Normalize(sum);

            // Mitre length grows as the corner sharpens; two widths at most.
            var k = half / MathF.Max(0.5f, Vector2.Dot(m, after));
            a[i] = c[i] + (m * k);
            b[i] = c[i] - (m * k);
        }

        var (outer, inner) = MathF.Abs(SignedArea(a)) >= MathF.Abs(SignedArea(b)) ? (a, b) : (b, a);
        Oriented(outer);
        if (SignedArea(inner) > 0f)
        {
            Array.Reverse(inner);
        }

        return new Shape([outer, inner]);
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(-d.Y, d.X));
    }

    internal static void AddArc(List<Vector2> points, Vector2 center, float rx, float ry, float fromDegrees, float toDegrees, bool closed = false)
    {
        var sweep = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(sweep) * MathF.Max(rx, ry) / 2f));
        steps = Math.Min(steps, 256);
        var last = closed ? steps - 1 : steps;
        for (var i = 0; i <= last; i++)
        {
            var a = (fromDegrees * MathF.PI / 180f) + (sweep * i / steps);
            points.Add(center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
    }

    internal static Vector2[] Oriented(Vector2[] contour)
    {
        if (SignedArea(contour) < 0f)
        {
            Array.Reverse(contour);
        }

        return contour;
    }

    internal static float SignedArea(ReadOnlySpan<Vector2> c)
    {
        var area = 0f;
        for (var i = 0; i < c.Length; i++)
        {
            var a = c[i];
            var b = c[(i + 1) % c.Length];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        return area / 2f;
    }

    private static Shape One(List<Vector2> points) => new([Oriented(points.ToArray())]);
}
