using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// How far a coarse copy's surface strays from its mesh's: the largest distance from a corner of
/// either to the other's triangles. A level of detail is drawn once that distance, seen from the
/// camera, is under a pixel; corners are what simplification moves, so they are where it shows.
/// </summary>
internal static class MeshDeviation
{
    // Enough corners to find where a copy strays on any prop, few enough to keep a character's
    // measure to milliseconds on the copies' thread.
    private const int MaxSamples = 1024;

    /// <summary>The distance, in the meshes' own units; 0 when the copy is the mesh itself.</summary>
    public static float Between(Mesh mesh, Mesh copy) =>
        ReferenceEquals(mesh, copy) ? 0f : MathF.Max(Farthest(mesh, copy), Farthest(copy, mesh));

    /// <summary>The largest distance from a sampled corner of <paramref name="from"/> to the surface of <paramref name="to"/>.</summary>
    private static float Farthest(Mesh from, Mesh to)
    {
        var points = from.Positions;
        var step = Math.Max(1, points.Length / MaxSamples);
        var farthest = 0f;
        for (var p = 0; p < points.Length; p += step)
        {
            farthest = MathF.Max(farthest, MathF.Sqrt(NearestSquared(points[p], to, farthest * farthest)));
        }

        return farthest;
    }

    /// <summary>The squared distance from a point to a mesh's triangles; stops early once it is within <paramref name="enough"/>.</summary>
    private static float NearestSquared(Vector3 point, Mesh mesh, float enough)
    {
        var positions = mesh.Positions;
        var nearest = float.MaxValue;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var indices = mesh.GetIndices(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var closest = ClosestOnTriangle(point, positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
                nearest = MathF.Min(nearest, Vector3.DistanceSquared(point, closest));
                if (nearest <= enough)
                {
                    return nearest;
                }
            }
        }

        return nearest == float.MaxValue ? 0f : nearest;
    }

    /// <summary>The point of a triangle nearest a point, by the triangle's regions of corners, edges and face.</summary>
    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }

        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }

        var vc = (d1 * d4) - (d3 * d2);
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            return a + (ab * (d1 / (d1 - d3)));
        }

        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }

        var vb = (d5 * d2) - (d1 * d6);
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + (ac * (d2 / (d2 - d6)));
        }

        var va = (d3 * d6) - (d5 * d4);
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            return b + ((c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6))));
        }

        var sum = va + vb + vc;
        if (sum <= 0f)
        {
            // A triangle with no area: its nearest corner will do.
            return Vector3.DistanceSquared(p, a) < Vector3.DistanceSquared(p, b) ? a : b;
        }

        return a + (ab * (vb / sum)) + (ac * (vc / sum));
    }
}
