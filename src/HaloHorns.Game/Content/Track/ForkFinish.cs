using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// The fork finish in the finish's own space (the runner arriving along −z): a trigger box at
/// the finish point, a round "Junction" just beyond it, and two end roads leaving the junction's
/// middle at <see cref="BranchAngle"/> to either side: "AngelRoad" (marble) and "DemonRoad"
/// (basalt), each with its multiplier doors. "AngelStart" and "DemonStart" stand where the roads
/// begin and face back against them, as the finish expects of its targets.
/// </summary>
public static class ForkFinish
{
    /// <summary>How far each end road turns from the arriving road.</summary>
    public const float BranchAngle = 35f;

    public const float BranchLength = 44f;

    /// <summary>Where the end roads begin: the junction's middle.</summary>
    public static readonly Vector3 Junction = new(0f, 0f, -4f);

    /// <summary>Distance along an end road to its first door, and between doors.</summary>
    public const float FirstDoor = 8f;

    public const float DoorSpacing = 6f;

    // The junction lies a little under the roads that meet on it, so their paving stays on top.
    private const float JunctionDrop = 0.12f;

    // The two end roads overlap where they leave the junction: the demon road lies a hair higher, so they do not fight for the same pixels.
    private const float DemonRoadLift = 0.02f;

    public static GameObject Build(Transform parent, TrackContext ctx, AnimatorController doors)
    {
        var end = Parts.Child(parent, FinishSwitch.FinishName + " fork");
        var finish = end.AddComponent<TerminalPointScript>();
        Parts.Trigger(end, new Vector3(10f, 6f, 2f), new Vector3(0f, 3f, 1.5f));

        var junction = Parts.Child(end.Transform, "Junction", Junction);
        var disc = new MeshComposer()
            .Drum(16f, RoadMeshes.Thickness, new Vector3(0f, -(RoadMeshes.Thickness / 2f) - JunctionDrop, 0f), Palette.MarbleShade)
            .Hoop(15f, new Vector3(0f, 0.02f - JunctionDrop, 0f), Palette.Gold, default, 0.15f);
        Parts.Show(junction, disc.Build("Junction"), ctx.Kit.Solid);
        Parts.Ground(junction, new Vector3(14f, RoadMeshes.Thickness, 14f), new Vector3(0f, -(RoadMeshes.Thickness / 2f) - JunctionDrop, 0f));

        // The runner ends up facing against its target's forward, so each target looks back down its road.
        var angelYaw = 180f - BranchAngle;
        var demonYaw = 180f + BranchAngle;
        finish.Angel = Parts.Child(end.Transform, "AngelStart", Junction, new Vector3(0f, angelYaw + 180f, 0f));
        finish.Demon = Parts.Child(end.Transform, "DemonStart", Junction, new Vector3(0f, demonYaw + 180f, 0f));
        finish.allOBJ_A.Add(Branch(end.Transform, "AngelRoad", angelYaw, TerminalPointDoor.DoorStart.Angel, MultiplierDoors.AngelDoors, ctx, doors));
        finish.allOBJ_D.Add(Branch(end.Transform, "DemonRoad", demonYaw, TerminalPointDoor.DoorStart.Demon, MultiplierDoors.DemonDoors, ctx, doors));
        return end;
    }

    private static GameObject Branch(Transform parent, string name, float yaw, TerminalPointDoor.DoorStart side, (int Scores, int Multiple)[] doorList, TrackContext ctx, AnimatorController doors)
    {
        var angel = side == TerminalPointDoor.DoorStart.Angel;
        var road = Parts.Child(parent, name, Junction + new Vector3(0f, angel ? 0f : DemonRoadLift, 0f), new Vector3(0f, yaw, 0f));
        Parts.Show(road, RoadMeshes.Straight(BranchLength, name), angel ? ctx.Road.Marble : ctx.Road.Basalt, angel ? ctx.Road.Gold : ctx.Road.Lava, angel ? ctx.Road.Gold : ctx.Road.Lava);
        Parts.Ground(road, new Vector3(RoadMeshes.Width, RoadMeshes.Thickness, BranchLength), new Vector3(0f, -RoadMeshes.Thickness / 2f, BranchLength / 2f));
        for (var i = 0; i < doorList.Length; i++)
        {
            var (scores, multiple) = doorList[i];
            MultiplierDoors.Add(road.Transform, new Vector3(0f, 0f, FirstDoor + (i * DoorSpacing)), side, scores, multiple, i == doorList.Length - 1, doors, ctx.Kit);
        }

        return road;
    }
}
