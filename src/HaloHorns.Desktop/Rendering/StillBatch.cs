using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// The still surfaces of one material in one cell, merged into as few meshes as 16-bit indices
/// allow, once for each level of detail (see <see cref="DetailLevels"/>). Until a changed batch
/// is merged again its members are drawn one by one, from <see cref="MemberCount"/> and
/// <see cref="Member"/>.
/// </summary>
internal sealed class StillBatch
{
    private readonly List<(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Matrix4x4 World)> _entries = new();
    private readonly List<Raylib_cs.Mesh>[] _levels = new List<Raylib_cs.Mesh>[DetailLevels.Count];
    private readonly float[] _strays = new float[DetailLevels.Count - 1];
    private int _coarseMerged;

    public StillBatch(BatchKey key)
    {
        Key = key;
        for (var level = 0; level < _levels.Length; level++)
        {
            _levels[level] = new List<Raylib_cs.Mesh>();
        }

        Array.Fill(_strays, float.PositiveInfinity);
    }

    public BatchKey Key { get; }

    public Material Material => Key.Material;

    public int Layer => Key.Layer;

    /// <summary>The box round every member, in world space; it may stay larger than that until the next rebuild.</summary>
    public MeshBounds Bounds { get; private set; }

    public bool IsEmpty => _entries.Count == 0;

    public bool IsDirty { get; private set; }

    /// <summary>The merged meshes of a level of detail, or of the finest level below it merged so far.</summary>
    public List<Raylib_cs.Mesh> Parts(int level) => _levels[Math.Min(level, _coarseMerged)];

    /// <summary>Per coarse level merged, in world units, how far its farthest-straying member strays (see <see cref="DetailLevels"/>); infinite for levels not merged yet.</summary>
    public ReadOnlySpan<float> CoarseStrays => _strays;

    /// <summary>Coarse levels are yet to be merged, once every member's copies are made (<see cref="CoarseReady"/>).</summary>
    public bool CoarseWaiting => _coarseMerged < DetailLevels.Count - 1;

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

    /// <summary>Merges and uploads the members again; the coarse levels wait for <see cref="MergeNextCoarse"/>.</summary>
    public void Rebuild(GpuMeshBuilder builder, DetailLevels details)
    {
        Unload();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (_, mesh, _, world) in _entries)
        {
            var bounds = mesh.Bounds.Transformed(world);
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
        }

        Merge(builder, 0, details);
        Bounds = new MeshBounds(min, max);
        IsDirty = false;
    }

    /// <summary>Merges the next coarse level, one a call, as each costs about as much as a rebuild.</summary>
    public void MergeNextCoarse(GpuMeshBuilder builder, DetailLevels details)
    {
        _coarseMerged++;
        Merge(builder, _coarseMerged, details);
        // Each member's strays grow with the level, so their largest does too.
        var stray = 0f;
        foreach (var (_, mesh, _, world) in _entries)
        {
            stray = MathF.Max(stray, details.Stray(mesh, _coarseMerged) * mesh.Bounds.Transformed(world).Size.Length());
        }

        _strays[_coarseMerged - 1] = stray;
    }

    /// <summary>Every member's coarse copies are made.</summary>
    public bool CoarseReady(DetailLevels details)
    {
        foreach (var (_, mesh, _, _) in _entries)
        {
            for (var level = 1; level < _levels.Length; level++)
            {
                if (details.Ready(mesh, level) is null)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public void Unload()
    {
        foreach (var parts in _levels)
        {
            Unload(parts);
        }

        _coarseMerged = 0;
        Array.Fill(_strays, float.PositiveInfinity);
    }

    private static void Unload(List<Raylib_cs.Mesh> parts)
    {
        foreach (var part in parts)
        {
            Raylib_cs.Raylib.UnloadMesh(part);
        }

        parts.Clear();
    }

    /// <summary>Merges every member at a level, finer where its copy is not made.</summary>
    private void Merge(GpuMeshBuilder builder, int level, DetailLevels details)
    {
        var parts = _levels[level];
        foreach (var (_, source, subMesh, world) in _entries)
        {
            var mesh = details.At(source, level);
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
    }
}
