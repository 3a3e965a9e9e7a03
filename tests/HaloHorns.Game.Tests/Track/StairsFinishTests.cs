/*
 * Plays the whole finish from the run-up to the end screen and checks positions, messages, cameras
 * and frame counts against the balance. FinishStage supplies the scene, and the first RunUntil
 * call starts the run. The runner is in the waiting state both before the run and after arriving,
 * so a test must first wait for a stair state and only then for waiting. Times are counted in
 * frames at 60 a second, with one frame of tolerance either way.
 */
using System.Numerics;
using HaloHorns.Game.Core;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;
using HaloHorns.Game.Tests.Runner;

namespace HaloHorns.Game.Tests.Track;

/// <summary>The stairs finish played by the game's runner: the climb, the missed stair, the descent, the chest walks and the gauges.</summary>
[Collection("Game")]
public sealed class StairsFinishTests
{
    /// <summary>
    /// Height of one stair; its depth is 2 units along −z, which the expected positions below use.
    /// </summary>
    private const float H = TerminalPoint.StepHeight;

    [Fact]
    public void An_angel_climbs_to_the_top_hands_the_camera_over_and_walks_to_the_heaven_chest_which_opens_the_screen()
    {
        using var f = new FinishStage(100);
        var rewards = RunnerStage.Heard(MsgManagerType.GameEndReward_Lineage);

        Assert.True(f.RunUntil(PlayerMoveState.上楼));
        Assert.True(f.RunUntil(PlayerMoveState.等待));
        // A balance of 100 at five points a step is 20 steps: 20 × H up and 20 × 2 = 40 units
        // along −z.
        AssertNear(FinishStage.FinishPoint + new Vector3(0f, 20f * H, -40f), f.Position);
        Assert.Equal([f.Runner.GameObject], rewards);
        Assert.True(f.Runner.CM_Vcam2!.ActiveSelf);
        Assert.False(f.Runner.isCameraMove);

        // Not the runner's own 4 s wait: the chest walk's 2 + 0.3 + 2 s.
        var frames = f.FramesToEndScreen(400);
        // The walk's 4.3 s are 258 frames, give or take one.
        Assert.InRange(frames, 257, 259);
        Assert.Equal(PanelName.GameWinsPanel, f.Runner.endScreen);
        var chest = ((TerminalPoint)f.Finish).Lineage_Chest!.Transform;
        // The runner comes from +z, so he ends ChestReach on that side of the chest.
        Assert.Equal(chest.Position.Z + TerminalPoint.ChestReach, f.Position.Z, 2);
        Assert.Equal(RunEnd.Heaven, f.Runner.runEnd);
    }

    /// <summary>
    /// Part steps are dropped: 99 / 5 = 19.8 gives 19 steps and 73 / 5 = 14.6 gives 14.
    /// </summary>
    [Theory]
    [InlineData(50, 10)]
    [InlineData(99, 19)]
    [InlineData(73, 14)]
    public void An_angel_side_runner_climbs_five_points_a_step_and_the_screen_opens_four_seconds_after_arrival(int balance, int steps)
    {
        using var f = new FinishStage(balance);
        var gauge = RunnerStage.Heard(MsgManagerType.AngelEndDistance);
        var devilGauge = RunnerStage.Heard(MsgManagerType.DevilEndDistance);

        Assert.True(f.RunUntil(PlayerMoveState.上楼));
        var first = f.Frame;
        Assert.True(f.RunUntil(PlayerMoveState.等待));
        AssertNear(FinishStage.FinishPoint + new Vector3(0f, steps * H, -2f * steps), f.Position);

        // One gauge reading every frame of the climb, the arrival frame's at 0.
        Assert.Equal(f.Frame - first + 1, gauge.Count);
        Assert.Empty(devilGauge);
        var readings = gauge.Cast<float>().ToArray();
        Assert.InRange(readings[0], 0.9f, 1f);
        Assert.Equal(0f, readings[^1]);
        // Being equal to their own descending sort means the readings never rise during the climb.
        Assert.Equal(readings.OrderDescending(), readings);

        Assert.InRange(f.FramesToEndScreen(300), 239, 241);
        Assert.Equal(PanelName.GameWinsPanel, f.Runner.endScreen);
        // Short of the top there is no camera handover, unlike the climb at 100.
        Assert.False(f.Runner.CM_Vcam2!.ActiveSelf);
        Assert.Equal(0f, f.Runner.endDistance);
    }

    /// <summary>
    /// n is again the balance divided by five and rounded down: 49 gives 9 and 20 gives 4.
    /// </summary>
    [Theory]
    [InlineData(49, 9)]
    [InlineData(20, 4)]
    public void A_devil_side_runner_misses_a_stair_as_the_stairs_give_way_lands_and_walks_down(int balance, int n)
    {
        using var f = new FinishStage(balance);
        var skies = RunnerStage.Heard(MsgManagerType.ChangeSky);
        var giveWay = RunnerStage.Heard(MsgManagerType.StepMove);
        var gauge = RunnerStage.Heard(MsgManagerType.DevilEndDistance);

        Assert.True(f.RunUntil(PlayerMoveState.上楼));
        var start = f.Frame;
        // Drops sky changes heard on the way to the stairs, so the list below holds just those
        // caused by the missed stair.
        skies.Clear();
        Assert.True(f.RunUntil(PlayerMoveState.楼梯踩空, 60));
        // The stair is missed about 24 frames, 0.4 s, into the climb.
        Assert.InRange(f.Frame - start, 23, 25);
        Assert.Single(giveWay);
        Assert.Equal([false], skies);
        Assert.True(f.Runner.CM_Vcam4!.ActiveSelf);

        // Landing passes through the waiting state for about 15 frames, a quarter of a second,
        // before the descent, so this first wait is the landing and the later one the arrival.
        Assert.True(f.RunUntil(PlayerMoveState.等待, 120));
        var landed = f.Frame;
        Assert.True(f.RunUntil(PlayerMoveState.下楼, 60));
        Assert.InRange(f.Frame - landed, 14, 16);
        Assert.True(f.RunUntil(PlayerMoveState.等待, 600));
        // For n = 9 the runner ends 11 steps down at z offset 18 − 42 = −24; for n = 4 he ends 16
        // steps down at −34.
        AssertNear(FinishStage.FinishPoint + new Vector3(0f, -(20 - n) * H, (2 * n) - 42f), f.Position);
        Assert.Equal(0f, (float)gauge[^1]!);

        Assert.InRange(f.FramesToEndScreen(300), 239, 241);
        Assert.Equal(RunEnd.Hell, f.Runner.runEnd);
    }

    [Fact]
    public void A_pure_devil_falls_to_the_bottom_and_walks_to_the_hell_chest()
    {
        using var f = new FinishStage(0);
        var rewards = RunnerStage.Heard(MsgManagerType.GameEndReward_Infernal);

        // A balance of 0 is n = 0 in the formula above, giving all 20 steps down and the full −42.
        Assert.True(f.RunUntil(PlayerMoveState.下楼, 300));
        Assert.True(f.RunUntil(PlayerMoveState.等待, 600));
        AssertNear(FinishStage.FinishPoint + new Vector3(0f, -20f * H, -42f), f.Position);
        Assert.Equal([f.Runner.GameObject], rewards);

        Assert.InRange(f.FramesToEndScreen(400), 257, 259);
        var chest = ((TerminalPoint)f.Finish).Infernal_Chest!.Transform;
        Assert.Equal(chest.Position.Z + TerminalPoint.ChestReach, f.Position.Z, 2);
        Assert.Equal(RunEnd.Hell, f.Runner.runEnd);
    }

    /// <summary>
    /// Compares the straight-line distance, not each axis, so small errors on several axes add up.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
}
