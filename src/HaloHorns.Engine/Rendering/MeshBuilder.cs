/*
 * Gathers vertex attributes in parallel lists and triangle indices in one list per submesh, then
 * copies them into a Mesh. AddVertex returns the index that AddTriangle expects, so vertices come
 * first; AddFlatPolygon and Append are built on those two. ToMesh leaves the contents in place, so
 * the builder can go on growing or be emptied with Clear.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles, then makes a <see cref="Mesh"/>. Triangles go to the
/// current <see cref="SubMesh"/>. Follows the winding of <see cref="Mesh"/>: the front of
/// (a, b, c) is where <c>Cross(b - a, c - a)</c> points.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    /// <summary>
    /// Keeps at least one list, so submesh 0 is a valid target from the start; Clear empties it
    /// rather than dropping it.
    /// </summary>
    private readonly List<List<int>> _subMeshes = new() { new List<int>() };
    private int _subMesh;

    public int VertexCount => _positions.Count;

    /// <summary>The submesh new triangles go to; setting a higher one adds empty submeshes up to it.</summary>
    public int SubMesh
    {
        get => _subMesh;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_subMeshes.Count <= value)
            {
                _subMeshes.Add(new List<int>());
            }

            _subMesh = value;
        }
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Color.White);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        if (_positions.Count >= Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"A mesh holds at most {Mesh.MaxVertices} vertices; split the parts into several meshes.");
        }

        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    /// <summary>
    /// Indices aren't checked here; one outside the vertices makes ToMesh throw from SetIndices.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var list = _subMeshes[_subMesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>A flat convex polygon (corners in order, either way round) whose front faces <paramref name="normal"/>.</summary>
    public void AddFlatPolygon(ReadOnlySpan<Vector3> corners, Vector3 normal, Color color)
    {
        normal = Vector3.Normalize(normal);
        // Crossing with the y axis would give almost zero for a normal close to it, so such faces
        // use the x axis instead.
        var u = Vector3.Normalize(MathF.Abs(normal.Y) < 0.99f ? Vector3.Cross(Vector3.UnitY, normal) : Vector3.Cross(Vector3.UnitX, normal));
        var v = Vector3.Cross(normal, u);
        var first = VertexCount;
        foreach (var p in corners)
        {
            // Uvs are distances along the face in mesh units, not 0 to 1; v is negated because it
            // grows downwards in a texture.
            AddVertex(p, normal, new Vector2(Vector3.Dot(p, u), -Vector3.Dot(p, v)), color);
        }

        // Needs at least three corners, the first three not in line, since their cross product
        // decides the winding.
        var flip = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), normal) < 0f;
        // A fan around the first corner: four corners give (0, 1, 2) and (0, 2, 3), or (0, 2, 1)
        // and (0, 3, 2) when flipped.
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            if (flip)
            {
                AddTriangle(first, first + i + 1, first + i);
            }
            else
            {
                AddTriangle(first, first + i, first + i + 1);
            }
        }
    }

    /// <summary>
    /// Adds a whole mesh moved by a transform, its colours multiplied by <paramref name="color"/>;
    /// its submesh i goes to submesh <paramref name="subMesh"/> + i. A mirroring transform keeps the faces outward.
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color color, int subMesh = 0)
    {
        var first = VertexCount;
        if (first + mesh.VertexCount > Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"Adding '{mesh.Name}' would make {first + mesh.VertexCount} vertices; a mesh holds at most {Mesh.MaxVertices}.");
        }

        // The inverse transpose keeps normals perpendicular under uneven scale: doubling x turns
        // (1, 1, 0) into (0.5, 1, 0) before normalizing. A transform without an inverse is used as
        // it is.
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (var i = 0; i < positions.Length; i++)
        {
            var n = normals.Length > 0 ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            AddVertex(
                Vector3.Transform(positions[i], transform),
                n,
                uvs.Length > 0 ? uvs[i] : Vector2.Zero,
                (colors.Length > 0 ? colors[i] : Color.White) * color);
        }

        // A mirror turns each triangle's front inwards; swapping its last two indices turns it
        // back.
        var mirrored = transform.GetDeterminant() < 0f;
        var previous = _subMesh;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            // Goes through the property so that missing submeshes are added; the caller's choice
            // is put back after the loop.
            SubMesh = subMesh + s;
            var indices = mesh.GetIndices(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                if (mirrored)
                {
                    AddTriangle(first + indices[i], first + indices[i + 2], first + indices[i + 1]);
                }
                else
                {
                    AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
                }
            }
        }

        _subMesh = previous;
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _subMeshes.RemoveRange(1, _subMeshes.Count - 1);
        _subMeshes[0].Clear();
        _subMesh = 0;
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        // When no colour differs from white, none are passed, which Mesh reads as white.
        var allWhite = true;
        foreach (var c in _colors)
        {
            allWhite &= c == Color.White;
        }

        mesh.SetVertices(
            CollectionsMarshal.AsSpan(_positions),
            CollectionsMarshal.AsSpan(_normals),
            CollectionsMarshal.AsSpan(_uvs),
            allWhite ? [] : CollectionsMarshal.AsSpan(_colors));
        // SetIndices checks its slot and each index, so the vertices and submesh count must be set
        // first.
        mesh.SetSubMeshCount(_subMeshes.Count);
        for (var s = 0; s < _subMeshes.Count; s++)
        {
            mesh.SetIndices(CollectionsMarshal.AsSpan(_subMeshes[s]), s);
        }

        return mesh;
    }
}
