/*
 * Describes a box by two opposite corners and derives the rest from them on each read; Contains
 * counts points on the faces as inside.
 */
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
        // Starts inside out, so the first moved corner replaces both limits.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick Max over Min for x, y and z: i = 5 gives (Max.X, Min.Y,
            // Max.Z).
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            var p = Vector3.Transform(corner, transform);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new MeshBounds(min, max);
    }
}
