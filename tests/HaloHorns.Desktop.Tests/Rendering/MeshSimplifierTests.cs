/*
 * Checks that simplifying a mesh removes vertices without visibly changing it. The first test runs
 * the solids made by Shape through MeshSimplifier.Simplify and judges vertex count, bounds and
 * face direction. The others cover a flat coloured sheet, a quad too small to simplify, and a
 * sphere split into two submeshes.
 */
using System.Numerics;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Tests.Rendering;

public sealed class MeshSimplifierTests
{
    public static TheoryData<string> Shapes => new() { "sphere", "torus", "capsule", "cylinder", "cone", "rounded box" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_prop_loses_most_of_its_vertices_but_keeps_its_size_and_faces(string shape)
    {
        const float maxError = 0.12f;
        var source = Shape(shape);
        var coarse = MeshSimplifier.Simplify(source, 0.15f, maxError);

        Assert.InRange(coarse.VertexCount, 4, source.VertexCount * 0.6f);
        var (min, max) = (source.Bounds.Min, source.Bounds.Max);
        // The componentwise minimum equals min only if the coarse mesh goes below it on no axis;
        // there is no tolerance for growth.
        Assert.True(Vector3.Min(coarse.Bounds.Min, min) == min && Vector3.Max(coarse.Bounds.Max, max) == max, "the coarse mesh grew");

        // Each side may come in by the error allowed, no more.
        var size = source.Bounds.Size;
        var lost = size - coarse.Bounds.Size;
        // Two opposite sides may each move in by maxError times the shortest side, hence the 2,
        // with 5% slack. A shortest side of 1.3 allows 2 * 0.12 * 1.3 * 1.05, about 0.33.
        var allowed = 2f * maxError * MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 1.05f;
        Assert.True(lost.X <= allowed && lost.Y <= allowed && lost.Z <= allowed, $"{shape} shrank by {lost}, more than {allowed}");

        // No face turned inside out: each still faces the way its corners' normals say.
        var positions = coarse.Positions;
        var normals = coarse.Normals;
        var indices = coarse.GetIndices(0);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            // The cross product points where the winding says the face looks. A triangle with no
            // area gives zero and fails the check too.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            Assert.True(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void A_flat_sheet_keeps_its_rim_and_its_colour_border()
    {
        var sheet = MeshFactory.Plane(4f, 4f, 8);
        var colors = new Color[sheet.VertexCount];
        for (var v = 0; v < colors.Length; v++)
        {
            // The limit lies just below zero so that a vertex at x = 0 counts as blue even if
            // rounding leaves it slightly negative.
            colors[v] = sheet.Positions[v].X < -0.01f ? Color.Html("#CC2222") : Color.Html("#2244CC");
        }

        sheet.SetColors(colors);
        var coarse = MeshSimplifier.Simplify(sheet, 0.2f, 0.03f);

        Assert.True(coarse.VertexCount < sheet.VertexCount / 2, $"{coarse.VertexCount} of {sheet.VertexCount} vertices left");
        Assert.Equal(sheet.Bounds.Min, coarse.Bounds.Min);
        Assert.Equal(sheet.Bounds.Max, coarse.Bounds.Max);
        for (var v = 0; v < coarse.VertexCount; v++)
        {
            var red = coarse.Colors[v] == Color.Html("#CC2222");
            // The comparison with -0.01 binds tighter than ==, so this reads as red being equal to
            // lying left of the border.
            Assert.True(red == coarse.Positions[v].X < -0.01f, $"vertex at {coarse.Positions[v]} crossed the colour border");
        }
    }

    [Fact]
    public void Submeshes_stay_apart_and_small_meshes_are_left_as_they_are()
    {
        var quad = MeshFactory.Quad(1f, 1f);
        // The very same instance comes back, so a caller may be holding the source mesh and not a
        // copy.
        Assert.Same(quad, MeshSimplifier.Simplify(quad, 0.3f, 0.03f));

        var sphere = MeshFactory.Sphere(1f, 16, 12);
        // Copied out first, because the submeshes are rewritten below from these same indices.
        var indices = sphere.GetIndices(0).ToArray().Select(i => (int)i).ToArray();
        // Dividing by 6 and multiplying by 3 cuts between whole triangles: 33 indices give 15 and
        // 18.
        var half = indices.Length / 6 * 3;
        sphere.SetSubMeshCount(2);
        sphere.SetIndices(indices.AsSpan(0, half), 0);
        sphere.SetIndices(indices.AsSpan(half), 1);

        var coarse = MeshSimplifier.Simplify(sphere, 0.3f, 0.03f);

        Assert.Equal(2, coarse.SubMeshCount);
        Assert.NotEmpty(coarse.GetIndices(0).ToArray());
        Assert.NotEmpty(coarse.GetIndices(1).ToArray());
        Assert.True(coarse.IndexCount < sphere.IndexCount / 2);
    }

    /// <summary>
    /// The rounded box is the default arm, so any name not listed above it gives that shape.
    /// </summary>
    internal static Mesh Shape(string name) => name switch
    {
        "sphere" => MeshFactory.Sphere(0.65f, 12, 8),
        "torus" => MeshFactory.Torus(0.6f, 0.18f, 16, 8),
        "capsule" => MeshFactory.Capsule(0.4f, 1.5f, 12, 3),
        "cylinder" => MeshFactory.Cylinder(0.45f, 1.6f, 12),
        "cone" => MeshFactory.Cone(0.6f, 1.4f, 12),
        _ => MeshFactory.RoundedBox(new Vector3(1.2f, 1.2f, 1.2f), 0.15f, 1),
    };
}
