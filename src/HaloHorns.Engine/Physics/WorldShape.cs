/*
 * Holds every collider form as one flat struct, so overlap tests need only look at Kind. The
 * quaternion box feeds the axis box, while the centre-and-axis capsule and the sphere feed the
 * two-point capsule. Those two base factories compute Min and Max once, so a field changed
 * afterwards leaves the bounds out of step. BoundsOverlap compares these bounds, and the frame
 * conversions use Center and the axes.
 */
using System.Numerics;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// A collider placed in the world: an oriented box (centre, unit axes, half extents) or a
/// capsule (core segment and radius), with its world bounds.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        // Sums the half extents projected on each world axis, as absolute values so that opposite
        // signs cannot cancel. A cube of half extent 1 turned 45 degrees about y reaches 0.707 +
        // 0.707 = 1.414 along x and z.
        var extent = new Vector3(
            (MathF.Abs(axisX.X) * half.X) + (MathF.Abs(axisY.X) * half.Y) + (MathF.Abs(axisZ.X) * half.Z),
            (MathF.Abs(axisX.Y) * half.X) + (MathF.Abs(axisY.Y) * half.Y) + (MathF.Abs(axisZ.Y) * half.Z),
            (MathF.Abs(axisX.Z) * half.X) + (MathF.Abs(axisY.Z) * half.Y) + (MathF.Abs(axisZ.Z) * half.Z));
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            Half = half,
            P0 = center,
            P1 = center,
            Min = center - extent,
            Max = center + extent,
        };
    }

    /// <summary>
    /// Abs keeps Min at or below Max for negative sizes; the axis overload uses half as given.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) =>
        Box(center, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Abs(half));

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (p0 + p1) * 0.5f,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Min = Vector3.Min(p0, p1) - r,
            Max = Vector3.Max(p0, p1) + r,
        };
    }

    /// <summary>A capsule through a centre along a unit axis; <paramref name="height"/> is its full length, end caps included.</summary>
    public static WorldShape Capsule(Vector3 center, Vector3 axis, float height, float radius)
    {
        // Half the core length, caps excluded: height 2 and radius 0.5 give 0.5 each way. A height
        // below twice the radius clamps to 0, leaving a sphere.
        var core = axis * MathF.Max(0f, (height * 0.5f) - radius);
        return Capsule(center - core, center + core, radius);
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    /// <summary>World point into the box's own frame (centre at the origin, axes along x, y, z).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        // Dot products undo the rotation only while the axes are unit length and perpendicular.
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToLocal(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public readonly Vector3 ToWorld(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>
    /// Inclusive, so touching bounds count. True does not prove contact: rotated or rounded shapes
    /// can still miss each other.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X &&
        Min.Y <= other.Max.Y && other.Min.Y <= Max.Y &&
        Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    public readonly bool BoundsOverlap(Vector3 min, Vector3 max) =>
        Min.X <= max.X && min.X <= Max.X &&
        Min.Y <= max.Y && min.Y <= Max.Y &&
        Min.Z <= max.Z && min.Z <= Max.Z;
}
