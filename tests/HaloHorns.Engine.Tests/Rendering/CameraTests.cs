/*
 * Checks how a camera turns world points into viewport and screen points and back, and how
 * Camera.Main is chosen. The expected numbers come from a view of 60° with aspect 2, which
 * MakeCamera sets up in the open TestHost. The corners of CalculateFrustumCorners serve as the
 * common measure: they are first checked against trigonometry and then used to judge the viewport
 * and screen conversions.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Rendering;

[Collection("Runtime")]
public class CameraTests
{
    /// <summary>
    /// Sets the aspect by hand, so the results do not depend on a screen size, and leaves the
    /// camera without the main tag.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float aspect = 2f)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Far = 100f;
        camera.Aspect = aspect;
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    [Fact]
    public void Far_plane_corners_of_a_60_degree_camera_with_aspect_2()
    {
        using var t = new TestHost();
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        var c = camera.CalculateFrustumCorners(camera.Far);

        // The field of view is vertical: half the height at depth 100 is 100 × tan 30° ≈ 57.735,
        // and aspect 2 doubles that to 115.47 for half the width.
        Approx.Near(new Vector3(-115.47f, 57.735f, 100f), c.TopLeft, 0.01f);
        Approx.Near(new Vector3(115.47f, 57.735f, 100f), c.TopRight, 0.01f);
        Approx.Near(new Vector3(-115.47f, -57.735f, 100f), c.BottomLeft, 0.01f);
        Approx.Near(new Vector3(115.47f, -57.735f, 100f), c.BottomRight, 0.01f);

        // They turn with the camera: yawed right by 90°, forward is +x and its right is −z.
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        Approx.Near(new Vector3(100f, 57.735f, 115.47f), camera.CalculateFrustumCorners(100f).TopLeft, 0.01f);
    }

    [Fact]
    public void Viewport_runs_from_bottom_left_and_round_trips_through_the_world()
    {
        using var t = new TestHost();
        var camera = MakeCamera(new Vector3(3, 2, -5), new Vector3(10, 30, 0));
        var forward = camera.Transform.Forward;

        var onAxis = camera.WorldToViewportPoint(camera.Transform.Position + (forward * 7f));
        // The z of a viewport point is the depth along the camera's forward direction, here the 7
        // units walked.
        Approx.Near(new Vector3(0.5f, 0.5f, 7f), onAxis);

        var corners = camera.CalculateFrustumCorners(100f);
        // Corners turn with the camera but are offsets from it, so its position has to be added to
        // get world points.
        Approx.Near(camera.Transform.Position + corners.BottomLeft, camera.ViewportToWorldPoint(new Vector3(0, 0, 100)), 0.01f);
        Approx.Near(camera.Transform.Position + corners.TopRight, camera.ViewportToWorldPoint(new Vector3(1, 1, 100)), 0.01f);

        var world = new Vector3(4, 1, 6);
        Approx.Near(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));

        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Approx.Near(forward, ray.Direction);
        // The ray starts on the near plane, not at the camera itself.
        Approx.Near(camera.Transform.Position + (forward * camera.Near), ray.Origin);
    }

    [Fact]
    public void Screen_points_are_pixels_from_the_top_left_like_the_pointer()
    {
        using var t = new TestHost();
        t.Runtime.Input.ScreenSize = new Vector2(800, 400);
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Takes the aspect from the screen, 800 / 400 = 2, so the size must be set first.
        camera.ResetAspect();
        Assert.Equal(2f, camera.Aspect);

        // The top-left far corner is pixel (0, 0).
        var topLeft = camera.WorldToScreenPoint(camera.CalculateFrustumCorners(100f).TopLeft);
        Approx.Near(new Vector3(0, 0, 100), topLeft, 0.01f);

        // Pixel rows count downwards: 300 is below the middle row of 200, so the world point has a
        // negative y, while column 400 is the exact middle.
        var below = camera.ScreenToWorldPoint(new Vector3(400, 300, 10));
        Assert.True(below.Y < 0f);
        Approx.Near(0f, below.X);

        var ray = camera.ScreenPointToRay(new Vector2(800, 0));
        var expected = Vector3.Normalize(camera.CalculateFrustumCorners(1f).TopRight);
        Approx.Near(expected, ray.Direction);
    }

    [Fact]
    public void Main_is_the_live_camera_tagged_main_camera()
    {
        using var t = new TestHost();
        MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Null(Camera.Main);

        var main = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The tag is set after the camera was made, and Main must notice it without a frame being
        // run.
        main.Tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.Main);

        main.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }
}
