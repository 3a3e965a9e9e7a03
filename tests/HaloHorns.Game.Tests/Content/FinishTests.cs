/*
 * Checks the two kinds of finish held in one prefab, stairs (TerminalPoint) and a fork of two
 * roads (TerminalPointScript), against the positions and limits the finish code relies on.
 * PlaceFinish makes a level current, places the prefab and moves it to FinishPoint, and the tests
 * then look up the kept finish under the name "end". The finish runs along minus z, so "further"
 * means a smaller z throughout. One test goes through GameSceneDataManager instead, and another
 * reads the prefab itself, where both finishes are still present.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Content;

/// <summary>"End Game Object": the finish a level's file is laid out for, with the numbers the finish code walks the runner by.</summary>
[Collection("Game")]
public sealed class FinishTests : IDisposable
{
    /// <summary>
    /// Height between neighbouring steps. Twenty of them put the top of the stairs 19.97 above the
    /// finish point.
    /// </summary>
    private const float StepHeight = 0.99853f;
    /// <summary>
    /// Away from the origin on every axis, so a position wrongly given in world space instead of
    /// relative to the finish shows up as a failure.
    /// </summary>
    private static readonly Vector3 FinishPoint = new(40f, 3f, 10f);
    private readonly TrackContent _track = new();

    public void Dispose() => _track.Dispose();

    [Theory]
    [InlineData("Scene Data Move1", FinishKind.Stairs)]
    [InlineData("Scene Data Move1Hell", FinishKind.Fork)]
    [InlineData("Scene Data Hell3", FinishKind.Stairs)]
    [InlineData("Scene Data video5", FinishKind.Fork)]
    public void Only_the_finish_of_the_current_level_file_is_left_as_end(string level, FinishKind kind)
    {
        var finish = PlaceFinish(level);
        _track.Game.Host.Frame();

        var end = finish.Transform.Find("end")!;
        Assert.Equal(kind == FinishKind.Stairs, end.GetComponent<TerminalPoint>() is not null);
        Assert.Equal(kind == FinishKind.Fork, end.GetComponent<TerminalPointScript>() is not null);
        // Inactive objects are searched too, so the other finish has to be gone and not merely
        // hidden.
        Assert.Single(finish.GetComponentsInChildren<TerminalPointBase>(includeInactive: true));
    }

    [Fact]
    public void The_builder_hands_the_end_wings_to_the_kept_finish()
    {
        var gameData = ModelManager.GetModel<GameDataModel>()!;
        // The builder is given the current scene's name, so the index is set first. IndexOf would
        // give -1 for a name missing from the list.
        gameData.sceneIndex = gameData.sceneNames.ToList().IndexOf("Scene Data Move2");
        var builder = new GameSceneDataManager();
        builder.Read(gameData.GetSceneName, 0);

        var end = builder.end_GameObject!.Transform.Find("end")!.GetComponent<TerminalPointScript>()!;
        Assert.Same(builder.end_wingBase, end.wingsObject);
        Assert.Empty(_track.Game.Errors);
    }

    [Fact]
    public void Twenty_steps_climb_one_step_height_each_and_two_back_along_minus_z_as_walkable_stairs()
    {
        var finish = PlaceFinish("Scene Data Move1");
        _track.Game.Host.Frame();
        var stairs = finish.Transform.Find("end")!.GetComponent<TerminalPoint>()!;

        Assert.Equal(20, stairs.stepsArray.Count);
        for (var i = 0; i < 20; i++)
        {
            var step = stairs.stepsArray[i];
            // Measured from the finish point: step 0 sits on it, and step 19 is 18.97 up and 38
            // back.
            var at = step.Transform.Position - FinishPoint;
            Assert.Equal(0f, at.X, 4);
            Assert.Equal(i * StepHeight, at.Y, 3);
            Assert.Equal(-2f * i, at.Z, 3);
            Assert.Equal(("Stairs", LayerMask.NameToLayer("Ground")), (step.Tag, step.GameObject.Layer));

            // Where the climb stops on step i, the stair is underfoot.
            Assert.True(PhysicsQuery.Raycast(step.Transform.Position + new Vector3(3f, 0.4f, 0.9f), -Vector3.UnitY, out var hit, 0.5f, LayerMask.GetMask("Ground")));
            Assert.Same(step.GameObject, hit.GameObject);
        }
    }

    [Fact]
    public void The_chests_and_their_doors_lie_beyond_the_stairs_where_the_reward_walks_end()
    {
        var finish = PlaceFinish("Scene Data Move1");
        var stairs = finish.Transform.Find("end")!.GetComponent<TerminalPoint>()!;
        // Works out to (40, 22.97, -30): twenty steps up and twenty times 2 back from the finish
        // point.
        var top = FinishPoint + new Vector3(0f, 20f * StepHeight, -40f);

        Assert.Equal(["Lineage_Chest", "Lineage_Door_1", "Lineage_Door_2", "Infernal_Chest", "Infernal_Door"], new[] { stairs.Lineage_Chest, stairs.Lineage_Door_1, stairs.Lineage_Door_2, stairs.Infernal_Chest, stairs.Infernal_Door }.Select(o => o!.Name));

        // The heaven walk goes from the top of the stairs on to 2.5 before the chest, and no further than the finish reaches.
        var heavenWalkEnd = stairs.Lineage_Chest!.Transform.Position.Z + 2.5f;
        // The far limit comes first because z falls along the walk. The end must lie past the top
        // of the stairs, at z = -30, yet within the finish's depth.
        Assert.InRange(heavenWalkEnd, FinishPoint.Z - TrackLayout.FinishDepth, top.Z);
        Assert.Equal(top.Y, stairs.Lineage_Chest.Transform.Parent!.Parent!.Parent!.Position.Y, 3);
        var hellWalkEnd = stairs.Infernal_Chest!.Transform.Position.Z + 2.5f;
        // The walk to the other chest must end at z = -32 or beyond, which is behind the whole
        // 40-deep flight of stairs.
        Assert.InRange(hellWalkEnd, FinishPoint.Z - TrackLayout.FinishDepth, FinishPoint.Z - 42f);
        Assert.True(stairs.Infernal_Door!.Transform.Position.Y > FinishPoint.Y - TrackLayout.FinishDrop);

        // The gate leaves stand closed across the way; the finish swings them to 0 and 180.
        var closed = new[] { stairs.Lineage_Door_1!, stairs.Lineage_Door_2! }.Select(d => MathF.Round(d.Transform.LocalEulerAngles.Y)).ToArray();
        Assert.Equal([180f, 0f], closed);
    }

    [Fact]
    public void Multiplier_doors_raise_the_bar_on_the_angel_road_and_lower_it_on_the_devil_road_and_each_road_ends_in_a_stop()
    {
        var finish = PlaceFinish("Scene Data Move2");
        var fork = finish.Transform.Find("end")!.GetComponent<TerminalPointScript>()!;

        // Single also checks that each side has exactly one road, and throws otherwise.
        foreach (var (road, side) in new[] { (fork.allOBJ_A.Single(), TerminalPointDoor.DoorStart.Angel), (fork.allOBJ_D.Single(), TerminalPointDoor.DoorStart.Demon) })
        {
            // Sorted by distance along the road, which is the order the runner meets the doors in.
            // The checks below depend on it.
            var doors = road.GetComponentsInChildren<TerminalPointDoor>(includeInactive: true).OrderBy(d => d.Transform.LocalPosition.Z).ToArray();
            Assert.All(doors, d => Assert.Equal(side, d.doorState));
            var scores = doors.Select(d => d.scores).ToArray();
            // Comparing the list with a sorted copy of itself proves the direction without fixing
            // the numbers. Equal neighbours would pass.
            Assert.Equal(side == TerminalPointDoor.DoorStart.Angel ? scores.Order() : scores.OrderDescending(), scores);
            Assert.Equal(doors.Select(d => d.multiple).Order(), doors.Select(d => d.multiple));
            Assert.Equal(2, doors[0].multiple);
            // The last door asks for more than 100 or less than 0, beyond either end of the bar,
            // so it can't be passed however well the run went.
            Assert.True(side == TerminalPointDoor.DoorStart.Angel ? doors[^1].scores > 100 : doors[^1].scores < 0, "a runner who passes every door must still be stopped");
            Assert.All(doors, d => Assert.NotNull(d.GetComponent<Animator>()!.Controller!.FindState("Open")));
            Assert.All(doors, d => Assert.True(d.GetComponent<BoxCollider>()!.IsTrigger));

            // The runner is turned to face against its target and then runs straight on down the road.
            var target = side == TerminalPointDoor.DoorStart.Angel ? fork.Angel! : fork.Demon!;
            // A dot product above 0.999 allows less than 3 degrees between the road and the way
            // the runner will face.
            Assert.True(Vector3.Dot(-target.Transform.Forward, road.Transform.Forward) > 0.999f);
            // A point 44 down the road and 5 to its side, taken as the road's far corner. It must
            // fall inside the area TrackLayout reserves for a finish.
            var farEnd = road.Transform.TransformPoint(new Vector3(5f, 0f, 44f)) - FinishPoint;
            Assert.InRange(MathF.Abs(farEnd.X), 0f, TrackLayout.FinishHalfWidth);
            Assert.InRange(-farEnd.Z, 0f, TrackLayout.FinishDepth);
        }
    }

    [Fact]
    public void Both_finishes_share_scenery_and_goddesses_that_start_hidden()
    {
        // Reads the prefab and not a placed copy, because a placed one keeps only the finish that
        // suits the level.
        var prefab = _track.Prefab("ElseFolder/End Game Object");
        var finishes = prefab.GetComponentsInChildren<TerminalPointBase>(includeInactive: true);

        Assert.Equal(2, finishes.Length);
        foreach (var finish in finishes)
        {
            // Both finishes must refer to the very same objects, so whichever one is kept still
            // has its scenery.
            Assert.Same(finishes[0].yun, finish.yun);
            Assert.Equal(finishes[0].lineageOBJ, finish.lineageOBJ);
            Assert.Equal(finishes[0].infernalOBJ, finish.infernalOBJ);
            Assert.NotEqual(finish.lineageColor, finish.infernalColor);
        }

        foreach (var god in new[] { finishes[0].godObj_1!, finishes[0].godObj_2! })
        {
            Assert.False(god.ActiveSelf);
            var goddess = god.Transform.Find("Goddess")!;
            Assert.True(goddess.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.Equal(["Yes Up", "Yes Down", "No"], goddess.GetComponent<Animator>()!.Controller!.Parameters.Select(p => p.Name));
            Assert.NotNull(goddess.Find("Figure"));
        }
    }

    /// <summary>
    /// Sets the level before placing the prefab, since the finish chooses its kind from the current
    /// level. The move to FinishPoint comes afterwards, so positions are read from the placed
    /// object.
    /// </summary>
    private GameObject PlaceFinish(string level)
    {
        var gameData = ModelManager.GetModel<GameDataModel>()!;
        gameData.sceneIndex = gameData.sceneNames.ToList().IndexOf(level);
        var finish = _track.Place("ElseFolder/End Game Object");
        finish.Transform.Position = FinishPoint;
        return finish;
    }
}
