using System.Numerics;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Buildings;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// What both building scenes share: their sky, fog and sun, the row of spots copied from the
/// buildings asset with the scene's driver on it, and the camera on its cart, which runs along
/// a straight track in front of the spots.
/// </summary>
public static class BuildingStage
{
    /// <summary>The cart stands this far along the track when the scene opens: before the first spot.</summary>
    public const float StartPosition = 3f;

    /// <summary>Drag factor: world units per screen pixel and second dragged.</summary>
    public const float DragSpeed = 3f;

    /// <summary>Units per second that a held arrow key moves the cart.</summary>
    public const float KeySpeed = 24f;

    public const float FarPlane = 260f;

    /// <summary>Builds the sky, light, spots and camera; returns the scene root that carries the driver.</summary>
    public static T Build<T>(BuildingLook look, string buildingsAsset, GameOptions options) where T : BuildSceneMianScript, new()
    {
        var settings = Runtime.Current.Rendering.Settings;
        settings.FogEnabled = true;
        settings.FogColor = look.Fog;
        settings.FogStart = 45f;
        settings.FogEnd = FarPlane - 20f;
        settings.AmbientColor = look.Ambient;
        var sky = new Material(ShaderKind.Sky, "Building sky");
        sky.SetColor(ShaderProperties.TopColor, look.SkyTop);
        sky.SetColor(ShaderProperties.HorizonColor, look.SkyHorizon);
        sky.SetFloat(ShaderProperties.Invert, 0f);
        settings.Skybox = sky;

        var sun = Parts.Child(null, "Directional Light", default, look.SunEuler).AddComponent<Light>();
        sun.Color = look.Sun;
        sun.Intensity = look.SunIntensity;

        var asset = ResourcesManager.Load<GameObject>(buildingsAsset)
            ?? throw new InvalidOperationException($"The building scene's spots \"{buildingsAsset}\" are missing.");
        var root = EngineObject.Instantiate(asset);
        var cart = AddCamera(look);
        var driver = root.AddComponent<T>();
        driver.cameraScript = cart;
        driver.animatorController = [StartPosition, (BuildingLayout.TrackEnd - BuildingLayout.TrackStart).Length() - StartPosition, StartPosition];
        if (options.Autoplay is not null)
        {
            BuildingBot.Add(options);
        }

        return driver;
    }

    private static BuildSceneCameraScript AddCamera(BuildingLook look)
    {
        var track = new GameObject("Dolly Track").AddComponent<DollyTrack>();
        track.SetWaypoints([BuildingLayout.TrackStart, BuildingLayout.TrackEnd]);
        var cart = new GameObject("Dolly Cart").AddComponent<DollyCart>();
        cart.Track = track;
        cart.AlignToPath = false;

        var go = Parts.Child(cart.Transform, "Main Camera", default, new Vector3(BuildingLayout.CameraPitch, 0f, 0f));
        go.Tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = BuildingLayout.CameraFieldOfView;
        camera.Near = 1f;
        camera.Far = FarPlane;
        camera.ClearColor = look.SkyHorizon;
        var script = go.AddComponent<BuildSceneCameraScript>();
        script.dollyCart = cart;
        script.startPosition = StartPosition;
        script.moveSpeed = DragSpeed;
        script.keySpeed = KeySpeed;
        return script;
    }
}
