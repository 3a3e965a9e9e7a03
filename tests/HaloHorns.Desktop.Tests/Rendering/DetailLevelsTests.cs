using System.Numerics;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Tests.Rendering;

public sealed class DetailLevelsTests
{
    private const float FieldOfView = 60f;
    private const int WindowHeight = 720;

    [Fact]
    public void A_coarse_copy_is_made_aside_and_made_again_when_its_mesh_changes()
    {
        using var details = new DetailLevels();
        var mesh = MeshFactory.Sphere(1f, 16, 12);

        var first = Ready(details, mesh, 1);
        Assert.True(first.VertexCount < mesh.VertexCount);

        var bigger = MeshFactory.Sphere(3f, 16, 12);
        mesh.SetVertices(bigger.Positions, bigger.Normals, bigger.Uvs, bigger.Colors);
        var second = Ready(details, mesh, 1);

        Assert.NotSame(first, second);
        Assert.True(second.Bounds.Size.X > first.Bounds.Size.X * 2f, "the copy of the changed mesh is stale");
    }

    [Theory]
    [InlineData("torus")]
    [InlineData("rounded box")]
    [InlineData("sphere")]
    public void Coarser_levels_come_with_distance_and_stray_no_more_than_two_pixels(string shape)
    {
        using var details = new DetailLevels();
        details.SetView(FieldOfView, WindowHeight);
        var mesh = MeshSimplifierTests.Shape(shape);
        Ready(details, mesh, DetailLevels.Count - 1);

        var previous = 0;
        for (var distance = 0f; distance <= 200f; distance += 2.5f)
        {
            var level = LevelAt(details, mesh, distance);
            Assert.True(level >= previous, $"{shape}: level {level} at {distance} m, finer than {previous} nearer by");
            if (level > 0)
            {
                var pixels = details.Stray(mesh, level) * mesh.Bounds.Size.Length() * PixelsPerUnit / Math.Max(distance - mesh.Bounds.Size.Z / 2f, 1e-3f);
                Assert.True(pixels <= 2.01f, $"{shape}: level {level} at {distance} m strays {pixels} px");
            }

            previous = level;
        }

        Assert.Equal(0, LevelAt(details, mesh, 0f));
        Assert.Equal(DetailLevels.Count - 1, previous);
    }

    [Fact]
    public void A_thin_ring_goes_coarse_nearer_than_a_box_of_its_size()
    {
        using var details = new DetailLevels();
        details.SetView(FieldOfView, WindowHeight);
        var ring = MeshSimplifierTests.Shape("torus");
        var box = MeshSimplifierTests.Shape("rounded box");
        Ready(details, ring, DetailLevels.Count - 1);
        Ready(details, box, DetailLevels.Count - 1);

        Assert.True(LevelAt(details, ring, 15f) > LevelAt(details, box, 15f));
    }

    [Fact]
    public void A_batch_takes_the_coarsest_level_its_strays_allow()
    {
        using var details = new DetailLevels();
        details.SetView(FieldOfView, WindowHeight);
        var bounds = new MeshBounds(new Vector3(-1f), new Vector3(1f));
        var onePixelAt = (float distance) => distance / PixelsPerUnit;

        // Strays in world units per coarse level; infinite for a level not merged yet.
        float[] strays = [onePixelAt(10f), onePixelAt(40f), float.PositiveInfinity];
        Assert.Equal(0, details.LevelFor(strays, bounds, new Vector3(0f, 0f, 5f)));
        Assert.Equal(1, details.LevelFor(strays, bounds, new Vector3(0f, 0f, 1f + 10f)));
        Assert.Equal(2, details.LevelFor(strays, bounds, new Vector3(0f, 0f, 1f + 100f)));
    }

    [Fact]
    public void A_surface_moved_off_its_place_strays_by_exactly_that_much()
    {
        var flat = MeshFactory.Plane(2f, 2f, 4);
        var lifted = MeshFactory.Plane(2f, 2f, 1);
        var up = lifted.Positions.ToArray().Select(p => p + new Vector3(0f, 0.25f, 0f)).ToArray();
        lifted.SetVertices(up, lifted.Normals, lifted.Uvs, lifted.Colors);

        Assert.Equal(0f, MeshDeviation.Between(flat, flat));
        Assert.Equal(0.25f, MeshDeviation.Between(flat, lifted), 4);

        // A bump the copy lost shows, though every corner of the copy lies on the mesh.
        var bumped = MeshFactory.Plane(2f, 2f, 4);
        var points = bumped.Positions.ToArray();
        var middle = Array.FindIndex(points, p => p.LengthSquared() < 1e-6f);
        points[middle].Y = 0.4f;
        bumped.SetVertices(points, bumped.Normals, bumped.Uvs, bumped.Colors);
        Assert.Equal(0.4f, MeshDeviation.Between(bumped, MeshFactory.Plane(2f, 2f, 1)), 4);
    }

    private static float PixelsPerUnit => WindowHeight / (2f * MathF.Tan(FieldOfView * MathF.PI / 360f));

    /// <summary>The level of the mesh placed at the origin, seen from <paramref name="distance"/> along z from its centre.</summary>
    private static int LevelAt(DetailLevels details, Mesh mesh, float distance) =>
        details.LevelFor(mesh, mesh.Bounds, mesh.Bounds.Center + new Vector3(0f, 0f, distance));

    private static Mesh Ready(DetailLevels details, Mesh mesh, int level)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (details.Ready(mesh, level) is null && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }

        return details.Ready(mesh, level) ?? throw new TimeoutException($"no coarse copy at level {level} after 10 s");
    }
}
