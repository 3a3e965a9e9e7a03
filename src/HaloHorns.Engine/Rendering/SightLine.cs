using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Whether a drawn mesh stands across a line of sight: the segment is tested against the
/// renderer's world box first, then against its opaque triangles in the mesh's own space.
/// Allocates nothing.
/// </summary>
public static class SightLine
{
    /// <summary>True when an opaque triangle of the renderer crosses the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool Crosses(MeshRenderer renderer, Vector3 from, Vector3 to) => Crosses(renderer, from, to, to);

    /// <summary>
    /// True when an opaque triangle of the renderer crosses either segment from <paramref name="from"/>
    /// to <paramref name="to"/> or to <paramref name="orTo"/>: one walk over the triangles for both.
    /// </summary>
    public static bool Crosses(MeshRenderer renderer, Vector3 from, Vector3 to, Vector3 orTo)
    {
        var mesh = renderer.Mesh;
        if (mesh is null || mesh.VertexCount == 0)
        {
            return false;
        }

        var bounds = renderer.WorldBounds;
        var first = CrossesBox(bounds, from, to);
        var second = to != orTo && CrossesBox(bounds, from, orTo);
        if ((!first && !second) || !Matrix4x4.Invert(renderer.Transform.LocalToWorldMatrix, out var toLocal))
        {
            return false;
        }

        var a = Vector3.Transform(from, toLocal);
        var along = Vector3.Transform(to, toLocal) - a;
        var alongOther = Vector3.Transform(orTo, toLocal) - a;
        var positions = mesh.Positions;
        var slots = renderer.SharedMaterials;

        // The box round both segments: most triangles of a big mesh lie wholly outside it.
        var near = Vector3.Min(a, Vector3.Min(a + along, a + alongOther));
        var far = Vector3.Max(a, Vector3.Max(a + along, a + alongOther));
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            if (s < slots.Count && slots[s] is { } material && !IsOpaque(material))
            {
                continue;
            }

            var indices = mesh.GetIndices(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var p0 = positions[indices[i]];
                var p1 = positions[indices[i + 1]];
                var p2 = positions[indices[i + 2]];
                var low = Vector3.Min(p0, Vector3.Min(p1, p2));
                var high = Vector3.Max(p0, Vector3.Max(p1, p2));
                if (high.X < near.X || high.Y < near.Y || high.Z < near.Z || low.X > far.X || low.Y > far.Y || low.Z > far.Z)
                {
                    continue;
                }

                if ((first && CrossesTriangle(a, along, p0, p1, p2)) || (second && CrossesTriangle(a, alongOther, p0, p1, p2)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Drawn solid: neither blended nor sky, fog, sprite, particle or text.</summary>
    public static bool IsOpaque(Material material) =>
        !material.Transparent && material.Shader is ShaderKind.Lit or ShaderKind.Unlit or ShaderKind.Character;

    /// <summary>Slab test of the segment against the box.</summary>
    public static bool CrossesBox(in MeshBounds box, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var enter = 0f;
        var leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = from[axis];
            var v = d[axis];
            var min = box.Min[axis];
            var max = box.Max[axis];
            if (MathF.Abs(v) < 1e-8f)
            {
                if (o < min || o > max)
                {
                    return false;
                }

                continue;
            }

            var t0 = (min - o) / v;
            var t1 = (max - o) / v;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }

    // Möller–Trumbore, either face, within the segment's length.
    private static bool CrossesTriangle(Vector3 origin, Vector3 along, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var e1 = p1 - p0;
        var e2 = p2 - p0;
        var h = Vector3.Cross(along, e2);
        var det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        var inv = 1f / det;
        var s = origin - p0;
        var u = inv * Vector3.Dot(s, h);
        if (u < 0f || u > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, e1);
        var v = inv * Vector3.Dot(along, q);
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        var t = inv * Vector3.Dot(e2, q);
        return t > 0f && t < 1f;
    }
}
