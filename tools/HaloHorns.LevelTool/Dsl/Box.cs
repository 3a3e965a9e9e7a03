using System.Numerics;

namespace HaloHorns.LevelTool.Dsl;

/// <summary>A box on the ground plane (x, z) with sides along the world axes: the shape of a road piece laid at a right-angle heading.</summary>
internal readonly record struct Box(Vector2 Centre, Vector2 Half)
{
    public static Box Of(Vector3 start, float yaw, float width, float length)
    {
        var forward = Placement.Forward(yaw);
        var right = Placement.Right(yaw);
        var middle = start + (forward * (length / 2f));
        var half = (Vector3.Abs(forward) * (length / 2f)) + (Vector3.Abs(right) * (width / 2f));
        return new Box(new Vector2(middle.X, middle.Z), new Vector2(half.X, half.Z));
    }

    public bool Contains(Vector3 point, float margin) =>
        MathF.Abs(point.X - Centre.X) <= Half.X + margin && MathF.Abs(point.Z - Centre.Y) <= Half.Y + margin;

    /// <summary>True when the boxes share more than an edge.</summary>
    public bool Overlaps(Box other) =>
        MathF.Abs(Centre.X - other.Centre.X) < Half.X + other.Half.X - 0.01f
        && MathF.Abs(Centre.Y - other.Centre.Y) < Half.Y + other.Half.Y - 0.01f;
}
