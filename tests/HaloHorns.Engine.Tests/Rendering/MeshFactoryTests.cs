/*
 * Checks generated meshes by their geometry instead of comparing them with stored vertex lists.
 * One theory takes its rows from Shapes, has Make build the solid a row names, and tests its
 * bounds, normals, winding and enclosed volume. The other tests cover flat shapes, merging with
 * tints and sub-meshes, and the limits and change counter of a mesh. AssertAllFaces serves the
 * flat shapes, where a volume would say nothing.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.Tests.Rendering;

public class MeshFactoryTests
{
    // Shape, the size of its bounds, its volume, whether it is convex round its centre.
    public static TheoryData<string, Vector3, float, bool> Shapes => new()
    {
        { "box", new Vector3(2, 3, 4), 24f, true },
        // Core 1 × 2 × 3 grown by 0.5: the core, slabs on its faces, quarter cylinders on its edges, a sphere at the corners.
        { "rounded box", new Vector3(2, 3, 4), 6f + (2f * 0.5f * (2f + 6f + 3f)) + (MathF.PI * 0.25f * (1f + 2f + 3f)) + (4f / 3f * MathF.PI * 0.125f), true },
        { "sphere", new Vector3(2, 2, 2), 4f / 3f * MathF.PI, true },
        { "capsule", new Vector3(1, 3, 1), (MathF.PI * 0.25f * 2f) + (4f / 3f * MathF.PI * 0.125f), true },
        { "cylinder", new Vector3(2, 2, 2), MathF.PI * 2f, true },
        { "cone", new Vector3(2, 3, 2), MathF.PI * 3f / 3f, true },
        { "torus", new Vector3(3, 0.5f, 3), 2f * MathF.PI * MathF.PI * 1.25f * 0.0625f, false },
        { "wedge", new Vector3(2, 1, 4), 4f, true },
    };

    /// <summary>
    /// The arguments here must agree with the size and volume of the row of the same name in
    /// Shapes. For the torus, 1.25 and 0.25 give a width of 2 × (1.25 + 0.25) = 3, a height of 0.5
    /// and a volume of 2π² × 1.25 × 0.25². A row without an arm here fails with the exception.
    /// </summary>
    public static Mesh Make(string shape) => shape switch
    {
        "box" => MeshFactory.Box(new Vector3(2, 3, 4)),
        "rounded box" => MeshFactory.RoundedBox(new Vector3(2, 3, 4), 0.5f, 6),
        "sphere" => MeshFactory.Sphere(1f, 32, 24),
        "capsule" => MeshFactory.Capsule(0.5f, 3f, 32, 12),
        "cylinder" => MeshFactory.Cylinder(1f, 2f, 32),
        "cone" => MeshFactory.Cone(1f, 3f, 32),
        "torus" => MeshFactory.Torus(1.25f, 0.25f, 48, 24),
        "wedge" => MeshFactory.Wedge(new Vector3(2, 1, 4)),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Solids_are_closed_face_outward_and_fill_their_bounds(string shape, Vector3 size, float volume, bool convex)
    {
        var mesh = Make(shape);

        Approx.Near(size, mesh.Bounds.Size);
        Approx.Near(Vector3.Zero, mesh.Bounds.Center);
        Assert.Equal(0, mesh.IndexCount % 3);
        foreach (var n in mesh.Normals)
        {
            Approx.Near(1f, n.Length());
        }

        // Outward winding over a closed surface gives a positive enclosed volume; holes or flipped faces change it.
        var signedVolume = 0f;
        var p = mesh.Positions;
        var inside = Vector3.Zero;
        foreach (var v in p)
        {
            // Averages the vertices into a point that lies inside a convex solid. For the torus
            // that point falls in the hole, which is why its row turns the check against it off.
            inside += v / p.Length;
        }

        var idx = mesh.GetIndices(0);
        for (var i = 0; i < idx.Length; i += 3)
        {
            Vector3 a = p[idx[i]], b = p[idx[i + 1]], c = p[idx[i + 2]];
            // Adds the signed volume of the tetrahedron between the origin and this triangle.
            // Parts outside the solid cancel between near and far faces, so the 2 × 3 × 4 box sums
            // to 24 wherever the origin lies.
            signedVolume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            var face = Vector3.Cross(b - a, c - a);
            // The cross product is zero when two corners coincide or all three lie on one line, as
            // can happen at the pole of a sphere or the tip of a cone.
            Assert.True(face.LengthSquared() > 0f, $"{shape}: degenerate triangle {i / 3}");
            Assert.True(Vector3.Dot(face, mesh.Normals[idx[i]]) > 0f, $"{shape}: triangle {i / 3} winds against its normals");
            if (convex)
            {
                // Compares the face with the direction from the inner point to the triangle's
                // centroid. This catches a triangle whose winding and normals are both flipped,
                // which the check before it would accept.
                Assert.True(Vector3.Dot(face, ((a + b + c) / 3f) - inside) > 0f, $"{shape}: triangle {i / 3} faces inward");
            }
        }

        // Flat facets cut inside a curved surface, so an exact match is impossible: a regular
        // 32-sided polygon covers about 0.6 % less than its circle. Two percent leaves room for
        // that but not for a missing side.
        Approx.Near(volume, signedVolume, volume * 0.02f);
    }

    [Fact]
    public void Flat_shapes_face_their_documented_side()
    {
        var plane = MeshFactory.Plane(4, 2, 3);
        var quad = MeshFactory.Quad(2, 1);

        // Three cells along a side need four vertices, so 4 × 4 = 16. The 3 × 3 cells have two
        // triangles of three indices, 54 in all.
        Assert.Equal(16, plane.VertexCount);
        Assert.Equal(3 * 3 * 2 * 3, plane.IndexCount);
        Approx.Near(new Vector3(4, 0, 2), plane.Bounds.Size);
        AssertAllFaces(plane, Vector3.UnitY);
        AssertAllFaces(quad, -Vector3.UnitZ);
    }

    [Fact]
    public void Merging_moves_tints_and_slots_each_part()
    {
        var box = MeshFactory.Box(Vector3.One);
        var red = new Color(1, 0, 0);
        var merged = MeshFactory.Merge(
        [
            new MeshPart(box, new Vector3(5, 0, 0), red),
            new MeshPart(box, Matrix4x4.CreateScale(-2, 1, 1), Color.White, SubMesh: 1),
        ]);

        Assert.Equal(2 * box.VertexCount, merged.VertexCount);
        Assert.Equal(2, merged.SubMeshCount);
        Assert.Equal(box.IndexCount, merged.GetIndices(0).Length);
        Assert.Equal(box.IndexCount, merged.GetIndices(1).Length);
        // The mirrored box spans −1 to 1 in x and the moved one 4.5 to 5.5, so the minimum comes
        // from the second part and the maximum from the first.
        Approx.Near(new Vector3(-1, -0.5f, -0.5f), merged.Bounds.Min);
        Approx.Near(new Vector3(5.5f, 0.5f, 0.5f), merged.Bounds.Max);
        Assert.Equal(red, merged.Colors[0]);
        // Vertices are laid out in part order, so the second part starts right after the first
        // box's vertices.
        Assert.Equal(Color.White, merged.Colors[box.VertexCount]);

        // The mirrored part still winds outward: its faces agree with its (mirrored) normals.
        var p = merged.Positions;
        var idx = merged.GetIndices(1);
        for (var i = 0; i < idx.Length; i += 3)
        {
            var face = Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]);
            Assert.True(Vector3.Dot(face, merged.Normals[idx[i]]) > 0f);
            // This box is still centred on the origin, so a corner's own position points outwards
            // and can stand in for a normal.
            Assert.True(Vector3.Dot(face, p[idx[i]]) > 0f);
        }
    }

    [Fact]
    public void Meshes_refuse_what_16_bit_indices_cannot_hold_and_count_their_changes()
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < Mesh.MaxVertices; i++)
        {
            builder.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        }

        Assert.Throws<InvalidOperationException>(() => builder.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero));

        var mesh = MeshFactory.Box(Vector3.One);
        var version = mesh.Version;
        // Index 24 lies past the box's last vertex, and two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 24]));
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1]));
        // Three vertices would leave the box's existing indices pointing past the end, so the call
        // is refused because of the mesh's state.
        Assert.Throws<InvalidOperationException>(() => mesh.SetVertices(new Vector3[3], [], [], []));
        Assert.Equal(version, mesh.Version);

        mesh.SetColors(new Color[mesh.VertexCount]);
        Assert.True(mesh.Version > version);
    }

    /// <summary>
    /// Checks the winding through the cross product and the stored normals separately, since either
    /// can be wrong while the other is right. Only sub-mesh 0 is read.
    /// </summary>
    private static void AssertAllFaces(Mesh mesh, Vector3 side)
    {
        var p = mesh.Positions;
        var idx = mesh.GetIndices(0);
        for (var i = 0; i < idx.Length; i += 3)
        {
            var face = Vector3.Normalize(Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]));
            Approx.Near(side, face);
        }

        foreach (var n in mesh.Normals)
        {
            Approx.Near(side, n);
        }
    }
}
