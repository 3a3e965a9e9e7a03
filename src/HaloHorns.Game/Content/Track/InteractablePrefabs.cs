/*
 * Builds the touchable props of the road in code and registers them by asset name. Register passes
 * a builder for each prop to the track context; a builder makes a root object with its script and
 * trigger box, then composes the visible mesh into a child. That split lets the visible part move
 * while the trigger stays put. Shapes added after Slot is set to 1 use the second entry of the
 * material list set on the renderer, so the two must be changed together.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// Things on the road the runner touches. Each stands with its origin on the road's centre line
/// and its trigger box on the root across the whole road, so a runner cannot slip past.
/// <list type="bullet">
/// <item>"Flag": <see cref="TriggerFlagScript"/>; a pole beside the road with a pennant that the
/// animator on the root raises when its bool "UpFlag" is set (states "Down" and "Up").</item>
/// <item>"ArcadeGame": <see cref="SlotMachineTrigger"/>; a slot-machine cabinet facing −z with
/// a marquee of bulbs.</item>
/// <item>"UpCloud": <see cref="CloudController"/> with its trigger box on the root; the child
/// "Cloud" is the visible cloud (its top at its origin, where the runner stands) and the child
/// "UpPosition" the point it rises to, 20 above by default.</item>
/// <item>"AngleBox" (tagged "AngleBox") and "DevilBox" (tagged "DevilBox"): <see cref="GiftBox"/>
/// and a trigger box; the present floats and turns above the road.</item>
/// </list>
/// </summary>
public static class InteractablePrefabs
{
    public static void Register(TrackContext ctx)
    {
        // Made once outside the builder, so each flag built shares this one controller.
        var flag = FlagController();
        ctx.Prefab(TrackFolders.Else, TrackAssetNames.Flag, () => Flag(ctx, flag));
        ctx.Prefab(TrackFolders.Else, TrackAssetNames.ArcadeGame, () => Arcade(ctx));
        ctx.Prefab(TrackFolders.Else, TrackAssetNames.UpCloud, () => UpCloud(ctx));
        // The first name is the asset key; the one passed to Gift becomes the object's name and
        // tag, so for the angel box the two come from different constants.
        ctx.Prefab(TrackFolders.Else, nameof(GiftBoxState.AngleBox), () => Gift(ctx, GiftBox.AngelTag, angel: true));
        ctx.Prefab(TrackFolders.Else, nameof(GiftBoxState.DevilBox), () => Gift(ctx, nameof(GiftBoxState.DevilBox), angel: false));
    }

    private static GameObject Flag(TrackContext ctx, AnimatorController controller)
    {
        // Puts the pole 0.9 beyond the road's edge. FlagController works out the same value for
        // its position keys, so a change here must be made there too, or the pennant leaves the
        // pole.
        const float poleX = RoadMeshes.Width / 2f + 0.9f;
        var root = new GameObject("Flag");
        var flag = root.AddComponent<TriggerFlagScript>();
        Parts.Trigger(root, new Vector3(RoadMeshes.Width, 6f, 1.5f), new Vector3(0f, 3f, 0f));
        var pole = new MeshComposer()
            .Drum(1.2f, 0.4f, new Vector3(poleX, 0.2f, 0f), Palette.MarbleShade)
            .Drum(0.22f, 7f, new Vector3(poleX, 3.7f, 0f), Palette.Marble)
            .Dot(0.5f, new Vector3(poleX, 7.3f, 0f), Palette.Gold);
        Parts.Visual(root.Transform, "Pole", pole.Build("Flag pole"), ctx.Kit.Solid);
        // Two pennants in one mesh: a white one at half the size lies 0.01 in front of the
        // coloured one, which keeps the two faces from sharing a plane. The half turn given to the
        // child points that side toward +z.
        var pennant = new MeshComposer()
            .Add(Shapes.Pennant, new Vector3(2.6f, 1.5f, 1f), Vector3.Zero, Palette.DestinyHeaven)
            .Add(Shapes.Pennant, new Vector3(1.3f, 0.75f, 1f), new Vector3(0f, 0f, -0.01f), Color.White);
        Parts.Visual(root.Transform, "Pennant", pennant.Build("Pennant"), ctx.Kit.Thin, new Vector3(poleX, 2.6f, 0f), new Vector3(0f, 180f, 0f));
        // The animator sits on the root because the clips look up "Pennant" by name below it;
        // renaming that child would leave the clips with nothing to move.
        flag.ani = root.AddComponent<Animator>();
        flag.ani.Controller = controller;
        return root;
    }

    private static AnimatorController FlagController()
    {
        const float poleX = RoadMeshes.Width / 2f + 0.9f;
        var low = new Vector3(poleX, 2.6f, 0f);
        var high = new Vector3(poleX, 6.2f, 0f);
        // Swings about the same 180 degree yaw the pennant is built with, since the clip's
        // rotation replaces the one set on the child.
        var wave = Curves.Swing(new Vector3(0f, 180f, 0f), new Vector3(0f, 14f, 4f), 1.3f);
        var controller = new AnimatorController("Flag").AddBool(TriggerFlagScript.UpFlag);
        var down = controller.AddState("Down", new AnimationClip("Down", 1.3f, loop: true).Position("Pennant", (0f, low)).Euler("Pennant", wave));
        var up = controller.AddState("Up", new AnimationClip("Up", 1.3f, loop: true).Position("Pennant", Curves.Bounce(high, new Vector3(0f, 0.08f, 0f), 1.3f)).Euler("Pennant", wave));
        // Carries the pennant from y 2.6 to 6.2 in 0.6 seconds. Its end keys match the heights
        // used by "Down" and "Up", so the states can switch without a blend.
        var rise = controller.AddState("Rise", new AnimationClip("Rise", 0.6f).Position("Pennant", (0f, low), (0.6f, high)).Euler("Pennant", wave));
        down.AddTransition(rise).If(TriggerFlagScript.UpFlag).WithDuration(0f);
        // Exit time 1 waits for the whole rise before "Up" takes over. No transition leads out of
        // "Up", so clearing the bool later does not lower the flag.
        rise.AddTransition(up).WithExitTime(1f).WithDuration(0f);
        return controller;
    }

    private static GameObject Arcade(TrackContext ctx)
    {
        var root = new GameObject("ArcadeGame");
        root.AddComponent<SlotMachineTrigger>();
        Parts.Trigger(root, new Vector3(RoadMeshes.Width, 5f, 2f), new Vector3(0f, 2.5f, 0f));
        var c = new MeshComposer()
            .SoftBox(new Vector3(2.6f, 1.4f, 1.8f), new Vector3(0f, 0.7f, 0f), Palette.Red)
            .SoftBox(new Vector3(2.4f, 2f, 1.3f), new Vector3(0f, 2.35f, 0.15f), Palette.Red)
            .Box(new Vector3(2.5f, 0.16f, 1.4f), new Vector3(0f, 1.38f, 0.1f), Palette.Gold)
            .SoftBox(new Vector3(1.9f, 1f, 0.2f), new Vector3(0f, 2.45f, -0.5f), Palette.Charcoal)
            .Box(new Vector3(1.2f, 0.2f, 0.5f), new Vector3(0f, 1.2f, -0.85f), Palette.Charcoal)
            .Drum(0.14f, 1.2f, new Vector3(1.45f, 2.6f, 0.1f), Palette.MarbleShade)
            .Dot(0.42f, new Vector3(1.45f, 3.25f, 0.1f), Palette.Red)
            .SoftBox(new Vector3(2.9f, 0.9f, 0.7f), new Vector3(0f, 3.75f, 0.15f), Palette.GoldShade);
        // Reels sit at x -0.6, 0 and 0.6; cards 0.5 wide leave gaps of 0.1. The screen's front is
        // at z -0.6, so cards at -0.61 and symbols at -0.63 each lie in front of the layer behind.
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 0.6f;
            c.Card(new Vector2(0.5f, 0.75f), new Vector3(x, 2.45f, -0.61f), Color.White);
            ReelSymbol(c, i, new Vector3(x, 2.45f, -0.63f));
        }

        // From here on shapes go to the bright material: the bulbs and the gold plate between
        // their rows. The cabinet and reels above stay in slot 0.
        c.Slot = 1;
        // Nine bulbs run from x -1.28 to 1.28 (8 steps of 0.32), centred on the cabinet. The rows
        // test opposite parity, so a bright bulb above always has a white one below.
        for (var i = 0; i < 9; i++)
        {
            c.Dot(0.2f, new Vector3(-1.28f + (i * 0.32f), 4.22f, -0.2f), i % 2 == 0 ? Palette.LavaBright : Color.White);
            c.Dot(0.2f, new Vector3(-1.28f + (i * 0.32f), 3.28f, -0.2f), i % 2 == 1 ? Palette.LavaBright : Color.White);
        }

        c.Box(new Vector3(2.3f, 0.5f, 0.1f), new Vector3(0f, 3.75f, -0.22f), Palette.Gold);
        var stand = Parts.Visual(root.Transform, "Stand", c.Build("Slot machine"), ctx.Kit.Solid);
        // Replaces the single material given to Visual; the order must follow the slots, solid
        // first and bright second.
        stand.SetSharedMaterials([ctx.Kit.Solid, ctx.Kit.Bright]);
        stand.CastsShadowBlob = true;
        stand.ShadowBlobRadius = 1.8f;
        return root;
    }

    // Cherry, seven, bell: the three reels every player knows.
    private static void ReelSymbol(MeshComposer c, int reel, Vector3 at)
    {
        switch (reel)
        {
            case 0:
                c.Dot(0.2f, at + new Vector3(-0.08f, -0.1f, 0f), Palette.Red).Dot(0.2f, at + new Vector3(0.1f, -0.13f, 0f), Palette.Red)
                    .Box(new Vector3(0.04f, 0.25f, 0.04f), at + new Vector3(0.02f, 0.1f, 0f), Palette.Leaf, new Vector3(0f, 0f, 20f));
                break;
            case 1:
                c.Box(new Vector3(0.3f, 0.08f, 0.05f), at + new Vector3(0f, 0.2f, 0f), Palette.Gold)
                    .Box(new Vector3(0.08f, 0.42f, 0.05f), at + new Vector3(0.04f, -0.02f, 0f), Palette.Gold, new Vector3(0f, 0f, -25f));
                break;
            // Any index other than 0 or 1 lands here, so a fourth reel would show another bell.
            default:
                c.Cone(0.34f, 0.34f, at + new Vector3(0f, 0f, -0.02f), Palette.Gold).Dot(0.1f, at + new Vector3(0f, -0.2f, 0f), Palette.GoldShade);
                break;
        }
    }

    private static GameObject UpCloud(TrackContext ctx)
    {
        var root = new GameObject("UpCloud");
        var cloud = root.AddComponent<CloudController>();
        // Covers the same 8 by 8 area as the platform and reaches from its top, at y 0, up to y 4.
        Parts.Trigger(root, new Vector3(8f, 4f, 8f), new Vector3(0f, 2f, 0f));
        var c = new MeshComposer();
        CloudShapes.AddPlatform(c, Vector3.Zero, 8f, 8f, seed: 11);
        var visual = Parts.Visual(root.Transform, "Cloud", c.Build("Rising cloud"), ctx.Road.Cloud);
        cloud.cloudObject = visual.GameObject;
        // A sibling of the cloud, not its child, so the target height stays fixed while the cloud
        // object moves.
        cloud.cloudUpPostiion = Parts.Child(root.Transform, "UpPosition", new Vector3(0f, 20f, 0f));
        return root;
    }

    private static GameObject Gift(TrackContext ctx, string name, bool angel)
    {
        var root = new GameObject(name) { Tag = name };
        root.AddComponent<GiftBox>();
        // A fixed 3 units wide, where the flag and slot machine take their width from the road.
        Parts.Trigger(root, new Vector3(3f, 3.5f, 3f), new Vector3(0f, 1.75f, 0f));
        var box = angel ? Palette.AngelWhite : Palette.DevilRed;
        var ribbon = angel ? Palette.Gold : Palette.Charcoal;
        // The ribbons are 2.04 across against the lid's 2, and reach y 1.92 against its top at
        // 1.8, so they show on every side instead of sinking into the box.
        var c = new MeshComposer()
            .SoftBox(new Vector3(1.8f, 1.5f, 1.8f), new Vector3(0f, 0.75f, 0f), box)
            .SoftBox(new Vector3(2f, 0.4f, 2f), new Vector3(0f, 1.6f, 0f), box)
            .Box(new Vector3(0.36f, 1.92f, 2.04f), new Vector3(0f, 0.96f, 0f), ribbon)
            .Box(new Vector3(2.04f, 1.92f, 0.36f), new Vector3(0f, 0.96f, 0f), ribbon)
            .Ball(new Vector3(0.7f, 0.45f, 0.45f), new Vector3(-0.32f, 2.05f, 0f), ribbon, new Vector3(0f, 0f, 25f))
            .Ball(new Vector3(0.7f, 0.45f, 0.45f), new Vector3(0.32f, 2.05f, 0f), ribbon, new Vector3(0f, 0f, -25f));
        // Only the angel's halo uses slot 1; the devil's horns stay in slot 0 with the box.
        if (angel)
        {
            c.Slot = 1;
            c.Ring(1.3f, new Vector3(0f, 2.8f, 0f), Palette.Gold, new Vector3(-15f, 0f, 0f));
        }
        else
        {
            c.Spike(0.4f, 0.7f, new Vector3(-0.7f, 2.1f, 0f), Palette.Charcoal, new Vector3(0f, 0f, 20f))
                .Spike(0.4f, 0.7f, new Vector3(0.7f, 2.1f, 0f), Palette.Charcoal, new Vector3(0f, 0f, -20f));
        }

        var visual = Parts.Visual(root.Transform, "Present", c.Build(name), ctx.Kit.Solid, new Vector3(0f, 0.4f, 0f));
        visual.SetSharedMaterials([ctx.Kit.Solid, ctx.Kit.Glow]);
        visual.CastsShadowBlob = true;
        visual.ShadowBlobRadius = 1.3f;
        // Hover goes on the child, so the present turns (a full circle in about 10 seconds at 35
        // degrees per second) while the trigger on the root keeps still.
        var hover = visual.GameObject.AddComponent<Hover>();
        hover.DegreesPerSecond = 35f;
        hover.Amplitude = 0.25f;
        return root;
    }
}
