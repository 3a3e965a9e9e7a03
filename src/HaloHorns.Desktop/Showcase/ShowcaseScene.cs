using System.Numerics;
using HaloHorns.Desktop.UI;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Effects;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Desktop.Showcase;

/// <summary>
/// The first picture of the game: every mesh shape in the palette on heaven's and hell's side
/// of the road, the road running into the fog, the sky, embers, sparkles and clouds, texts in
/// both languages, two doors, rising numbers and a slowly circling camera. The stress variant
/// adds rows of shapes and labels up to the load the renderer is measured with.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Mesh renderers and world texts of the stress variant, all told.</summary>
    public const int StressMeshes = 500;
    public const int StressTexts = 30;

    private const float SideX = 7.5f;
    private static readonly Vector3 Focus = new(0f, 1.2f, 5f);

    public static void Register(SceneManager scenes, ShowcaseMode mode) => scenes.Register(Name, () => Build(mode));

    private static void Build(ShowcaseMode mode)
    {
        var palette = new ShowcasePalette();
        var b = new ShowcaseBuilder(palette);
        var world = Runtime.Current.Rendering;
        var sky = new Material(ShaderKind.Sky, "Sky");
        var settings = world.Settings;
        settings.Skybox = sky;
        settings.FogEnabled = true;
        settings.FogStart = 30f;
        settings.FogEnd = 150f;

        var sun = AddSun();
        var mist = AddCamera(mode);
        AddGround(b);
        AddExhibits(b);
        AddDoors(b);
        AddTexts(b);
        AddPickups();
        AddPanel();
        ShowcaseEffects.Embers(new Vector3(SideX, 0.2f, 2f));
        ShowcaseEffects.Sparkles(new Vector3(-SideX, 2.6f, 2f));
        var clouds = ShowcaseEffects.Clouds(new Vector3(0f, -0.5f, 10f));

        var director = new GameObject("Showcase director");
        var cycle = director.AddComponent<SkyCycle>();
        cycle.Sky = sky;
        cycle.Mist = mist;
        cycle.Ground = palette.Ground;
        cycle.Clouds = clouds.Material;
        cycle.Sun = sun;
        var numbers = director.AddComponent<NumberFountain>();
        numbers.GoodSpot = new Vector3(-SideX, 3f, -2f);
        numbers.BadSpot = new Vector3(SideX, 3f, -2f);

        if (mode == ShowcaseMode.Stress)
        {
            ShowcaseStress.Add(b, StressMeshes - b.Renderers, StressTexts - b.Texts);
        }
    }

    private static Light AddSun()
    {
        var go = new GameObject("Sun");
        go.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        var sun = go.AddComponent<Light>();
        sun.Intensity = 0.7f;
        return sun;
    }

    /// <summary>The circling camera with the low mist over the cloud ground as its height fog; returns the fog.</summary>
    private static ScreenSpaceHeightFog AddCamera(ShowcaseMode mode)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Near = 0.3f;
        camera.Far = 250f;
        var orbit = go.AddComponent<OrbitCamera>();
        orbit.Center = Focus;
        orbit.Angle = -25f;
        if (mode == ShowcaseMode.Stress)
        {
            orbit.Radius = 30f;
            orbit.Height = 13f;
        }

        // A layer of mist that thins out just under the road: the cloud ground shows through it.
        var mist = go.AddComponent<ScreenSpaceHeightFog>();
        mist.horizontalPlane = -2.5f;
        mist.fogHeight = 2.2f;
        return mist;
    }

    private static void AddGround(ShowcaseBuilder b)
    {
        b.Renderer("Cloud ground", MeshFactory.Plane(700f, 700f, 4), b.Palette.Ground, new Vector3(0f, -1.1f, 0f));
        b.Renderer("Road", ShowcaseRoad.Build(-320f, 320f), b.Palette.Road, Vector3.Zero);
    }

    /// <summary>Each shape of the mesh factory on a pedestal: heaven's in marble and gold on the left, hell's in basalt and lava on the right.</summary>
    private static void AddExhibits(ShowcaseBuilder b)
    {
        var p = b.Palette;
        Exhibit(b, -SideX, -6f, p.Marble, MeshFactory.Sphere(0.8f, 24, 16), p.Gold, 0.8f, spin: 0f);
        Exhibit(b, -SideX, -2f, p.Marble, MeshFactory.Capsule(0.42f, 1.8f), p.MarbleShade, 0.9f, spin: 25f);
        var halo = Exhibit(b, -SideX, 2f, p.Marble, MeshFactory.Torus(0.8f, 0.16f, 32, 12), p.Gold, 1.3f, spin: 0f);
        halo.Transform.EulerAngles = new Vector3(70f, 0f, 0f);
        halo.GetComponent<Spinner>()!.DegreesPerSecond = new Vector3(0f, 0f, 60f);
        Exhibit(b, -SideX, 6f, p.MarbleShade, MeshFactory.Cylinder(0.45f, 2.4f, 20), p.Marble, 1.2f, spin: 0f);
        Exhibit(b, -SideX, 10f, p.Marble, MeshFactory.Cone(0.6f, 1.4f, 20), p.Gold, 0.7f, spin: 40f);
        var banner = Exhibit(b, -SideX, 14f, p.GoldShade, MeshFactory.Quad(1.6f, 1.1f), p.Banner, 1.2f, spin: 35f);
        banner.GetComponent<MeshRenderer>()!.CastsShadowBlob = false;

        Exhibit(b, SideX, -6f, p.Basalt, MeshFactory.Sphere(0.8f, 24, 16), p.Lava, 0.8f, spin: 0f);
        Exhibit(b, SideX, -2f, p.Basalt, MeshFactory.Wedge(new Vector3(1.2f, 1f, 1.3f)), p.Basalt, 0.5f, spin: 20f);
        var ring = Exhibit(b, SideX, 2f, p.Basalt, MeshFactory.Torus(0.75f, 0.22f, 28, 12), p.LavaBright, 1.3f, spin: 0f);
        ring.GetComponent<Spinner>()!.DegreesPerSecond = new Vector3(45f, 30f, 0f);
        Exhibit(b, SideX, 6f, p.Basalt, MeshFactory.Box(new Vector3(1f, 1f, 1f)), p.Lava, 0.5f, spin: 30f);
        Exhibit(b, SideX, 10f, p.Basalt, MeshFactory.Cone(0.6f, 1.4f, 20), p.Lava, 0.7f, spin: 40f);
        Exhibit(b, SideX, 14f, p.Basalt, MeshFactory.Capsule(0.4f, 1.6f), p.Basalt, 0.8f, spin: 25f);
    }

    /// <summary>A pedestal with a shape floating above it; returns the shape.</summary>
    private static GameObject Exhibit(ShowcaseBuilder b, float x, float z, Material pedestal, Mesh shape, Material material, float lift, float spin)
    {
        // Heaven's stands are rounded, hell's sharp.
        var stand = x < 0f
            ? MeshFactory.RoundedBox(new Vector3(1.5f, 0.5f, 1.5f), 0.12f)
            : MeshFactory.Box(new Vector3(1.5f, 0.5f, 1.5f));
        b.Renderer("Pedestal", stand, pedestal, new Vector3(x, 0.25f, z));
        var go = b.Renderer(shape.Name, shape, material, new Vector3(x, 0.5f + lift, z));
        go.GetComponent<MeshRenderer>()!.CastsShadowBlob = true;
        var spinner = go.AddComponent<Spinner>();
        spinner.DegreesPerSecond = new Vector3(0f, spin, 0f);
        spinner.FloatHeight = 0.12f;
        return go;
    }

    /// <summary>Wing pickups floating over the road, as sprites: an angel's wing on the left lane, a bat's on the right.</summary>
    private static void AddPickups()
    {
        Pickup(ShowcaseSprites.AngelWing, new Vector3(-2.5f, 1.3f, 12f));
        Pickup(ShowcaseSprites.BatWing, new Vector3(2.5f, 1.3f, 12f));
        Pickup(ShowcaseSprites.AngelCoin, new Vector3(-2.5f, 1.1f, 6f));
        Pickup(ShowcaseSprites.DevilCoin, new Vector3(2.5f, 1.1f, 6f));
    }

    private static void Pickup(Engine.Rendering.Sprites.Sprite sprite, Vector3 position)
    {
        var go = new GameObject("Pickup " + sprite.Name);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(1.4f);
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        var spinner = go.AddComponent<Spinner>();
        spinner.DegreesPerSecond = new Vector3(0f, 90f, 0f);
        spinner.FloatHeight = 0.2f;
    }

    /// <summary>The interface's panel of every widget kind, smaller and in the bottom right corner so the world stays in view.</summary>
    private static void AddPanel()
    {
        var canvas = ShowcasePanel.Build();
        if (canvas.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.ReferenceResolution = new Vector2(2000f, 2000f);
        }

        if (canvas.Transform.Find("Showcase Panel") is RectTransform panel)
        {
            panel.AnchorMin = new Vector2(1f, 0f);
            panel.AnchorMax = new Vector2(1f, 0f);
            panel.Pivot = new Vector2(1f, 0f);
            panel.AnchoredPosition = new Vector2(-40f, 40f);
        }
    }

    /// <summary>A good and a bad door across the road, as the track shows them.</summary>
    private static void AddDoors(ShowcaseBuilder b)
    {
        var p = b.Palette;
        Door(b, -2.5f, 22f, p.GoodFrame, p.GoodPanel);
        Door(b, 2.5f, 22f, p.BadFrame, p.BadPanel);
    }

    private static void Door(ShowcaseBuilder b, float x, float z, Material frame, Material panel)
    {
        const float width = 4.4f;
        const float height = 3.6f;
        const float post = 0.35f;
        var frameMesh = MeshFactory.Merge(
        [
            new MeshPart(MeshFactory.RoundedBox(new Vector3(post, height, post), 0.08f), new Vector3(-(width - post) * 0.5f, height * 0.5f, 0f), Color.White),
            new MeshPart(MeshFactory.RoundedBox(new Vector3(post, height, post), 0.08f), new Vector3((width - post) * 0.5f, height * 0.5f, 0f), Color.White),
            new MeshPart(MeshFactory.RoundedBox(new Vector3(width, post, post), 0.08f), new Vector3(0f, height, 0f), Color.White),
        ], "Door frame");
        b.Renderer("Door frame", frameMesh, frame, new Vector3(x, 0f, z));
        b.Renderer("Door panel", MeshFactory.Quad(width - (2f * post), height - post), panel, new Vector3(x, (height - post) * 0.5f, z));
    }

    private static void AddTexts(ShowcaseBuilder b)
    {
        var gold = Color.Html("#FFD54A");
        var hell = Color.Html("#FF5157");
        var label = Color.Html("#695C77");
        b.Text("Ангел", new Vector3(-SideX, 4.6f, 4f), 1.1f, Color.White, gold, 0.14f);
        b.Text("ANGEL", new Vector3(-SideX, 3.6f, 4f), 0.55f, gold, label, 0.12f);
        b.Text("Демон", new Vector3(SideX, 4.6f, 4f), 1.1f, hell, new Color(0.12f, 0.03f, 0.03f), 0.14f);
        b.Text("DEVIL", new Vector3(SideX, 3.6f, 4f), 0.55f, Color.Html("#FFB000"), new Color(0.12f, 0.03f, 0.03f), 0.12f);
        b.Text("Добро пожаловать!", new Vector3(0f, 5.6f, 22f), 1.2f, Color.White, label, 0.14f);
    }
}
