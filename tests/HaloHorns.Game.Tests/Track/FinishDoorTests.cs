/*
 * Plays out the two ways a run can end here: at the multiplier doors of the fork, and on the
 * game-over floor. Fork sets up a finish for a given balance and starts the runner, which passes
 * doors until one stops it; the last door touched sets the coin multiple, and the model then rises
 * or sinks until the end screen opens. The floor test builds its own stage with two triggers and
 * counts haptics and log lines.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Tests.Runner;

namespace HaloHorns.Game.Tests.Track;

/// <summary>The fork finish's multiplier doors, the stop at a door with its ascent or sinking, and the game-over floor.</summary>
[Collection("Game")]
public sealed class FinishDoorTests
{
    /// <summary>
    /// The rows sit on both sides of the doors' limits: in heaven 55 gives 3 and 54 gives 2, while
    /// in hell 35 gives 4 and 36 gives 3. On the hell side a lower balance earns the higher
    /// multiple.
    /// </summary>
    [Theory]
    [InlineData(60, 3, RunEnd.Heaven)]
    [InlineData(55, 3, RunEnd.Heaven)]
    [InlineData(54, 2, RunEnd.Heaven)]
    [InlineData(100, 6, RunEnd.Heaven)]
    [InlineData(30, 4, RunEnd.Hell)]
    [InlineData(35, 4, RunEnd.Hell)]
    [InlineData(36, 3, RunEnd.Hell)]
    [InlineData(0, 6, RunEnd.Hell)]
    public void The_runner_passes_the_doors_its_balance_meets_and_the_last_door_touched_sets_the_multiple(int balance, int multiple, RunEnd end)
    {
        using var f = Fork(balance);

        Assert.True(f.Stage.Game.Host.RunUntil(() => f.Runner.runEnd != RunEnd.None, 600), $"the runner ran on to {f.Position}");
        Assert.Equal(end, f.Runner.runEnd);
        Assert.Equal(multiple, ModelManager.GetModel<GameDataModel>()!.CoinCountMultiple);
        Assert.Equal(PlayerMoveState.等待, f.Runner.playerMoveState);
    }

    [Theory]
    [InlineData(70, true)]
    [InlineData(20, false)]
    public void After_a_finish_door_the_screen_opens_at_four_seconds_while_the_model_still_rises_or_has_sunk(int balance, bool heaven)
    {
        using var f = Fork(balance);
        Assert.True(f.Stage.Game.Host.RunUntil(() => f.Runner.runEnd != RunEnd.None, 600));
        // The stopping place is the zero point for the effect's height and the model's rise.
        var at = f.Position;
        var model = f.Runner.playerTrans!;

        f.Stage.Seconds(0.35f);
        var effect = GameObject.Find(heaven ? PlayerController.GodRay : PlayerController.BlackHole);
        Assert.NotNull(effect);
        // The ray starts 3.35 below the runner, the black hole just above the ground at 0.1.
        Assert.Equal(heaven ? at.Y - 3.35f : at.Y + 0.1f, effect!.Transform.Position.Y, 2);

        // The screen is due four seconds after the stop, and 0.35 s have already run. The
        // remaining 3.65 s are 219 frames at 60 a second, with a few frames' leeway below.
        Assert.InRange(f.FramesToEndScreen(300), 215, 219);
        Assert.Equal(PanelName.GameWinsPanel, f.Runner.endScreen);
        var rise = model.Position.Y - at.Y;
        if (heaven)
        {
            // 2.5 s of 15 units from 1.8 s on: still on the way up at 4 s.
            Assert.InRange(rise, 10f, 14.95f);
            // The rise ends at 1.8 + 2.5 = 4.3 s. This brings the time to about 4.4 s, when the
            // full 15 units must have been reached.
            f.Stage.Seconds(0.4f);
            Assert.Equal(15f, model.Position.Y - at.Y, 2);
        }
        else
        {
            Assert.Equal(-5f, rise, 2);
            Assert.Equal(3.4f, effect.Transform.LocalScale.X, 2);
        }
    }

    // As on a track, the last corner shows the end scenery and the end road of the runner's side.
    private static FinishStage Fork(int balance)
    {
        var f = new FinishStage(balance, "Scene Data Move2");
        // Published before the runner starts, so the end road is there by the time it arrives.
        BusMessages.AllEndObject.Publish(true);
        f.Runner.StartGames();
        return f;
    }

    [Fact]
    public void Each_touch_of_the_game_over_floor_asks_for_the_game_over_screen_a_second_later_with_a_failure_haptic()
    {
        using var stage = new RunnerStage();
        foreach (var z in new[] { 20f, 60f })
        {
            var floor = stage.Block("GameOverTrigger", new Vector3(0f, 1f, z), new Vector3(20f, 2f, 1f), "Default", "GameOver");
            // As a trigger the floor does not block the runner, which can run on and touch the
            // second one.
            floor.GetComponent<BoxCollider>()!.IsTrigger = true;
        }

        var lines = new List<string>();
        void Write(string line, bool error) => lines.Add(line);
        Engine.Hosting.Log.LineWritten += Write;
        try
        {
            stage.Runner.StartGames();
            Assert.True(stage.Game.Host.RunUntil(() => stage.Runner.runEnd == RunEnd.GameOver, 200));
            Assert.Equal([HapticKind.Failure], stage.Haptics.Played.Where(h => h == HapticKind.Failure));
            // The haptic comes with the touch, but the screen must still be missing; it appears
            // about a second later.
            Assert.Null(stage.Runner.endScreen);
            stage.Seconds(1.05f);
            Assert.Equal(PanelName.GameOverPanel, stage.Runner.endScreen);
            stage.Seconds(4f);
        }
        finally
        {
            // In a finally block because the log event is static: a failed check must not leave
            // the handler attached for later tests.
            Engine.Hosting.Log.LineWritten -= Write;
        }

        // Two floors were touched, so both counts are 2: the end of the run at the first does not
        // silence the second.
        Assert.Equal(2, stage.Haptics.Played.Count(h => h == HapticKind.Failure));
        Assert.Equal(2, lines.Count(l => l.Contains("GameOverPanel requested", StringComparison.Ordinal)));
    }
}
