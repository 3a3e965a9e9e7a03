/*
 * Puts the game's runner on a flat test road and checks how it waits, runs, steers, slows over
 * pools, picks its run animation and pauses. A test sets a key, the pointer or a message on the
 * stage, lets frames pass, then reads the position, move state, yaw or animator. Input is seen
 * when a frame runs, so the order of setting and stepping matters. Most tests begin with Run, as
 * the stage leaves the runner waiting. The shared collection keeps these tests from running beside
 * others that use the same static game state.
 */
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>The runner on the road: waiting, running, steering, the band, pools, the run animation, pausing.</summary>
[Collection("Game")]
public sealed class RoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for every test case, so no stage is shared between
    /// cases. The field can be reassigned because Restage swaps in another stage, and Dispose then
    /// ends whichever one is current.
    /// </summary>
    private RunnerStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void It_waits_in_place_until_the_run_starts_then_runs_at_the_shared_speed()
    {
        var start = _stage.Position;
        // A full second passes before the start, so a runner that crept forward while waiting
        // would show up in Z.
        _stage.Seconds(1f);
        Assert.Equal(start.Z, _stage.Position.Z, 3);

        _stage.Runner.StartGames();
        _stage.Seconds(1f);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        // The shared speed is 12 units a second; the range leaves room for the frames around the
        // start. Y stays near 0, the top of the road.
        Assert.InRange(_stage.Position.Z - start.Z, 11f, 12.5f);
        Assert.InRange(_stage.Position.Y, -0.01f, 0.2f);
    }

    // One frame of a drag to the right: o is a tenth of the scaled travel (sensitivity 5, so half the pixels).
    [Theory]
    [InlineData(0.3f, 0f)] // o 0.15: inside the dead zone
    [InlineData(2f, 3f)] // o 1, multiplier 3
    [InlineData(30f, 45f)] // o 15: not yet above 15, still 3
    [InlineData(40f, 100f)] // o 20: multiplier 5
    [InlineData(59.8f, 149.5f)] // o 29.9: the fastest
    [InlineData(60f, 90f)] // o 30: clamped to 30, multiplier 3
    [InlineData(100f, 90f)] // o 50: clamped to 30
    public void A_drag_moves_the_runner_sideways_at_the_speed_of_its_band(float pixels, float unitsPerSecond)
    {
        Run(0.5f);
        _stage.Pointer(640f, held: true);
        // This frame registers the press. A drag is the change in pointer position between two
        // frames, so the next frame has 640 to measure from.
        _stage.Frames(1);
        var before = _stage.Position;

        _stage.Pointer(640f + pixels, held: true);
        _stage.Frames(1);

        // One frame is a sixtieth of a second: 40 pixels give o 20, times 5 is 100 units a second,
        // or about 1.667 units in this frame. The forward step of 0.2 is the same for every drag.
        Assert.Equal(unitsPerSecond / 60f, _stage.Position.X - before.X, 3);
        Assert.Equal(12f / 60f, _stage.Position.Z - before.Z, 2);
    }

    [Fact]
    public void A_drag_inside_the_dead_zone_still_turns_the_model_towards_it()
    {
        Run(0.5f);
        _stage.Pointer(640f, held: true);
        _stage.Frames(1);
        // Each frame drags 0.3 pixels left, which is o 0.15 and inside the dead zone. X must stay
        // put while thirty such frames add up to a visible turn.
        for (var i = 1; i <= 30; i++)
        {
            _stage.Pointer(640f - (0.3f * i), held: true);
            _stage.Frames(1);
        }

        Assert.Equal(0f, _stage.Position.X, 4);

        // Turned left, by under a degree: the smoothing of a small steer is slow.
        Assert.InRange(Yaw(_stage.Runner.playerTrans!), -1f, -0.3f);
    }

    [Fact]
    public void A_full_steer_turns_the_model_by_about_29_degrees()
    {
        Run(0.5f);
        _stage.Pointer(1000f, held: true);
        _stage.Frames(1);
        // Five pixels a frame at sensitivity 5 make H 25. Sixty frames give the smoothed yaw time
        // to settle at its limit. The sideways speed of 7.5 units a second brings the runner to
        // the road's edge before that, so the full turn holds there too.
        for (var i = 1; i <= 60; i++)
        {
            _stage.Pointer(1000f - (5f * i), held: true);
            _stage.Frames(1);
        }

        // H 25 a frame: steer −1.25 clamped to −1.
        Assert.Equal(-MathF.Atan(1f / 1.8f) * MathX.Rad2Deg, Yaw(_stage.Runner.playerTrans!), 1);
    }

    [Theory]
    [InlineData(KeyCode.LeftArrow, -1f)]
    [InlineData(KeyCode.A, -1f)]
    [InlineData(KeyCode.RightArrow, 1f)]
    [InlineData(KeyCode.D, 1f)]
    public void A_held_key_steers_at_7_scaled_pixels_a_frame_and_beats_a_drag_the_other_way(KeyCode key, float side)
    {
        Run(0.5f);
        _stage.Pointer(640f, held: true);
        _stage.Hold(key);
        // These frames take in both the press and the key before the starting X is read, so the
        // ten measured frames are all steady steering.
        _stage.Frames(2);
        var before = _stage.Position.X;

        // The pointer drags hard the other way all the while.
        for (var i = 1; i <= 10; i++)
        {
            _stage.Pointer(640f - (side * 10f * i), held: true);
            _stage.Frames(1);
        }

        // H ±35: o ∓3.5 at multiplier 3 is 10.5 units a second.
        Assert.Equal(side * 10.5f * 10f / 60f, _stage.Position.X - before, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_saved_sensitivity_neither_drags_nor_keys_steer(bool key)
    {
        // The stage has already saved 5 and run two frames with it, so this also shows that the
        // runner does not hold on to the earlier value.
        _stage.Game.Saves.DeleteKey(SaveKeys.CurrentSensitivity);
        Run(0.5f);
        _stage.Pointer(640f, held: true);
        if (key)
        {
            _stage.Hold(KeyCode.LeftArrow);
        }

        for (var i = 1; i <= 60; i++)
        {
            _stage.Pointer(640f + (20f * i), held: true);
            _stage.Frames(1);
        }

        Assert.Equal(0f, _stage.Runner.H_Control);
        Assert.Equal(0f, _stage.Position.X, 4);
        Assert.Equal(0f, Yaw(_stage.Runner.playerTrans!), 3);
    }

    [Fact]
    public void The_settings_slider_shows_the_saved_sensitivity_and_the_runner_steers_by_what_it_saves()
    {
        var canvas = UIFactory.CreateCanvas("Settings", new Vector2(1280f, 720f));
        var slider = UIFactory.CreateSlider(canvas.Transform, "Sensitivity", 1f, 10f, 1f, new Vector2(300f, 40f), Color.White);
        slider.GameObject.AddComponent<CurrentSensitivity>().сurrentSensitivity = slider;
        // The slider takes over the saved value during this frame; before it, the comparison with
        // 5 would be too early.
        _stage.Frames(1);
        Assert.Equal(RunnerStage.Sensitivity, slider.Value);

        // Setting the value writes the save at once: no frame runs before the check.
        slider.Value = 2f;
        Assert.Equal(2f, _stage.Game.Saves.GetFloat(SaveKeys.CurrentSensitivity));
        Run(0.5f);
        _stage.Hold(KeyCode.LeftArrow);
        _stage.Frames(1);
        // Seven pixels times the new sensitivity 2 is 14. H is positive for the left key, although
        // the runner then moves towards negative X.
        Assert.Equal(7f * 2f, _stage.Runner.H_Control);
    }

    /// <summary>
    /// The edge is the origin's X plus or minus 4.5: with the origin at 2 the runner may go from
    /// -2.5 to 6.5.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.LeftArrow, 0f, -4.5f)]
    [InlineData(KeyCode.RightArrow, 0f, 4.5f)]
    [InlineData(KeyCode.LeftArrow, 2f, -2.5f)]
    [InlineData(KeyCode.RightArrow, 2f, 6.5f)]
    public void The_runner_stays_within_4_5_of_the_road_origin(KeyCode key, float originX, float edge)
    {
        _stage.Runner.roadOrigin!.Position = new Vector3(originX, 0f, 0f);
        Run(0.2f);
        _stage.Hold(key);
        // At 10.5 units a second this is 15.75 units of steering, more than the 6.5 of the
        // farthest case, so the clamp must have stopped the runner.
        _stage.Seconds(1.5f);

        Assert.Equal(edge, _stage.Position.X, 4);

        // The mist plane follows, 3 under.
        Assert.Equal(_stage.Position + new Vector3(0f, -3f, 0f), _stage.Runner.mistTransform!.Position);
    }

    [Theory]
    [InlineData("angel", 1)]
    [InlineData("devil", -1)]
    [InlineData("Untagged", 0)]
    public void A_pool_slows_the_shared_speed_and_scores_every_tenth_of_a_second_even_before_the_start(string tag, int perStep)
    {
        // The pool's top is at -2.5, below the solid road that spans y -1 to 0, so it has to be
        // found through the road. It lies under the waiting runner.
        var pool = _stage.Block("Pool", new Vector3(0f, -3f, 0f), new Vector3(10f, 1f, 12f), "Pool", tag);
        _stage.Seconds(1f);

        Assert.Equal(PlayerMoveState.等待, _stage.Runner.playerMoveState);
        Assert.Equal(12f / 1.2f, PlayerSpeed._this.speed, 4);
        // One second holds ten steps of a tenth: 60 over an angel pool, 40 over a devil pool, and
        // 50 over an untagged one, which still slows the speed and vibrates.
        Assert.Equal(50 + (10 * perStep), _stage.Model.GetFraction);
        Assert.NotEmpty(_stage.Haptics.Played);

        // With the pool moved far ahead, the speed must return to 12 by itself and the score must
        // stop changing.
        pool.Transform.Position = new Vector3(0f, -3f, 100f);
        _stage.Seconds(0.5f);
        Assert.Equal(12f, PlayerSpeed._this.speed, 4);
        Assert.Equal(50 + (10 * perStep), _stage.Model.GetFraction);
    }

    [Theory]
    [InlineData(44, "B跑")]
    [InlineData(45, "A跑")]
    public void The_run_animation_follows_the_balance_from_45_up(int balance, string run)
    {
        Restage(balance);
        _stage.Runner.StartGames();
        // The wait lets the blend into the run finish, so the current state is the run and not the
        // idle it came from.
        _stage.Seconds(0.3f);

        Assert.Equal(run, _stage.Runner.ani!.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(balance >= 45, _stage.Runner.isARun);
    }

    /// <summary>
    /// The first two cases cross the limit between 44 and 45, one in each direction. The last two
    /// stay on one side of it, and a null name means no blend may begin.
    /// </summary>
    [Theory]
    [InlineData(45, 44, "B跑")]
    [InlineData(44, 45, "A跑")]
    [InlineData(46, 45, null)]
    [InlineData(40, 44, null)]
    public void Asked_to_fit_the_balance_the_run_changes_only_once_it_no_longer_fits(int start, int balance, string? changedTo)
    {
        Restage(start);
        _stage.Runner.StartGames();
        _stage.Seconds(0.3f);
        _stage.Model.InitFraction = balance;

        // The new balance is fitted by this call. No frame runs afterwards, so the new run is seen
        // as the next state of a blend that has just begun.
        _stage.Runner.GetPao(true);

        var animator = _stage.Runner.ani!;
        Assert.Equal(changedTo is not null, animator.IsInTransition);
        if (changedTo is not null)
        {
            Assert.Equal(changedTo, animator.GetNextAnimatorStateInfo().Name);
        }
    }

    [Fact]
    public void The_run_animation_is_left_alone_outside_the_road_state()
    {
        // The run was never started, so the runner is still waiting and the call must not begin a
        // blend.
        _stage.Runner.GetPao(false);
        Assert.False(_stage.Runner.ani!.IsInTransition);
        Assert.NotEqual("A跑", _stage.Runner.ani.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void SetPlayerMove_false_stops_the_runner_with_the_idle_and_true_runs_it_on()
    {
        Run(0.5f);
        MsgManager.Invoke(MsgManagerType.SetPlayerMove, false);
        Assert.Equal(PlayerMoveState.等待, _stage.Runner.playerMoveState);
        // Messages are handled inside Invoke, so the state has already changed, while the animator
        // is still blending and names the idle as its next state.
        Assert.Equal("A等待1", _stage.Runner.ani!.GetNextAnimatorStateInfo().Name);
        var stoppedAt = _stage.Position.Z;
        _stage.Seconds(1f);
        Assert.Equal(stoppedAt, _stage.Position.Z, 3);

        MsgManager.Invoke(MsgManagerType.SetPlayerMove, true);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        Assert.Equal("A跑", _stage.Runner.ani.GetNextAnimatorStateInfo().Name);
        _stage.Seconds(1f);
        Assert.InRange(_stage.Position.Z - stoppedAt, 11f, 12.5f);
    }

    [Fact]
    public void The_frame_step_allocates_nothing_while_running_with_a_held_key()
    {
        Run(3f);
        _stage.Hold(KeyCode.LeftArrow);
        // At 10.5 units a second the runner is at the left edge within half a second, so the
        // measured frames include the clamp as well as the steering.
        _stage.Seconds(1f);

        var bytes = AllocatedOver(150);

        // Checked after the measurement, so that the zero cannot come from a runner that had
        // stopped or left the road state.
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void The_frame_step_allocates_nothing_on_a_plank()
    {
        // A plank 1.5 wide with its top at y 0, flush with the road, reaching from z 0 to 500.
        _stage.Block("Plank", new Vector3(0f, -0.15f, 250f), new Vector3(1.5f, 0.3f, 500f), "Ground");
        Run(1f);
        MsgManager.Invoke(MsgManagerType.TriggerEnterBridge);

        // A slow steady drag keeps the model tilting without tipping it over.
        var x = 640f;
        _stage.Pointer(x, held: true);
        for (var i = 0; i < 60; i++)
        {
            x -= 0.01f;
            _stage.Pointer(x, held: true);
            _stage.Frames(1);
        }

        var bytes = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // x is captured from outside and goes on from the warm-up's last value. Starting
                // again at 640 would make a jump in the drag and could tip the runner over.
                x -= 0.01f;
                _stage.Pointer(x, held: true);
                Frame();
            }
        });

        Assert.Equal(PlayerMoveState.独木桥, _stage.Runner.playerMoveState);
        Assert.Equal(0L, bytes);
    }

    // The model's local yaw as a signed angle: negative is to the left.
    private static float Yaw(Transform model) => MathX.DeltaAngle(0f, model.LocalEulerAngles.Y);

    private long AllocatedOver(int frames) => Allocations.Fewest(() =>
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    });

    // The game's frame alone: the host's own frame statistics grow lists as they record.
    private void Frame() => _stage.Game.Runtime.Frame(HeadlessHost.FrameTime);

    /// <summary>
    /// Starts the run and lets the given time pass. Anything that must hold from the first running
    /// frame, such as the road origin, has to be set before this call.
    /// </summary>
    private void Run(float seconds)
    {
        _stage.Runner.StartGames();
        _stage.Seconds(seconds);
    }

    // A stage whose character starts at another balance; the old one goes first, as it resets the game's state.
    private void Restage(int balance)
    {
        _stage.Dispose();
        _stage = new RunnerStage(balance);
    }
}
