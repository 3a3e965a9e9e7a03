using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// The multiplier doors of the fork finish's end roads: an arch across the road with two leaves
/// ("LeafLeft", "LeafRight") that the animator on the door's own object swings open in its
/// state "Open", a trigger box across the road, and the coin multiple written on both leaves,
/// facing the camera at the runner's eye level, so the number reads as the door comes up and
/// swings out of the way with its leaf.
/// </summary>
public static class MultiplierDoors
{
    public const string OpenState = TerminalPointDoor.OpenState;

    /// <summary>Thresholds and multiples in the order the runner meets them; the last door of each road stops every runner.</summary>
    public static readonly (int Scores, int Multiple)[] AngelDoors = [(55, 2), (65, 3), (75, 4), (85, 5), (95, 6), (101, 6)];

    public static readonly (int Scores, int Multiple)[] DemonDoors = [(45, 2), (35, 3), (25, 4), (15, 5), (5, 6), (-1, 6)];

    private const float Span = 4.6f;
    private const float Height = 5.4f;

    /// <summary>A controller with a closed state and "Open"; one per registry, shared by every door.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Multiplier door");
        var right = new Vector3(0f, 180f, 0f);
        controller.AddState("Closed", new AnimationClip("Closed", 1f).Euler("LeafLeft", (0f, Vector3.Zero)).Euler("LeafRight", (0f, right)));

        // Both leaves swing away from the runner, mirror images of each other.
        controller.AddState(OpenState, new AnimationClip(OpenState, 0.35f)
            .Euler("LeafLeft", (0f, Vector3.Zero), (0.35f, new Vector3(0f, -105f, 0f)))
            .Euler("LeafRight", (0f, right), (0.35f, new Vector3(0f, 285f, 0f))));
        return controller;
    }

    /// <summary>A door standing across a road at <paramref name="at"/> in the road's own space, the runner coming from −z.</summary>
    public static TerminalPointDoor Add(Transform road, Vector3 at, TerminalPointDoor.DoorStart side, int scores, int multiple, bool last, AnimatorController controller, KitMaterials kit)
    {
        var angel = side == TerminalPointDoor.DoorStart.Angel;
        var go = Parts.Child(road, last ? "Gate" : "Door_x" + multiple.ToString(CultureInfo.InvariantCulture), at);
        var door = go.AddComponent<TerminalPointDoor>();
        door.doorState = side;
        door.scores = scores;
        door.multiple = multiple;
        Parts.Trigger(go, new Vector3(10f, 6f, 1f), new Vector3(0f, 3f, 0f));
        Parts.Show(go, ArchMesh(angel, last), kit.Solid, kit.Glow);
        var leaf = LeafMesh(angel);
        var label = last ? (angel ? "★" : "✖") : "×" + multiple.ToString(CultureInfo.InvariantCulture);
        foreach (var (name, x, yaw) in new[] { ("LeafLeft", -Span, 0f), ("LeafRight", Span, 180f) })
        {
            var shown = Parts.Visual(go.Transform, name, leaf, kit.Glass, new Vector3(x, 0f, 0f), new Vector3(0f, yaw, 0f));
            Parts.Label(shown.Transform, "Multiple", label, new Vector3(Span / 2f, Height * 0.55f, 0f), 1.6f, angel ? Palette.Gold : Palette.LavaBright, angel ? Palette.LevelLabel : Palette.DevilDark, faceCamera: true);
        }

        go.AddComponent<Animator>().Controller = controller;
        return door;
    }

    private static Mesh ArchMesh(bool angel, bool last)
    {
        var stone = angel ? Palette.Marble : Palette.Basalt;
        var trim = angel ? Palette.Gold : Palette.Lava;
        var c = new MeshComposer();
        foreach (var x in new[] { -Span - 0.4f, Span + 0.4f })
        {
            c.SoftBox(new Vector3(0.8f, Height + 0.4f, 0.8f), new Vector3(x, (Height + 0.4f) / 2f, 0f), stone);
        }

        c.SoftBox(new Vector3((Span * 2f) + 2.4f, 1.5f, 0.9f), new Vector3(0f, Height + 0.9f, 0f), stone);
        c.Slot = 1;
        c.Box(new Vector3((Span * 2f) + 2.5f, 0.14f, 0.95f), new Vector3(0f, Height + 0.18f, 0f), trim);
        if (last)
        {
            foreach (var x in new[] { -Span - 0.4f, Span + 0.4f })
            {
                if (angel)
                {
                    c.Ball(0.9f, new Vector3(x, Height + 2.2f, 0f), trim);
                }
                else
                {
                    c.Spike(0.7f, 1.6f, new Vector3(x, Height + 2.4f, 0f), trim);
                }
            }
        }

        return c.Build(angel ? "Heaven door arch" : "Hell door arch");
    }

    // One leaf hangs from its hinge towards the middle of the arch (local +x).
    private static Mesh LeafMesh(bool angel)
    {
        var glass = angel ? Palette.GoodPanel.WithAlpha(0.6f) : Palette.BadPanel.WithAlpha(0.6f);
        var frame = angel ? Palette.GoodFrame : Palette.BadFrame;
        return new MeshComposer()
            .Box(new Vector3(Span, Height - 0.2f, 0.12f), new Vector3(Span / 2f, (Height - 0.2f) / 2f, 0f), glass)
            .Box(new Vector3(0.22f, Height - 0.2f, 0.2f), new Vector3(0.11f, (Height - 0.2f) / 2f, 0f), frame.WithAlpha(0.95f))
            .Box(new Vector3(Span, 0.22f, 0.2f), new Vector3(Span / 2f, Height - 0.3f, 0f), frame.WithAlpha(0.95f))
            .Build(angel ? "Heaven door leaf" : "Hell door leaf");
    }
}
