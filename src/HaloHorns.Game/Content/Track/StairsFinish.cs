using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// The stairs finish, all in the finish's own space (the runner arriving along −z): a trigger
/// box at the finish point; "Steps" with 20 steps ("Step_0" …), step i at height i × 0.99853 and
/// 2 × i back along −z, tagged "Stairs" on the ground layer with <see cref="StepsDoMove"/>, their
/// top at their origin; "Lineage" (angel side: the heaven landing 20 steps up, its gate leaves
/// "Lineage_Door_1" and "Lineage_Door_2" and the chest whose lid is "Lineage_Chest") and
/// "Infernal" (devil side: the hell landing 20 steps down, "Infernal_Door" that sinks and the
/// chest whose lid is "Infernal_Chest").
/// </summary>
public static class StairsFinish
{
    public const int StepCount = 20;
    public const float StepHeight = 0.99853f;
    public const float StepDepth = 2f;

    /// <summary>Top of the landings: where 20 steps end, up and down.</summary>
    public const float Landing = StepCount * StepHeight;

    /// <summary>How far back along −z the chests stand.</summary>
    public const float ChestZ = -52f;

    /// <summary>How far back along −z the heaven gate and the hell door stand.</summary>
    public const float GateZ = -44f;

    private static readonly Color HeavenStep = Color.Html("#FFE58A");
    private static readonly Color HellStep = Color.Html("#FF5A3C");

    public static GameObject Build(Transform parent, KitMaterials kit, Material step)
    {
        var end = Parts.Child(parent, FinishSwitch.FinishName);
        var finish = end.AddComponent<TerminalPoint>();
        finish.terminalPointStart = TerminalPointBase.TerminalPointStart.UpAndDown;
        Parts.Trigger(end, new Vector3(10f, 6f, 2f), new Vector3(0f, 3f, 1.5f));

        var steps = Parts.Child(end.Transform, "Steps");
        var stepMesh = StepMesh();
        for (var i = 0; i < StepCount; i++)
        {
            var go = Parts.Child(steps.Transform, "Step_" + i, new Vector3(0f, i * StepHeight, -i * StepDepth));
            go.Tag = "Stairs";
            Parts.Show(go, stepMesh, step);
            Parts.Ground(go, new Vector3(10f, 1.4f, StepDepth), new Vector3(0f, -0.7f, 0f));
            var move = go.AddComponent<StepsDoMove>();
            move.LineageColor = HeavenStep;
            move.InfernalColor = HellStep;
            finish.stepsArray.Add(move);
        }

        var lineage = Parts.Child(end.Transform, "Lineage", new Vector3(0f, Landing, 0f));
        Parts.Show(lineage, LandingMesh(heaven: true), kit.Solid, kit.Glow);
        finish.Lineage_Door_1 = Leaf(lineage.Transform, "Lineage_Door_1", -4f, 180f, kit);
        finish.Lineage_Door_2 = Leaf(lineage.Transform, "Lineage_Door_2", 4f, 0f, kit);
        finish.Lineage_Chest = Chest(lineage.Transform, "Lineage_Chest", heaven: true, kit);
        finish.allOBJ_A.Add(lineage);

        var infernal = Parts.Child(end.Transform, "Infernal", new Vector3(0f, -Landing, 0f));
        Parts.Show(infernal, LandingMesh(heaven: false), kit.Solid, kit.Bright);
        var door = Parts.Child(infernal.Transform, "Infernal_Door", new Vector3(0f, 0f, GateZ));
        Parts.Show(door, HellDoorMesh(), kit.Solid, kit.Bright);
        finish.Infernal_Door = door;
        finish.Infernal_Chest = Chest(infernal.Transform, "Infernal_Chest", heaven: false, kit);
        finish.allOBJ_D.Add(infernal);
        return end;
    }

    // Marble with a gold nose; the step's own material takes the side's colour when it arrives.
    private static Mesh StepMesh() =>
        new MeshComposer()
            .Box(new Vector3(10f, 1.4f, StepDepth), new Vector3(0f, -0.7f, 0f), Palette.MarbleShade)
            .Tile(new Vector2(9.8f, StepDepth - 0.1f), new Vector3(0f, 0.005f, 0f), Palette.Marble)
            .Box(new Vector3(10.05f, 0.16f, 0.2f), new Vector3(0f, -0.06f, (StepDepth / 2f) - 0.08f), Palette.Gold)
            .Build("Stair step");

    // The landing 20 steps up (or down) and reaching back to the chest, in the landing's own space.
    private static Mesh LandingMesh(bool heaven)
    {
        var stone = heaven ? Palette.Marble : Palette.Basalt;
        var side = heaven ? Palette.MarbleShade : Palette.BasaltLight;
        var trim = heaven ? Palette.Gold : Palette.Lava;
        var front = -(StepCount * StepDepth) + 1f;
        var back = ChestZ - 6f;
        var length = front - back;
        var c = new MeshComposer()
            .Box(new Vector3(12f, 1.6f, length), new Vector3(0f, -0.8f, (front + back) / 2f), side)
            .Tile(new Vector2(11.6f, length - 0.4f), new Vector3(0f, 0.005f, (front + back) / 2f), stone);
        foreach (var x in new[] { -4.6f, 4.6f })
        {
            c.SoftBox(new Vector3(1.2f, 6f, 1.2f), new Vector3(x, 3f, GateZ), stone);
        }

        c.SoftBox(new Vector3(11f, 1f, 1.2f), new Vector3(0f, 6.3f, GateZ), stone);
        c.Slot = 1;
        c.Box(new Vector3(12.1f, 0.2f, 0.3f), new Vector3(0f, -0.1f, front), trim);
        c.Box(new Vector3(11.2f, 0.2f, 1.3f), new Vector3(0f, 5.8f, GateZ), trim);
        if (heaven)
        {
            c.Ring(2.4f, new Vector3(0f, 8.2f, GateZ), trim, new Vector3(-90f, 0f, 0f));
        }
        else
        {
            c.Spike(0.8f, 1.8f, new Vector3(-4.6f, 6.9f, GateZ), trim).Spike(0.8f, 1.8f, new Vector3(4.6f, 6.9f, GateZ), trim);
            c.Tile(new Vector2(30f, 60f), new Vector3(0f, -1.8f, -20f), Palette.Lava);
        }

        return c.Build(heaven ? "Heaven landing" : "Hell landing");
    }

    // A gate leaf hanging from its post towards local −x; the finish swings it to yaw 0 or 180.
    private static GameObject Leaf(Transform parent, string name, float x, float closedYaw, KitMaterials kit)
    {
        var leaf = new MeshComposer()
            .Box(new Vector3(4f, 5.4f, 0.18f), new Vector3(-2f, 2.8f, 0f), Palette.Gold)
            .Box(new Vector3(3.4f, 4.8f, 0.22f), new Vector3(-2f, 2.8f, 0f), Palette.GoldShade)
            .Ring(1.6f, new Vector3(-2f, 3.2f, -0.12f), Palette.Gold, new Vector3(-90f, 0f, 0f));
        return Parts.Visual(parent, name, leaf.Build("Heaven gate leaf"), kit.Glow, new Vector3(x, 0f, GateZ), new Vector3(0f, closedYaw, 0f)).GameObject;
    }

    // A sunk portcullis that drops into the landing when the hell chest opens.
    private static Mesh HellDoorMesh()
    {
        var c = new MeshComposer();
        for (var i = 0; i < 7; i++)
        {
            c.Box(new Vector3(0.35f, 6f, 0.35f), new Vector3(-3.6f + (i * 1.2f), 3f, 0f), Palette.Charcoal);
        }

        c.Box(new Vector3(8f, 0.4f, 0.4f), new Vector3(0f, 2f, 0f), Palette.Charcoal).Box(new Vector3(8f, 0.4f, 0.4f), new Vector3(0f, 4.4f, 0f), Palette.Charcoal);
        c.Slot = 1;
        for (var i = 0; i < 7; i++)
        {
            c.Spike(0.35f, 0.6f, new Vector3(-3.6f + (i * 1.2f), 6.3f, 0f), Palette.Lava);
        }

        return c.Build("Hell door");
    }

    /// <summary>A chest at <see cref="ChestZ"/> with its lid on a mount turned round, so the lid's own (65, 0, 0) lifts its front edge.</summary>
    private static GameObject Chest(Transform parent, string lidName, bool heaven, KitMaterials kit)
    {
        var wood = heaven ? Palette.AngelWhite : Palette.Basalt;
        var band = heaven ? Palette.Gold : Palette.Lava;
        var treasure = heaven ? Palette.Gold : Palette.Lava;
        var body = new MeshComposer()
            .SoftBox(new Vector3(3.2f, 1.8f, 1.6f), new Vector3(0f, 0.9f, 0f), wood)
            .Box(new Vector3(3.3f, 0.25f, 1.7f), new Vector3(0f, 1.6f, 0f), band)
            .Box(new Vector3(0.3f, 1.85f, 1.65f), new Vector3(-1f, 0.92f, 0f), band)
            .Box(new Vector3(0.3f, 1.85f, 1.65f), new Vector3(1f, 0.92f, 0f), band);
        body.Slot = 1;
        for (var i = 0; i < 6; i++)
        {
            body.Dot(0.55f, new Vector3(-1.1f + (i * 0.44f), 1.72f, (i % 2 == 0 ? -0.25f : 0.25f)), treasure);
        }

        var chest = Parts.Visual(parent, heaven ? "Heaven chest" : "Hell chest", body.Build(heaven ? "Heaven chest" : "Hell chest"), kit.Solid, new Vector3(0f, 0f, ChestZ));
        chest.SetSharedMaterials([kit.Solid, kit.Glow]);
        var mount = Parts.Child(chest.Transform, "Hinge", new Vector3(0f, 1.8f, -0.8f), new Vector3(0f, 180f, 0f));
        var lid = new MeshComposer()
            .SoftBox(new Vector3(3.3f, 0.7f, 1.7f), new Vector3(0f, 0.3f, -0.85f), wood)
            .Box(new Vector3(0.32f, 0.74f, 1.74f), new Vector3(-1f, 0.3f, -0.85f), band)
            .Box(new Vector3(0.32f, 0.74f, 1.74f), new Vector3(1f, 0.3f, -0.85f), band)
            .Box(new Vector3(0.5f, 0.5f, 0.2f), new Vector3(0f, 0.1f, -1.72f), band);
        return Parts.Visual(mount.Transform, lidName, lid.Build("Chest lid"), kit.Solid).GameObject;
    }
}
