using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Triangles built in code: positions, normals, uvs and colours per vertex, and one index list
/// per submesh (material slot). At most <see cref="MaxVertices"/> vertices, so 16-bit indices
/// always suffice. <see cref="Version"/> grows with every change, telling the host to upload again.
/// <para>
/// Winding, in our left-handed world (x right, y up, z forward): a triangle (a, b, c) faces the
/// side that <c>Vector3.Cross(b - a, c - a)</c> points to, which is clockwise as seen from that
/// side. The picture on screen is the same after the host mirrors z into a right-handed space,
/// so there the front faces wind clockwise: the host reverses each triangle (or culls the
/// other face) when it converts.
/// </para>
/// Empty colours mean white; empty uvs mean zero.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue;

    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color[] _colors = [];
    private ushort[][] _indices = [[]];

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    public int Version { get; private set; }

    public int VertexCount => _positions.Length;

    public int SubMeshCount => _indices.Length;

    /// <summary>Indices of every submesh together.</summary>
    public int IndexCount
    {
        get
        {
            var n = 0;
            foreach (var list in _indices)
            {
                n += list.Length;
            }

            return n;
        }
    }

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public MeshBounds Bounds { get; private set; }

    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> Uvs => _uvs;

    public ReadOnlySpan<Color> Colors => _colors;

    public ReadOnlySpan<ushort> GetIndices(int subMesh) => _indices[subMesh];

    /// <summary>Replaces the vertices; normals, uvs and colours are each empty or one per position.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors)
    {
        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"Mesh '{Name}' has {positions.Length} vertices; at most {MaxVertices} fit 16-bit indices.", nameof(positions));
        }

        RequireEmptyOrSame(normals.Length, positions.Length, nameof(normals));
        RequireEmptyOrSame(uvs.Length, positions.Length, nameof(uvs));
        RequireEmptyOrSame(colors.Length, positions.Length, nameof(colors));
        foreach (var list in _indices)
        {
            foreach (var index in list)
            {
                if (index >= positions.Length)
                {
                    throw new InvalidOperationException($"Mesh '{Name}' has triangles using vertex {index}; call Clear before giving it {positions.Length} vertices.");
                }
            }
        }

        _positions = positions.ToArray();
        _normals = normals.ToArray();
        _uvs = uvs.ToArray();
        _colors = colors.ToArray();
        RecalculateBounds();
        Version++;
    }

    /// <summary>Removes every vertex and triangle; one empty submesh is left.</summary>
    public void Clear()
    {
        _positions = [];
        _normals = [];
        _uvs = [];
        _colors = [];
        _indices = [[]];
        Bounds = default;
        Version++;
    }

    /// <summary>Recolours every vertex (one colour per vertex, or empty for white).</summary>
    public void SetColors(ReadOnlySpan<Color> colors)
    {
        RequireEmptyOrSame(colors.Length, _positions.Length, nameof(colors));
        _colors = colors.ToArray();
        Version++;
    }

    /// <summary>Sets the number of submeshes; new ones start empty, dropped ones lose their triangles.</summary>
    public void SetSubMeshCount(int count)
    {
        if (count < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "A mesh has at least one submesh.");
        }

        var old = _indices;
        _indices = new ushort[count][];
        for (var i = 0; i < count; i++)
        {
            _indices[i] = i < old.Length ? old[i] : [];
        }

        Version++;
    }

    /// <summary>Replaces one submesh's triangles: three indices per triangle, each below the vertex count.</summary>
    public void SetIndices(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        if ((uint)subMesh >= (uint)_indices.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"Mesh '{Name}' has {_indices.Length} submeshes.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {indices.Length} indices is not a whole number of triangles.", nameof(indices));
        }

        var list = new ushort[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)_positions.Length)
            {
                throw new ArgumentException($"Mesh '{Name}': index {indices[i]} is outside its {_positions.Length} vertices.", nameof(indices));
            }

            list[i] = (ushort)indices[i];
        }

        _indices[subMesh] = list;
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_positions.Length];
        foreach (var list in _indices)
        {
            for (var i = 0; i + 2 < list.Length; i += 3)
            {
                var a = list[i];
                var b = list[i + 1];
                var c = list[i + 2];
                var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        _normals = normals;
        Version++;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {IndexCount / 3} triangles)";

    private void RecalculateBounds()
    {
        if (_positions.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = _positions[0];
        var max = _positions[0];
        foreach (var p in _positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Bounds = new MeshBounds(min, max);
    }

    private void RequireEmptyOrSame(int length, int expected, string what)
    {
        if (length != 0 && length != expected)
        {
            throw new ArgumentException($"Mesh '{Name}': {length} {what} for {expected} vertices.", what);
        }
    }
}
