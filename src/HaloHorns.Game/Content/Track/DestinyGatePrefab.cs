using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "ElseFolder/BigDoor", the destiny gate across the start plaza, facing the runner coming from
/// −z. The root carries <see cref="BigDoorScript"/> and a trigger over the whole opening. "Frame"
/// is the arch (<see cref="BigDoorScript.doorMR"/>), modelled pale so that each side's material
/// tints it: warm ivory for heaven, scorched red for hell. "Destiny" is the text on the lintel.
/// "Heaven" (<see cref="BigDoorScript.aObject"/>) puts clouds at the arch's feet and a halo on
/// top; its first child "Leaf" holds the animator that lifts its "Panel", a sky-blue door, away
/// on "Yes Up". "Hell"
/// (<see cref="BigDoorScript.dObject"/>) puts horns on the towers and embers at the feet; its
/// first child "Leaf" sinks its "Panel", an iron grate, into the ground on "Yes Down".
/// </summary>
public static class DestinyGatePrefab
{
    public const string Name = "BigDoor";

    /// <summary>The gate stands this far ahead of where the runner waits.</summary>
    public const float Ahead = 22f;

    private const float Opening = 11f;
    private const float Height = 6.5f;
    private const float Tower = 1.4f;
    private const float OpenSeconds = 1.6f;

    public static void Register(TrackContext ctx) => ctx.Prefab(TrackFolders.Else, Name, () => Build(ctx));

    /// <summary>Puts a copy of the gate in the scene being built, on the start plaza ahead of the runner.</summary>
    public static void Place()
    {
        var asset = ResourcesManager.Load<GameObject>(ResourcesType.ElseFolder, Name);
        if (asset is not null)
        {
            EngineObject.Instantiate(asset, TrackLayout.RunnerStart + new Vector3(0f, 0f, Ahead), Quaternion.Identity);
        }
    }

    private static GameObject Build(TrackContext ctx)
    {
        var root = new GameObject(Name);
        var gate = root.AddComponent<BigDoorScript>();
        Parts.Trigger(root, new Vector3(Opening, Height, 1.5f), new Vector3(0f, Height / 2f, 0f));
        gate.doorMR = Parts.Visual(root.Transform, "Frame", FrameMesh(), ctx.Kit.Solid);
        gate.doorMR.CastsShadowBlob = true;
        gate.doorMR.ShadowBlobRadius = 3f;
        gate.aMaterial = KitMaterials.Lit("Destiny gate heaven", Color.Html("#FFF6E0"), emission: 0.15f);
        gate.dMaterial = KitMaterials.Lit("Destiny gate hell", Color.Html("#B8463C"), emission: 0.1f);
        gate.showText = Parts.Label(root.Transform, "Destiny", string.Empty, new Vector3(0f, Height + 0.9f, -0.75f), 0.85f, Color.White, Palette.LabelOutline);
        gate.showText.GameObject.AddComponent<FitLabel>().MaxWidth = Opening + 1f;
        gate.aObject = Side(ctx, root.Transform, heaven: true);
        gate.dObject = Side(ctx, root.Transform, heaven: false);
        return root;
    }

    private static GameObject Side(TrackContext ctx, Transform root, bool heaven)
    {
        var side = Parts.Child(root, heaven ? "Heaven" : "Hell");
        var leaf = Parts.Child(side.Transform, "Leaf");
        Parts.Show(Parts.Child(leaf.Transform, "Panel"), heaven ? HeavenLeaf() : HellLeaf(), ctx.Kit.Solid, ctx.Kit.Glow);
        var trigger = heaven ? BigDoorScript.OpenHeaven : BigDoorScript.OpenHell;
        var shut = new AnimationClip("Shut", 1f, loop: true).Position("Panel", (0f, Vector3.Zero));
        var open = new AnimationClip("Open", OpenSeconds).Position("Panel", (0f, Vector3.Zero), (OpenSeconds, new Vector3(0f, heaven ? Height + 1.5f : -Height - 0.5f, 0f)));
        var controller = new AnimatorController("Destiny gate").AddTrigger(trigger);
        controller.AddState("Shut", shut).AddTransition(controller.AddState("Open", open)).If(trigger).WithDuration(0f);
        leaf.AddComponent<Animator>().Controller = controller;

        var decoration = new MeshComposer();
        if (heaven)
        {
            foreach (var x in new[] { -1f, 1f })
            {
                CloudShapes.AddPlatform(decoration, new Vector3(x * ((Opening / 2f) + (Tower / 2f)), 0.3f, 0f), 3.4f, 2.6f, seed: x > 0 ? 5 : 6);
            }

            decoration.Slot = 1;
            decoration.Ring(2.2f, new Vector3(0f, Height + 2.3f, 0f), Palette.Gold, new Vector3(-70f, 0f, 0f));
        }
        else
        {
            foreach (var x in new[] { -1f, 1f })
            {
                var top = new Vector3(x * ((Opening / 2f) + (Tower / 2f)), Height + 1.6f, 0f);
                decoration.Spike(0.7f, 1.4f, top + new Vector3(x * 0.2f, 0.5f, 0f), Palette.Charcoal, new Vector3(0f, 0f, x * -20f));
                decoration.Slot = 1;
                decoration.Ball(new Vector3(1.6f, 0.5f, 1.4f), new Vector3(x * ((Opening / 2f) + (Tower / 2f)), 0.1f, -0.4f), Palette.Lava);
                decoration.Slot = 0;
            }
        }

        Parts.Show(Parts.Child(side.Transform, "Decoration"), decoration.Build(heaven ? "Heaven gate dress" : "Hell gate dress"), heaven ? ctx.Road.Cloud : ctx.Kit.Solid, ctx.Kit.Glow);
        return side;
    }

    // Two square towers with caps and a lintel over the opening, in one pale stone the materials tint.
    private static Mesh FrameMesh()
    {
        var c = new MeshComposer();
        var towerX = (Opening / 2f) + (Tower / 2f);
        foreach (var x in new[] { -towerX, towerX })
        {
            c.SoftBox(new Vector3(Tower, Height + 1.4f, Tower), new Vector3(x, (Height + 1.4f) / 2f, 0f), Palette.Marble);
            c.SoftBox(new Vector3(Tower + 0.4f, 0.5f, Tower + 0.4f), new Vector3(x, 0.25f, 0f), Palette.MarbleShade);
            c.SoftBox(new Vector3(Tower + 0.3f, 0.4f, Tower + 0.3f), new Vector3(x, Height + 1.5f, 0f), Palette.MarbleShade);
        }

        c.SoftBox(new Vector3(Opening + 0.2f, 1.5f, 0.9f), new Vector3(0f, Height + 0.75f, 0f), Palette.Marble);
        c.Box(new Vector3(Opening + 0.3f, 0.15f, 1f), new Vector3(0f, Height, 0f), Palette.MarbleShade);
        return c.Build("Destiny gate");
    }

    // A sky-blue door in two halves, clouds painted on it.
    private static Mesh HeavenLeaf()
    {
        var c = new MeshComposer();
        c.Box(new Vector3(Opening, Height, 0.25f), new Vector3(0f, Height / 2f, 0.2f), Palette.AngelBlue);
        c.Box(new Vector3(0.12f, Height, 0.3f), new Vector3(0f, Height / 2f, 0.15f), Palette.Gold);
        c.Slot = 1;
        foreach (var (x, y) in new[] { (-3f, 4.6f), (2.6f, 3.4f), (-1.2f, 1.8f) })
        {
            c.Ball(new Vector3(2.6f, 0.9f, 0.2f), new Vector3(x, y, 0.05f), Palette.Cloud);
        }

        return c.Build("Heaven gate leaf");
    }

    // An iron grate with glowing cracks between its bars.
    private static Mesh HellLeaf()
    {
        var c = new MeshComposer();
        c.Box(new Vector3(Opening, Height, 0.1f), new Vector3(0f, Height / 2f, 0.3f), Palette.DevilDark);
        for (var x = -Opening / 2f + 0.6f; x < Opening / 2f; x += 1.1f)
        {
            c.Box(new Vector3(0.22f, Height, 0.3f), new Vector3(x, Height / 2f, 0.15f), Palette.Charcoal);
        }

        c.Box(new Vector3(Opening, 0.3f, 0.35f), new Vector3(0f, Height * 0.7f, 0.12f), Palette.Charcoal);
        c.Slot = 1;
        c.Box(new Vector3(Opening - 0.4f, 0.12f, 0.05f), new Vector3(0f, 0.4f, 0.2f), Palette.LavaBright);
        return c.Build("Hell gate leaf");
    }
}
