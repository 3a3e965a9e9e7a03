/*
 * Checks the choice of coarser mesh copies for distant objects and the measure of error behind it.
 * DetailLevels makes the copies aside, so tests that need one first wait in Ready, then ask
 * LevelFor which level suits a viewing point. MeshDeviation.Between gives how far a copy strays
 * from its mesh, in shape, colour and material. SetView must come before levels are chosen, since
 * the field of view and window height turn world units into pixels.
 */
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
        // Changes the vertices inside the same Mesh object, so the copy cannot be renewed by
        // noticing a new object. The indices stay valid because both spheres have the same 16 by
        // 12 division.
        mesh.SetVertices(bigger.Positions, bigger.Normals, bigger.Uvs, bigger.Colors);
        var second = Ready(details, mesh, 1);

        Assert.NotSame(first, second);
        // The radius grows from 1 to 3, so the width goes from about 2 to about 6; a stale copy
        // would stay near 2 and miss the bound of twice the first width.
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
        // Waits for the coarsest copy before measuring; otherwise the levels found would depend on
        // how quickly the copies were made.
        Ready(details, mesh, DetailLevels.Count - 1);

        var previous = 0;
        for (var distance = 0f; distance <= 200f; distance += 2.5f)
        {
            var level = LevelAt(details, mesh, distance);
            Assert.True(level >= previous, $"{shape}: level {level} at {distance} m, finer than {previous} nearer by");
            if (level > 0)
            {
                // Stray is a fraction of the bounds' diagonal, so multiplying by the diagonal
                // gives world units. The distance is taken to the nearest face of the bounds,
                // where an error looks largest, and the floor of 1e-3 avoids a zero or negative
                // divisor when the viewer is inside them.
                var pixels = details.Stray(mesh, level) * mesh.Bounds.Size.Length() * PixelsPerUnit / Math.Max(distance - mesh.Bounds.Size.Z / 2f, 1e-3f);
                Assert.True(pixels <= 2.01f, $"{shape}: level {level} at {distance} m strays {pixels} px");
            }

            previous = level;
        }

        // Pins both ends, since a chooser stuck on one level would pass the loop: full detail at
        // the centre, the coarsest level by 200 m.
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
        // World length that covers one pixel at the given distance; at 10 m it is 10 / 623.5,
        // about 0.016.
        var onePixelAt = (float distance) => distance / PixelsPerUnit;

        // Strays in world units per coarse level; infinite for a level not merged yet.
        float[] strays = [onePixelAt(10f), onePixelAt(40f), float.PositiveInfinity];
        // Distance counts from the front face at z = 1. From z = 5 that is 4 m, where level 1
        // strays 10 / 4 = 2.5 pixels, over the limit of two. From z = 11 it strays one pixel but
        // level 2 strays four; from z = 101 level 2 strays 0.4 and only the infinite entry is
        // refused.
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
        // Four divisions a side put a vertex at the centre of the plane, and that one is raised.
        var middle = Array.FindIndex(points, p => p.LengthSquared() < 1e-6f);
        points[middle].Y = 0.4f;
        bumped.SetVertices(points, bumped.Normals, bumped.Uvs, bumped.Colors);
        // Measuring only from the copy's corners would give 0, so the bump has to be found from
        // the detailed mesh's side.
        Assert.Equal(0.4f, MeshDeviation.Between(bumped, MeshFactory.Plane(2f, 2f, 1)), 4);
    }

    [Fact]
    public void A_stripe_the_copy_lost_strays_by_the_distance_to_its_colour_and_material()
    {
        // A white sheet with a red stripe on it and a grey marking in a second material.
        var sheet = Sheet(2, (new Vector2(-2f, 2f), Color.White, 0), (new Vector2(-0.1f, 0.1f), Color.Html("#CC2222"), 0), (new Vector2(1.4f, 1.5f), Color.Html("#888888"), 1));
        // The red strip moves from around 0 to the right edge: the old left edge at -0.1 is 2 m
        // from the new one at 1.9. Both lie at the same height, so height adds nothing.
        var noStripe = Sheet(2, (new Vector2(-2f, 2f), Color.White, 0), (new Vector2(1.9f, 2f), Color.Html("#CC2222"), 0), (new Vector2(1.4f, 1.5f), Color.Html("#888888"), 1));
        // Still has two submeshes, but the second holds no triangles.
        var noMarking = Sheet(2, (new Vector2(-2f, 2f), Color.White, 0), (new Vector2(-0.1f, 0.1f), Color.Html("#CC2222"), 0));

        // The nearest red is now up to 2 m away; the grey marking's material has nothing left.
        Assert.Equal(2f, MeshDeviation.Between(sheet, noStripe), 3);
        Assert.Equal(float.PositiveInfinity, MeshDeviation.Between(sheet, noMarking));
    }

    /// <summary>Strips across x from <c>Span.X</c> to <c>Span.Y</c>, 1 m deep, in their colour and submesh; later strips lie on earlier ones.</summary>
    private static Mesh Sheet(int subMeshes, params (Vector2 Span, Color Color, int SubMesh)[] strips)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>[subMeshes];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = new List<int>();
        }

        foreach (var (span, color, subMesh) in strips)
        {
            var first = positions.Count;
            // Each strip adds four vertices, so the strips lie at heights 0, 0.01 and 0.02 and
            // never share a plane.
            var y = positions.Count / 400f;
            positions.AddRange([new(span.X, y, 0f), new(span.X, y, 1f), new(span.Y, y, 1f), new(span.Y, y, 0f)]);
            colors.AddRange([color, color, color, color]);
            // Two triangles per strip, wound so that they face up like the normals given below.
            indices[subMesh].AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var mesh = new Mesh("Sheet");
        mesh.SetVertices(positions.ToArray(), Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray(), new Vector2[positions.Count], colors.ToArray());
        mesh.SetSubMeshCount(indices.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            mesh.SetIndices(indices[i].ToArray(), i);
        }

        return mesh;
    }

    /// <summary>
    /// At distance d the view is 2 · d · tan(30°) high, so one unit at distance 1 covers 720 /
    /// 1.155, about 623.5 pixels. Dividing by 360 instead of 180 halves the angle while turning it
    /// into radians.
    /// </summary>
    private static float PixelsPerUnit => WindowHeight / (2f * MathF.Tan(FieldOfView * MathF.PI / 360f));

    /// <summary>The level of the mesh placed at the origin, seen from <paramref name="distance"/> along z from its centre.</summary>
    private static int LevelAt(DetailLevels details, Mesh mesh, float distance) =>
        details.LevelFor(mesh, mesh.Bounds, mesh.Bounds.Center + new Vector3(0f, 0f, distance));

    /// <summary>
    /// Polls until the copy exists, as DetailLevels.Ready returns null before then. The call after
    /// the loop also catches a copy finished during the last sleep; after about 10 s without one
    /// the test fails with a TimeoutException.
    /// </summary>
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
