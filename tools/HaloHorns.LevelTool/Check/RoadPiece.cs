using System.Numerics;
using HaloHorns.Game.Level;

namespace HaloHorns.LevelTool.Check;

/// <summary>A walkable piece of a level as the runner's probes see it: a box on the ground plane, its top and its depth.</summary>
internal sealed class RoadPiece
{
    private RoadPiece(string label, string name, TransformData placement, float width, float length, float depth)
    {
        Label = label;
        Name = name;
        var scale = placement.localScale.GetVector3();
        Origin = placement.position.GetVector3();
        Forward = Flat(Vector3.Transform(Vector3.UnitZ, placement.rotation.GetQuaternion()));
        Right = new Vector3(Forward.Z, 0f, -Forward.X);
        Width = width * MathF.Abs(scale.X);
        Length = length * MathF.Abs(scale.Z);
        Top = Origin.Y;
        Bottom = Top - (depth * MathF.Abs(scale.Y));
    }

    public string Label { get; }

    public string Name { get; }

    public Vector3 Origin { get; }

    /// <summary>The direction the piece runs in, on the ground plane.</summary>
    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public float Width { get; }

    public float Length { get; }

    public float Top { get; }

    public float Bottom { get; }

    public bool IsCorner => Name == TrackAssetNames.RoadCorner;

    public bool IsBridge => Name == TrackAssetNames.Bridge;

    /// <summary>The piece of a road record; none for a name that is no road piece.</summary>
    public static RoadPiece? Road(string label, RoadData road) =>
        TrackLayout.TryGetRoadSize(road.name, out var width, out var length)
            ? new RoadPiece(label, road.name!, road.transformData, width, length, TrackLayout.RoadDepth)
            : null;

    public static RoadPiece Bridge(string label, TransformData placement) =>
        new(label, TrackAssetNames.Bridge, placement, TrackLayout.BridgeWidth, TrackLayout.BridgeLength, TrackLayout.RoadDepth);

    /// <summary>A direction on the ground plane, of length 1 (zero when it has none).</summary>
    public static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(flat);
    }

    public float Along(Vector3 point) => Vector3.Dot(point - Origin, Forward);

    /// <summary>Distance to the right of the centre line.</summary>
    public float Lateral(Vector3 point) => Vector3.Dot(point - Origin, Right);

    public bool Contains(Vector3 point, float margin)
    {
        var along = Along(point);
        return MathF.Abs(Lateral(point)) <= (Width / 2f) + margin && along >= -margin && along <= Length + margin;
    }

    /// <summary>The four corners of its top: start left, start right, end left, end right.</summary>
    public Vector3[] Corners() =>
        [Corner(0f, -1f), Corner(0f, 1f), Corner(1f, -1f), Corner(1f, 1f)];

    private Vector3 Corner(float along, float side) => Origin + (Forward * (Length * along)) + (Right * (Width / 2f * side));

    /// <summary>Where a level ray from <paramref name="origin"/> enters the piece's body; none when it misses or starts inside.</summary>
    public float? RayEntry(Vector3 origin, Vector3 direction)
    {
        if (origin.Y > Top || origin.Y < Bottom)
        {
            return null;
        }

        var o = new Vector2(Lateral(origin), Along(origin));
        var d = new Vector2(Vector3.Dot(direction, Right), Vector3.Dot(direction, Forward));
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        Span<(float O, float D, float Min, float Max)> slabs = [(o.X, d.X, -Width / 2f, Width / 2f), (o.Y, d.Y, 0f, Length)];
        foreach (var (start, step, min, max) in slabs)
        {
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min || start > max)
                {
                    return null;
                }

                continue;
            }

            var t1 = (min - start) / step;
            var t2 = (max - start) / step;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }

        return near > 0f && near <= far ? near : null;
    }

    /// <summary>True when both pieces have the same top and meet or overlap on the ground plane.</summary>
    public bool Touches(RoadPiece other, float margin)
    {
        if (MathF.Abs(Top - other.Top) > 0.05f)
        {
            return false;
        }

        var between = other.Centre - Centre;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Forward, Right, other.Forward, other.Right])
        {
            if (MathF.Abs(Vector3.Dot(between, axis)) > Radius(axis) + other.Radius(axis) + margin)
            {
                return false;
            }
        }

        return true;
    }

    private Vector3 Centre => (Origin + (Forward * (Length / 2f))) with { Y = 0f };

    private float Radius(Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(axis, Forward)) * Length / 2f) + (MathF.Abs(Vector3.Dot(axis, Right)) * Width / 2f);
}
