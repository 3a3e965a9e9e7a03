using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "ElseFolder/End Game Object", the finish line, placed unrotated at the end of the last road
/// (the runner arriving along −z). It holds both finishes, the stairs ("end") and the fork
/// ("end fork"); <see cref="FinishSwitch"/> keeps the one the level file is laid out for and
/// names it "end". What they share lies beside them: "Heaven" (<see cref="TerminalPointBase.lineageOBJ"/>),
/// "Hell" (<see cref="TerminalPointBase.infernalOBJ"/>, hidden until the sky turns), "Clouds"
/// (<see cref="TerminalPointBase.yun"/>) and the goddesses "God_1" and "God_2" on the road
/// <see cref="GoddessDistance"/> before the finish.
/// </summary>
public static class FinishPrefab
{

    /// <summary>How far before the finish point (along +z) the goddesses stand.</summary>
    public const float GoddessDistance = 12f;

    /// <summary>Fog colours the finish turns the scene to: heaven's horizon and hell's smoke.</summary>
    public static readonly Color HeavenFog = Palette.HeavenSkyHorizon;

    public static readonly Color HellFog = Color.Html("#B8401C");

    public static void Register(TrackContext ctx)
    {
        var goddess = Goddesses.Controller();
        var doors = MultiplierDoors.Controller();
        var step = KitMaterials.Lit("Stair step");
        ctx.Prefab(TrackFolders.Else, TrackAssetNames.EndGameObject, () => Build(ctx, goddess, doors, step));
    }

    private static GameObject Build(TrackContext ctx, AnimatorController goddess, AnimatorController doors, Material step)
    {
        var root = new GameObject(TrackAssetNames.EndGameObject);
        var stairs = StairsFinish.Build(root.Transform, ctx.Kit, step);
        var fork = ForkFinish.Build(root.Transform, ctx, doors);

        var heaven = Parts.Visual(root.Transform, "Heaven", HeavenScenery(), ctx.Road.Cloud).GameObject;
        heaven.GetComponent<MeshRenderer>()!.SetSharedMaterials([ctx.Road.Cloud, ctx.Kit.Glow]);
        var hell = Parts.Visual(root.Transform, "Hell", HellScenery(), ctx.Kit.Glow).GameObject;
        hell.SetActive(false);
        var clouds = new MeshComposer();
        foreach (var (x, y, z, size, seed) in new[] { (-16f, -2f, -6f, 9f, 1), (17f, -1f, -12f, 10f, 2), (-20f, 1f, -26f, 12f, 3), (21f, -3f, -34f, 11f, 4), (-12f, -6f, -46f, 14f, 5), (13f, -5f, -52f, 12f, 6) })
        {
            CloudShapes.AddCloud(clouds, new Vector3(x, y, z), size, seed);
        }

        var yun = Parts.Visual(root.Transform, "Clouds", clouds.Build("End clouds"), ctx.Road.Cloud).GameObject;
        var god1 = Goddesses.Add(root.Transform, 1, new Vector3(0f, 0f, GoddessDistance), goddess, ctx.Kit);
        var god2 = Goddesses.Add(root.Transform, 2, new Vector3(0f, 0f, GoddessDistance), goddess, ctx.Kit);

        foreach (var finish in new TerminalPointBase[] { stairs.GetComponent<TerminalPoint>()!, fork.GetComponent<TerminalPointScript>()! })
        {
            finish.lineageColor = HeavenFog;
            finish.infernalColor = HellFog;
            finish.lineageOBJ.Add(heaven);
            finish.infernalOBJ.Add(hell);
            finish.yun = yun;
            finish.godObj_1 = god1;
            finish.godObj_2 = god2;
        }

        var pick = root.AddComponent<FinishSwitch>();
        pick.Stairs = stairs;
        pick.Fork = fork;
        return root;
    }

    // A grand gate on clouds high over the far end, flanked by cloud banks, with a ring of sun.
    private static Mesh HeavenScenery()
    {
        var c = new MeshComposer();
        var random = new Random(41);
        for (var i = 0; i < 8; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (11f + ((i / 2) * 5f));
            CloudShapes.AddCloud(c, new Vector3(x, 15f + random.Jitter(2f), -48f + random.Jitter(6f)), 11f + random.Jitter(3f), 100 + i);
        }

        CloudShapes.AddCloud(c, new Vector3(0f, 17.5f, -58f), 20f, 120);
        foreach (var x in new[] { -7f, 7f })
        {
            c.Drum(1.6f, 12f, new Vector3(x, 26f, -57f), Palette.Marble);
            c.SoftBox(new Vector3(2.4f, 1f, 2.4f), new Vector3(x, 32.4f, -57f), Palette.MarbleShade);
        }

        c.Slot = 1;
        c.SoftBox(new Vector3(17f, 1.4f, 2f), new Vector3(0f, 33.4f, -57f), Palette.Gold);
        c.Ring(11f, new Vector3(0f, 27f, -59.5f), Palette.Gold, new Vector3(-90f, 0f, 0f), 0.5f);
        c.Ball(new Vector3(7f, 7f, 0.6f), new Vector3(0f, 27f, -59.8f), Palette.Cream);
        return c.Build("Heaven scenery");
    }

    // A lava lake deep under the finish with basalt spires rising from it.
    private static Mesh HellScenery()
    {
        var c = new MeshComposer().Tile(new Vector2(60f, 64f), new Vector3(0f, -21.6f, -26f), Palette.Lava);
        var random = new Random(43);
        foreach (var (x, z) in new[] { (-20f, -8f), (22f, -14f), (-24f, -30f), (25f, -38f), (-16f, -52f), (18f, -56f), (0f, -58f) })
        {
            var h = 10f + random.Jitter(4f);
            c.Spike(5f + random.Jitter(1.5f), h, new Vector3(x, -21.5f + (h / 2f), z), Palette.Basalt);
            c.Spike(2f, h * 0.5f, new Vector3(x + 2f, -21.5f + (h * 0.25f), z + 1f), Palette.BasaltLight);
            c.Ball(new Vector3(6f, 0.5f, 5f), new Vector3(x, -21.4f, z), Palette.LavaBright);
        }

        return c.Build("Hell scenery");
    }
}
