using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// The invisible take-off and corner triggers and the plank bridge.
/// <list type="bullet">
/// <item>"JumpTrigger": <see cref="TakeOff"/> and a kinematic body on the root; its first child
/// "Volume" is a unit trigger box, sized by the level file's placement of that child.</item>
/// <item>"TurnTrigger": <see cref="TurnACorner"/> with a unit trigger box on the root itself,
/// sized by the level file's scale.</item>
/// <item>"Bridge": <see cref="BridgeScript"/> with a trigger box over the whole plank on the
/// root; the child "Plank" runs 20 along +z from the origin, its top at y 0, and its walkable
/// box on the ground layer is <see cref="BridgeScript.box"/>.</item>
/// </list>
/// </summary>
public static class MechanicsPrefabs
{
    public const float BridgeLength = TrackLayout.BridgeLength;
    public const float PlankWidth = TrackLayout.BridgeWidth;

    public static void Register(TrackContext ctx)
    {
        ctx.Prefab(TrackFolders.Else, TrackAssetNames.JumpTrigger, JumpTrigger);
        ctx.Prefab(TrackFolders.Else, TrackAssetNames.TurnTrigger, TurnTrigger);
        ctx.Prefab(TrackFolders.Else, TrackAssetNames.Bridge, () => Bridge(ctx));
    }

    private static GameObject JumpTrigger()
    {
        var root = new GameObject("JumpTrigger");
        root.AddComponent<TakeOff>();
        Parts.Body(root);
        Parts.Trigger(Parts.Child(root.Transform, "Volume"), Vector3.One);
        return root;
    }

    private static GameObject TurnTrigger()
    {
        var root = new GameObject("TurnTrigger");
        root.AddComponent<TurnACorner>();
        Parts.Trigger(root, Vector3.One);
        return root;
    }

    private static GameObject Bridge(TrackContext ctx)
    {
        var root = new GameObject("Bridge");
        var bridge = root.AddComponent<BridgeScript>();
        Parts.Trigger(root, new Vector3(3f, 4f, BridgeLength), new Vector3(0f, 2f, BridgeLength / 2f));
        var plank = Parts.Child(root.Transform, "Plank");
        Parts.Show(plank, BridgeMesh(), ctx.Kit.Solid);
        bridge.box = Parts.Ground(plank, new Vector3(PlankWidth, 0.3f, BridgeLength), new Vector3(0f, -0.15f, BridgeLength / 2f));
        return root;
    }

    // Boards on two beams, a post at each corner and a rope sagging along each side.
    private static Mesh BridgeMesh()
    {
        var c = new MeshComposer();
        const float board = 0.9f;
        var count = (int)(BridgeLength / (board + 0.1f));
        for (var i = 0; i < count; i++)
        {
            var shade = i % 3 == 0 ? Palette.WoodDark : Palette.Wood;
            c.Box(new Vector3(PlankWidth, 0.16f, board), new Vector3(0f, -0.08f, (i + 0.5f) * BridgeLength / count), Color.Lerp(shade, Palette.Wood, 0.5f));
        }

        foreach (var x in new[] { -0.45f, 0.45f })
        {
            c.Box(new Vector3(0.18f, 0.22f, BridgeLength), new Vector3(x, -0.26f, BridgeLength / 2f), Palette.WoodDark);
        }

        foreach (var x in new[] { -0.95f, 0.95f })
        {
            foreach (var z in new[] { 0.2f, BridgeLength - 0.2f })
            {
                c.Drum(0.26f, 2.2f, new Vector3(x, 0.5f, z), Palette.WoodDark);
                c.Dot(0.34f, new Vector3(x, 1.65f, z), Palette.Gold);
            }

            const int spans = 8;
            for (var k = 0; k < spans; k++)
            {
                var z0 = 0.2f + (k * (BridgeLength - 0.4f) / spans);
                var z1 = 0.2f + ((k + 1) * (BridgeLength - 0.4f) / spans);
                var y0 = RopeHeight(z0);
                var y1 = RopeHeight(z1);
                var pitch = MathF.Atan2(y0 - y1, z1 - z0) * 180f / MathF.PI;
                c.Pill(0.08f, MathF.Sqrt(((z1 - z0) * (z1 - z0)) + ((y1 - y0) * (y1 - y0))) + 0.08f, new Vector3(x, (y0 + y1) / 2f, (z0 + z1) / 2f), Palette.Cream, new Vector3(90f + pitch, 0f, 0f));
            }
        }

        return c.Build("Bridge");
    }

    private static float RopeHeight(float z)
    {
        var t = (z / BridgeLength * 2f) - 1f;
        return 1.2f + (0.45f * t * t);
    }
}
