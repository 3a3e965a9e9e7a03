/*
 * Checks the height fog at two levels: the matrix of view rays as a plain calculation, and the
 * component's frame-by-frame work on a camera's post effect. The second test runs inside a
 * headless game, drives it one frame at a time and reads the values back from the material the
 * camera's effect holds.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Effects;

namespace HaloHorns.Game.Tests.Effects;

[Collection("Game")]
public sealed class ScreenSpaceHeightFogTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_60_degree_camera_with_far_plane_100_and_aspect_2_has_its_corner_rays_in_the_rows()
    {
        // With right, up and forward given as the world axes, the expected rows can be read
        // directly as x, y and z offsets from the camera.
        var rays = ScreenSpaceHeightFog.ViewPortRay(60f, 100f, 2f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

        // Half the far plane's height is 100 * tan(30°) = 57.735, and the aspect of 2 doubles that
        // to a half width of 115.47.
        const float up = 57.735f;
        const float side = 115.47f;
        // Row order is top left, top right, bottom left, bottom right. Swapping two rows would
        // bend the fog, since a corner would get another corner's ray.
        AssertRow(new Vector4(-side, up, 100f, 0f), rays.M11, rays.M12, rays.M13, rays.M14);
        AssertRow(new Vector4(side, up, 100f, 0f), rays.M21, rays.M22, rays.M23, rays.M24);
        AssertRow(new Vector4(-side, -up, 100f, 0f), rays.M31, rays.M32, rays.M33, rays.M34);
        AssertRow(new Vector4(side, -up, 100f, 0f), rays.M41, rays.M42, rays.M43, rays.M44);
    }

    [Fact]
    public void Every_frame_the_fog_hands_its_rays_and_settings_to_its_material_and_without_one_the_image_passes_through()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Far = 100f;
        var fog = go.AddComponent<ScreenSpaceHeightFog>();
        fog.fogHeight = 3f;
        fog.horizontalPlane = -10f;
        fog.fogColor = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        _game.Host.Frame();

        Assert.Same(camera, fog.currentCamera);
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
        var effect = Assert.Single(camera.PostEffects);
        var material = Assert.IsType<Material>(effect.Material);
        Assert.Equal(ShaderKind.HeightFog, material.Shader);
        // The world height is the plane plus the fog's own height: -10 + 3 = -7.
        Assert.Equal(-7f, material.GetFloat(ShaderProperties.WorldFogHeight));
        Assert.Equal(3f, material.GetFloat(ShaderProperties.FogHeight));
        Assert.Equal(fog.fogColor, material.GetColor(ShaderProperties.FogColor));
        // Turned a quarter to the right, the far plane's centre is 100 along +x.
        var rays = material.GetMatrix(ShaderProperties.ViewPortRay);
        // The sideways and vertical parts of the four corner rays cancel in their mean, which
        // leaves the forward ray of length 100.
        Assert.Equal(100f, (rays.M11 + rays.M21 + rays.M31 + rays.M41) / 4f, 3);

        // The effect stays in the camera's list with a null material, so the same object can be
        // checked again.
        fog.postEffectMat = null;
        _game.Host.Frame();
        Assert.Null(effect.Material);

        fog.Enabled = false;
        _game.Host.Frame();
        Assert.False(effect.Enabled);
        // Switching the fog off disables its effect but leaves the camera's depth mode as it was.
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
    }

    private static void AssertRow(Vector4 expected, float x, float y, float z, float w)
    {
        Assert.Equal(expected.X, x, 2);
        Assert.Equal(expected.Y, y, 2);
        Assert.Equal(expected.Z, z, 2);
        Assert.Equal(expected.W, w, 2);
    }
}
