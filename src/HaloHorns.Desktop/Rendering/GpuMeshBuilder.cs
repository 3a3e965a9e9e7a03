using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Gathers submeshes of the game's meshes, each placed by a transform and holding only the
/// vertices its triangles use, and uploads them as one raylib mesh (16-bit indices, so at most
/// <see cref="Mesh.MaxVertices"/> vertices).
/// </summary>
internal sealed class GpuMeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Raylib_cs.Color> _colors = new();
    private readonly List<ushort> _indices = new();
    private int[] _remap = [];

    public int VertexCount => _positions.Count;

    public bool IsEmpty => _indices.Count == 0;

    /// <summary>How many vertices the submesh's triangles use.</summary>
    public int CountUsed(Mesh mesh, int subMesh)
    {
        Remap(mesh, mesh.GetIndices(subMesh));
        var used = 0;
        foreach (var at in _remap.AsSpan(0, mesh.VertexCount))
        {
            used += at >= 0 ? 1 : 0;
        }

        return used;
    }

    /// <summary>Adds a submesh moved by a transform; a mirroring transform keeps the faces' fronts outward.</summary>
    public void Add(Mesh mesh, int subMesh, in Matrix4x4 transform)
    {
        var indices = mesh.GetIndices(subMesh);
        var first = _positions.Count;
        Remap(mesh, indices);
        var moved = !transform.IsIdentity;
        var normalMatrix = moved && Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            if (_remap[v] < 0)
            {
                continue;
            }

            var n = normals.Length > 0 ? normals[v] : Vector3.UnitY;
            if (moved)
            {
                n = Vector3.TransformNormal(n, normalMatrix);
                n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            }

            _remap[v] = first + _remap[v];
            _positions.Add(moved ? Vector3.Transform(positions[v], transform) : positions[v]);
            _normals.Add(n);
            _uvs.Add(uvs.Length > 0 ? uvs[v] : Vector2.Zero);
            _colors.Add(colors.Length > 0 ? MeshCache.ToBytes(colors[v]) : Raylib_cs.Color.White);
        }

        var mirrored = moved && transform.GetDeterminant() < 0f;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            _indices.Add((ushort)_remap[indices[i]]);
            _indices.Add((ushort)_remap[indices[mirrored ? i + 2 : i + 1]]);
            _indices.Add((ushort)_remap[indices[mirrored ? i + 1 : i + 2]]);
        }
    }

    /// <summary>Uploads what was gathered as one mesh and starts empty again.</summary>
    public Raylib_cs.Mesh Upload()
    {
        var gpu = new Raylib_cs.Mesh(_positions.Count, _indices.Count / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions).CopyTo(gpu.VerticesAs<Vector3>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_normals).CopyTo(gpu.NormalsAs<Vector3>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_uvs).CopyTo(gpu.TexCoordsAs<Vector2>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors).CopyTo(gpu.ColorsAs<Raylib_cs.Color>());
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_indices).CopyTo(gpu.IndicesAs<ushort>());
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        return gpu;
    }

    /// <summary>Numbers the vertices the triangles use in vertex order, the order <see cref="Add"/> copies them in; the rest get -1.</summary>
    private void Remap(Mesh mesh, ReadOnlySpan<ushort> indices)
    {
        if (_remap.Length < mesh.VertexCount)
        {
            _remap = new int[mesh.VertexCount];
        }

        Array.Fill(_remap, -1, 0, mesh.VertexCount);
        foreach (var i in indices)
        {
            _remap[i] = 0;
        }

        var used = 0;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            if (_remap[v] == 0)
            {
                _remap[v] = used++;
            }
        }
    }
}
