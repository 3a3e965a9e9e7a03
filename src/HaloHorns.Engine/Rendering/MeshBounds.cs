using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>An axis-aligned box given by its corners.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>The box around this one after a transform (all eight corners moved).</summary>
    public MeshBounds Transformed(Matrix4x4 transform)
    {
        // The centre moves with the transform; each half-extent of the new box adds up the old
        // half-extents along the axes the transform turns onto it: the same box as the eight
        // corners' (every renderer's box is worked out every frame).
        var center = Vector3.Transform((Min + Max) * 0.5f, transform);
        var half = (Max - Min) * 0.5f;
        var reach = new Vector3(
            (MathF.Abs(transform.M11) * half.X) + (MathF.Abs(transform.M21) * half.Y) + (MathF.Abs(transform.M31) * half.Z),
            (MathF.Abs(transform.M12) * half.X) + (MathF.Abs(transform.M22) * half.Y) + (MathF.Abs(transform.M32) * half.Z),
            (MathF.Abs(transform.M13) * half.X) + (MathF.Abs(transform.M23) * half.Y) + (MathF.Abs(transform.M33) * half.Z));
        return new MeshBounds(center - reach, center + reach);
    }
}
