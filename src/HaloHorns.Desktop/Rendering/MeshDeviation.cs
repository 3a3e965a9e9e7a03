using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// How far a coarse copy's look strays from its mesh's: the largest distance from a corner of
/// either to the nearest triangle of the other that has the same material and a corner of the
/// same colour. A level of detail is drawn once that distance, seen from the camera, is small.
/// Corners are what simplification moves, so they are where it shows; matching material and
/// colour makes a lost stripe or joint count by how far away its colour now is, not by the
/// distance to the surface it lay on.
/// </summary>
internal static class MeshDeviation
{
    // Enough corners to find where a copy strays on any prop, few enough to keep a character's
    // measure to milliseconds on the copies' thread.
    private const int MaxSamples = 1024;

    // Colours closer than this in every channel count as the same.
    private const float SameColor = 0.02f;

    /// <summary>The distance, in the meshes' own units; 0 when the copy is the mesh itself, infinite when a material or colour is lost altogether.</summary>
    public static float Between(Mesh mesh, Mesh copy) =>
        ReferenceEquals(mesh, copy) ? 0f : MathF.Max(Farthest(mesh, copy), Farthest(copy, mesh));

    /// <summary>The largest distance from a sampled corner of <paramref name="from"/> to the like-coloured surface of <paramref name="to"/>.</summary>
    private static float Farthest(Mesh from, Mesh to)
    {
        if (from.SubMeshCount != to.SubMeshCount)
        {
            return float.PositiveInfinity;
        }

        var points = from.Positions;
        var colors = from.Colors;
        var step = Math.Max(1, from.IndexCount / MaxSamples);
        var farthest = 0f;
        for (var s = 0; s < from.SubMeshCount; s++)
        {
            var indices = from.GetIndices(s);
            for (var i = 0; i < indices.Length; i += step)
            {
                var v = indices[i];
                var color = colors.IsEmpty ? Color.White : colors[v];
                farthest = MathF.Max(farthest, MathF.Sqrt(NearestSquared(points[v], color, to, s, farthest * farthest)));
                if (float.IsPositiveInfinity(farthest))
                {
                    return farthest;
                }
            }
        }

        return farthest;
    }

    /// <summary>
    /// The squared distance from a point of some colour to the triangles of a submesh that have a
    /// corner of that colour; stops early once it is within <paramref name="enough"/>.
    /// </summary>
    private static float NearestSquared(Vector3 point, Color color, Mesh mesh, int subMesh, float enough)
    {
        var positions = mesh.Positions;
        var colors = mesh.Colors;
        var indices = mesh.GetIndices(subMesh);
        var nearest = float.PositiveInfinity;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            if (!colors.IsEmpty && !Same(colors[a], color) && !Same(colors[b], color) && !Same(colors[c], color))
            {
                continue;
            }

            var closest = ClosestOnTriangle(point, positions[a], positions[b], positions[c]);
            nearest = MathF.Min(nearest, Vector3.DistanceSquared(point, closest));
            if (nearest <= enough)
            {
                return nearest;
            }
        }

        return nearest;
    }

    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < SameColor && MathF.Abs(a.G - b.G) < SameColor && MathF.Abs(a.B - b.B) < SameColor && MathF.Abs(a.A - b.A) < SameColor;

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
