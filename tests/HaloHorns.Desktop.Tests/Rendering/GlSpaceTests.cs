/*
 * Checks the matrices that take world points to OpenGL clip space, and the frustum cut from them.
 * ViewProjection builds the shared camera at the origin, 60 degrees high and 16:9. The tests then
 * follow single points to the screen, or ask whether boxes and spheres reach into the view.
 */
using System.Numerics;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Tests.Rendering;

public class GlSpaceTests
{
    private const float Near = 0.3f;
    private const float Far = 100f;

    // Camera at the origin; yaw 90 looks along +x, with its right towards -z (our world is left-handed).
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0, 0)]
    [InlineData(0f, 3f, 0f, 10f, 1, 0)]
    [InlineData(0f, -3f, 0f, 10f, -1, 0)]
    [InlineData(0f, 0f, 3f, 10f, 0, 1)]
    [InlineData(90f, 10f, 0f, -3f, 1, 0)]
    [InlineData(90f, 10f, 0f, 3f, -1, 0)]
    public void A_point_in_front_lands_on_the_side_of_the_screen_it_is_on(float yaw, float x, float y, float z, int expectedX, int expectedY)
    {
        var clip = Vector4.Transform(new Vector4(x, y, z, 1f), ViewProjection(yaw));
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;

        // Dividing by a negative W would flip both signs, so the sides below mean something only
        // when W is positive.
        Assert.True(clip.W > 0f, "The point is in front of the camera.");
        Assert.InRange(ndc.Z, -1f, 1f);
        Assert.Equal(expectedX, Sign(ndc.X));
        Assert.Equal(expectedY, Sign(ndc.Y));
    }

    [Fact]
    public void Depth_runs_from_minus_one_on_the_near_plane_to_one_on_the_far_plane()
    {
        var m = ViewProjection(0f);
        var near = Vector4.Transform(new Vector4(0f, 0f, Near, 1f), m);
        var far = Vector4.Transform(new Vector4(0f, 0f, Far, 1f), m);

        // OpenGL's depth range starts at -1, not at 0 as in some other graphics interfaces.
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(-40f, 0f, 10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(-6.6f, 0f, 10f, true)]
    [InlineData(0f, 30f, 10f, false)]
    public void The_frustum_keeps_boxes_that_reach_into_the_view(float x, float y, float z, bool visible)
    {
        // Boxes of side 2; at z = 10 the 60 degree, 16:9 view reaches ±10.3 across and ±5.8 up.
        var frustum = Frustum.FromViewProjection(ViewProjection(0f));
        var box = new MeshBounds(new Vector3(x, y, z) - Vector3.One, new Vector3(x, y, z) + Vector3.One);

        Assert.Equal(visible, frustum.Intersects(box));
        // The sphere of radius 1 fits inside the box, and each case is chosen so that both get the
        // same answer.
        Assert.Equal(visible, frustum.Intersects(box.Center, 1f));
    }

    [Fact]
    public void A_box_straddling_the_edge_of_the_view_is_kept()
    {
        var frustum = Frustum.FromViewProjection(ViewProjection(0f));
        var halfWidthAtTen = 10f * MathF.Tan(30f * MathF.PI / 180f) * (16f / 9f);
        // The view's left edge at z = 10 is about -10.26, so the box spans -11.76 to -9.76 and
        // crosses it. Moved 2.1 further left, it ends at -11.86, beyond even the edge of -11.29 at
        // its far face.
        var box = new MeshBounds(new Vector3(-halfWidthAtTen - 1.5f, -1f, 9f), new Vector3(-halfWidthAtTen + 0.5f, 1f, 11f));

        Assert.True(frustum.Intersects(box));
        Assert.False(frustum.Intersects(new MeshBounds(box.Min - new Vector3(2.1f, 0f, 0f), box.Max - new Vector3(2.1f, 0f, 0f))));
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the view must stand before the
    /// projection.
    /// </summary>
    private static Matrix4x4 ViewProjection(float yaw) =>
        GlSpace.View(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f))
        * GlSpace.Perspective(60f, 16f / 9f, Near, Far);

    /// <summary>
    /// Turning by 90 degrees leaves tiny rounding errors where 0 is meant; without the tolerance
    /// they would count as a side.
    /// </summary>
    private static int Sign(float v) => MathF.Abs(v) < 1e-4f ? 0 : Math.Sign(v);
}
