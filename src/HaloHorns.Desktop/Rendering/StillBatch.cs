using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// The still surfaces of one material in one cell, merged into as few meshes as 16-bit indices
/// allow. Until a changed batch is merged again its members are drawn one by one, from
/// <see cref="MemberCount"/> and <see cref="Member"/>.
/// </summary>
internal sealed class StillBatch
{
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Matrix4x4 World)> _entries = new();
    private readonly List<Raylib_cs.Mesh> _parts = new();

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

    /// <summary>Merges and uploads the members again.</summary>
    public void Rebuild(GpuMeshBuilder builder)
    {
        Unload();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (_, mesh, subMesh, world) in _entries)
        {
            if (builder.VertexCount + builder.CountUsed(mesh, subMesh) > Mesh.MaxVertices)
            {
                _parts.Add(builder.Upload());
            }

            builder.Add(mesh, subMesh, world);
            var bounds = mesh.Bounds.Transformed(world);
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
        }

        if (!builder.IsEmpty)
        {
            _parts.Add(builder.Upload());
        }

        Bounds = new MeshBounds(min, max);
        IsDirty = false;
    }

    public void Unload()
    {
        foreach (var part in _parts)
        {
            Raylib_cs.Raylib.UnloadMesh(part);
        }

        _parts.Clear();
    }
}
