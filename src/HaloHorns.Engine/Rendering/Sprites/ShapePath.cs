using System.Numerics;

namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>
/// Builds a shape from lines and curves, like a vector path: move, line, quadratic and cubic
/// curves, arcs, close. Each move starts a new contour. Coordinates in sprite pixels, y down.
/// </summary>
public sealed class ShapePath
{
    private readonly List<(Vector2[] Points, bool Closed)> _contours = new();
    private readonly List<Vector2> _current = new();
    private Vector2 _pen;

    public ShapePath MoveTo(float x, float y)
    {
        Flush(closed: false);
        _pen = new Vector2(x, y);
        _current.Add(_pen);
        return this;
    }

    public ShapePath LineTo(float x, float y)
    {
        _pen = new Vector2(x, y);
        _current.Add(_pen);
        return this;
    }

    public ShapePath QuadTo(float cx, float cy, float x, float y)
    {
        var p0 = _pen;
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        var steps = Steps(Vector2.Distance(p0, c) + Vector2.Distance(c, p1));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            _current.Add((u * u * p0) + (2f * u * t * c) + (t * t * p1));
        }

        _pen = p1;
        return this;
    }

    public ShapePath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = _pen;
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        var steps = Steps(Vector2.Distance(p0, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p1));
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1f - t;
            _current.Add((u * u * u * p0) + (3f * u * u * t * c1) + (3f * u * t * t * c2) + (t * t * t * p1));
        }

        _pen = p1;
        return this;
    }

    /// <summary>An arc of a circle around (cx, cy) from one angle to another (degrees, clockwise on screen as the angle grows).</summary>
    public ShapePath ArcTo(float cx, float cy, float radius, float fromDegrees, float toDegrees)
    {
        var points = new List<Vector2>();
        Shape.AddArc(points, new Vector2(cx, cy), radius, radius, fromDegrees, toDegrees);
        _current.AddRange(points);
        _pen = points[^1];
        return this;
    }

    public ShapePath Close()
    {
        Flush(closed: true);
        return this;
    }

    /// <summary>Every contour, closed, as a shape to fill (wound as drawn).</summary>
    public Shape ToShape()
    {
        Flush(closed: false);
        var contours = new List<Vector2[]>(_contours.Count);
        foreach (var (points, _) in _contours)
        {
            if (points.Length > 2)
            {
                contours.Add(points);
            }
        }

        return new Shape(contours);
    }

    /// <summary>The path's lines as a band of the given width; contours ended with <see cref="Close"/> are closed loops.</summary>
    public Shape Stroke(float width)
    {
        Flush(closed: false);
        var contours = new List<Vector2[]>();
        foreach (var (points, closed) in _contours)
        {
            contours.AddRange(Shape.Stroke(points, width, closed).Contours);
        }

        return new Shape(contours);
    }

    private static int Steps(float length) => Math.Clamp((int)MathF.Ceiling(length / 3f), 4, 64);

    private void Flush(bool closed)
    {
        if (_current.Count > 1)
        {
            _contours.Add((_current.ToArray(), closed));
        }

        _current.Clear();
    }
}
