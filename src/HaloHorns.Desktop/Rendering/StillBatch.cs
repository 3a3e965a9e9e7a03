using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// The still surfaces of one material in one cell, merged into as few meshes as 16-bit indices
/// allow, once as they are and once from their coarse copies for when the cell is seen small. Until a changed batch is merged again its members are drawn one by one, from
/// <see cref="MemberCount"/> and <see cref="Member"/>.
/// </summary>
internal sealed class StillBatch
{
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Matrix4x4 World)> _entries = new();
    private readonly List<Raylib_cs.Mesh> _parts = new();
    private readonly List<Raylib_cs.Mesh> _coarseParts = new();

    public StillBatch(BatchKey key)
    {
        Key = key;
    }

    public BatchKey Key { get; }

    public Material Material => Key.Material;

    public int Layer => Key.Layer;

    /// <summary>The box round every member, in world space; it may stay larger than that until the next rebuild.</summary>
    public MeshBounds Bounds { get; private set; }

    public bool IsEmpty => _entries.Count == 0;

    public bool IsDirty { get; private set; }

    public List<Raylib_cs.Mesh> Parts => _parts;

    public List<Raylib_cs.Mesh> CoarseParts => _coarseParts;

    /// <summary>The width of the largest member's box, as of the last rebuild.</summary>
    public float MemberSize { get; private set; }

    /// <summary>Some members' coarse copies were still being made when the coarse parts were merged.</summary>
    public bool CoarseWaiting { get; private set; }

    public int MemberCount => _entries.Count;

    public void Add(MeshRenderer renderer, Mesh mesh, int subMesh, in Matrix4x4 world)
    {
        var bounds = mesh.Bounds.Transformed(world);
        Bounds = _entries.Count == 0 ? bounds : new MeshBounds(Vector3.Min(Bounds.Min, bounds.Min), Vector3.Max(Bounds.Max, bounds.Max));
        _entries.Add((renderer, mesh, subMesh, world));
        IsDirty = true;
    }

    /// <summary>A member's mesh, submesh and place.</summary>
    public (Mesh Mesh, int SubMesh, Matrix4x4 World) Member(int index)
    {
        var (_, mesh, subMesh, world) = _entries[index];
        return (mesh, subMesh, world);
    }

    public void Remove(MeshRenderer renderer)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_entries[i].Renderer, renderer))
            {
                _entries.RemoveAt(i);
                IsDirty = true;
            }
        }
    }

    /// <summary>Merges and uploads the members again, as they are and coarse.</summary>
    public void Rebuild(GpuMeshBuilder builder, DetailLevels details)
    {
        Unload();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var size = 0f;
        foreach (var (_, mesh, subMesh, world) in _entries)
        {
            var bounds = mesh.Bounds.Transformed(world);
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
            size = MathF.Max(size, bounds.Size.Length());
        }

        Merge(builder, _parts, null);
        Bounds = new MeshBounds(min, max);
        MemberSize = size;
        IsDirty = false;
        RebuildCoarse(builder, details);
    }

    /// <summary>Merges the coarse parts again, from the copies ready by now.</summary>
    public void RebuildCoarse(GpuMeshBuilder builder, DetailLevels details)
    {
        Unload(_coarseParts);
        CoarseWaiting = !Merge(builder, _coarseParts, details);
    }

    /// <summary>Every member's coarse copy is made.</summary>
    public bool CoarseReady(DetailLevels details)
    {
        foreach (var (_, mesh, _, _) in _entries)
        {
            if (details.Coarse(mesh) is null)
            {
                return false;
            }
        }

        return true;
    }

    public void Unload()
    {
        Unload(_parts);
        Unload(_coarseParts);
    }

    private static void Unload(List<Raylib_cs.Mesh> parts)
    {
        foreach (var part in parts)
        {
            Raylib_cs.Raylib.UnloadMesh(part);
        }

        parts.Clear();
    }

    /// <summary>Merges every member, coarse where <paramref name="details"/> are given and ready; false when some were not.</summary>
    private bool Merge(GpuMeshBuilder builder, List<Raylib_cs.Mesh> parts, DetailLevels? details)
    {
        var complete = true;
        foreach (var (_, source, subMesh, world) in _entries)
        {
            var coarse = details?.Coarse(source);
            complete &= details is null || coarse is not null;
            var mesh = coarse ?? source;
            if (builder.VertexCount + builder.CountUsed(mesh, subMesh) > Mesh.MaxVertices)
            {
                parts.Add(builder.Upload());
            }

            builder.Add(mesh, subMesh, world);
        }

        if (!builder.IsEmpty)
        {
            parts.Add(builder.Upload());
        }

        return complete;
    }
}
