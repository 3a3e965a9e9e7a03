using System.Numerics;
using HaloHorns.Engine.Cameras;
using HaloHorns.Game.Effects;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Track;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// "Player Game Scene", the run. Its look: a soft warm sun ("Directional Light/Sun", a light tilted
/// under a pivot that turns with the camera), gentle ambient, heaven's haze as fog,
/// the sky dome "Main/SkyBox" whose material blends heaven into hell by "_Invert", and a cloud sea
/// far below with floating rocks on the horizon, both travelling with the camera. The runner and
/// its camera rigs come from <see cref="RunnerRig"/>; the main camera's brain follows whichever rig
/// is live. "Main Game Scene" carries the driver that builds the level.
/// </summary>
public static class PlayerGameScene
{
    public const string SunName = "Directional Light";

    public static readonly Color Ambient = new(0.46f, 0.48f, 0.57f);
    public static readonly Color Sunlight = Color.Html("#FFF3E0");

    public const float FarPlane = 230f;

    // The follow camera rides 9 units over the road: gate banners and column tops pass a unit or
    // two under it, and dissolve there rather than fill the bottom of the screen. The runner, the
    // road and what stands ahead stay further off.
    public const float DissolveDistance = 5f;

    // The camera's height fog: its base plane, how thick it is, how much it hides at its densest.
    public const float MistBase = -75f;
    public const float MistThickness = 55f;
    public const float MistAlpha = 0.8f;

    public static void Build(GameOptions options)
    {
        Look();
        AddSun();
        AddSky();
        var runner = RunnerRig.Build();
        AddCamera(runner.Transform, fadeInTheWay: !options.Headless);
        new GameObject("Main Game Scene").AddComponent<MainGameSceneScript>();
        LevelReport.Add(options);
        ControlsHintLayout.Build();
        DestinyGatePrefab.Place();
        if (options.Autoplay is not null)
        {
            RunnerBot.Add(options);
            ScreenBot.Add(options);
        }
    }

    private static void Look()
    {
        var settings = Runtime.Current.Rendering.Settings;
        settings.FogEnabled = true;
        settings.FogColor = Palette.HeavenSkyHorizon;
        settings.FogStart = 60f;
        settings.FogEnd = FarPlane - 10f;
        settings.AmbientColor = Ambient;
    }

    // The pivot turns with the camera, so the sun shines from behind its shoulder onto what it watches.
    private static void AddSun()
    {
        var pivot = new GameObject(SunName);
        pivot.AddComponent<SunBehindCamera>();
        var sun = Parts.Child(pivot.Transform, "Sun", default, new Vector3(50f, -28f, 0f));
        var light = sun.AddComponent<Light>();
        light.Color = Sunlight;
        light.Intensity = 0.8f;
    }

    // "Main/SkyBox" is where the finish finds the sky; far scenery hangs beside it.
    private static void AddSky()
    {
        var main = new GameObject("Main");
        var sky = new Material(ShaderKind.Sky, "Sky");
        sky.SetColor(ShaderProperties.TopColor, Palette.HeavenSkyTop);
        sky.SetColor(ShaderProperties.HorizonColor, Palette.HeavenSkyHorizon);
        sky.SetColor(ShaderProperties.InvertTopColor, Palette.HellSkyTop);
        sky.SetColor(ShaderProperties.InvertHorizonColor, Palette.HellSkyHorizon);
        sky.SetFloat(ShaderProperties.Invert, 0f);
        var dome = Parts.Child(main.Transform, "SkyBox");
        Parts.Show(dome, new Mesh("Sky dome"), sky);
        dome.AddComponent<SkyBinding>();

        var far = Parts.Child(main.Transform, "Far");
        far.AddComponent<CameraAnchor>();
        Parts.Visual(far.Transform, "Cloud sea", FarScenery.CloudSea(), KitMaterials.Lit("Far clouds", emission: 0.3f), new Vector3(0f, -70f, 0f));
        Parts.Visual(far.Transform, "Islands", FarScenery.Islands(), KitMaterials.Lit("Far islands"));
    }

    // A run without a window draws nothing: nothing needs fading out of the camera's way, and the
    // sight-line test was half of such a frame.
    private static void AddCamera(Transform runner, bool fadeInTheWay)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = TrackLayout.RunnerStart + RunnerRig.MenuOffset;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Near = 1.5f;
        camera.Far = FarPlane;
        camera.DissolveDistance = DissolveDistance;
        go.AddComponent<CameraBrain>();
        if (fadeInTheWay)
        {
            go.AddComponent<SightLineFade>().target = runner;
        }

        // A layer of mist over the cloud sea far below: the track reads as floating high above it.
        var fog = go.AddComponent<ScreenSpaceHeightFog>();
        fog.horizontalPlane = MistBase;
        fog.fogHeight = MistThickness;
        fog.fogColor = Palette.HeavenSkyHorizon.WithAlpha(MistAlpha);
    }
}
