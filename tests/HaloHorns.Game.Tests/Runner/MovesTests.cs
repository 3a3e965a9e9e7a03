/*
 * Drives a runner through a RunnerStage at 60 frames a second and checks its movement state,
 * position, animation and cameras frame by frame. A typical test sets the balance and cuts the
 * road, runs up to the edge, sends a trigger message through MsgManager, then steps an exact
 * number of frames. Order matters: the balance is chosen before the road is cut, since a new
 * balance means a new stage, and a message listener is added before the step it should hear.
 * Delays are tested from both sides, with one frame too few and then the frame that completes
 * them.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>
/// The runner's movement states: take-offs over a gap, the cloud that gives way, the fall that
/// punishes a balance which no longer fits, the plank bridge and the corners. The messages are
/// published as the track's triggers publish them.
/// </summary>
[Collection("Game")]
public sealed class MovesTests : IDisposable
{
    // The road ends here; the test cuts it open from this point on.
    private const float Edge = 30f;

    /// <summary>
    /// Not readonly because Restage swaps it. xUnit builds a new instance of the class for every
    /// test case, so each case starts with its own stage, and Dispose releases whichever stage is
    /// current at the end.
    /// </summary>
    private RunnerStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The balances 49 and 51 sit on either side of the middle value 50, where a jump message gives
    /// a hop into the gap instead. The two speeds show that the length of the jump is a matter of
    /// time, not of running speed: 36 frames of 1/60 s are 0.6 s at both 12 and 24.
    /// </summary>
    [Theory]
    [InlineData(49, 12f)]
    [InlineData(51, 12f)]
    [InlineData(49, 24f)]
    [InlineData(51, 24f)]
    public void Off_the_middle_the_runner_jumps_the_gap_and_lands_on_the_36th_frame_whatever_the_speed(int balance, float speed)
    {
        Restage(balance);
        _stage.Gap(Edge, Edge + 10f);
        PlayerSpeed._this.speed = speed;
        RunTo(Edge - 1f);

        TakeOff(MoveState.Jump);
        Assert.Equal(PlayerMoveState.跳过悬崖, _stage.Runner.playerMoveState);
        Assert.Equal(MoveState.Jump, _stage.Runner.moveState);
        // The next state is the one the animator is fading into, so the name can be checked right
        // after the message, before a single frame has run.
        Assert.Equal("A跳起", Animation().GetNextAnimatorStateInfo().Name);

        var frames = FramesWhile(() => _stage.Runner.playerMoveState == PlayerMoveState.跳过悬崖, 100);
        Assert.Equal(36, frames);
        Assert.Equal(MoveState.Ground, _stage.Runner.moveState);
        Assert.Equal("A落地", Animation().GetNextAnimatorStateInfo().Name);

        // Back at the take-off's height, at the far edge, and running on the ground beyond.
        Assert.Equal(0f, _stage.Position.Y, 3);
        Assert.InRange(_stage.Position.Z, Edge + 9.5f, Edge + 10.5f);
        // Half a second covers 6 units at 12 and 12 units at 24. Asking for 0.4 s worth, 4.8 and
        // 9.6, leaves room for landing up to half a unit short of the far edge.
        _stage.Seconds(0.5f);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        Assert.InRange(_stage.Position.Y, -0.01f, 0.2f);
        Assert.True(_stage.Position.Z > Edge + 10f + (speed * 0.4f));
    }

    /// <summary>
    /// The default stage starts at balance 50. The run-up stops at about 29, so a hop of 1.5 ends
    /// near 30.5, just past the edge at 30 and with nothing below.
    /// </summary>
    [Fact]
    public void In_the_middle_the_runner_hops_into_the_gap_and_falls()
    {
        _stage.Gap(Edge, Edge + 30f);
        RunTo(Edge - 1f);
        // The list fills as messages arrive, so it has to be listening before the take-off is
        // sent.
        var removed = RunnerStage.Heard(MsgManagerType.DestroyCollider);
        var from = _stage.Position;

        TakeOff(MoveState.Jump);
        Assert.Single(removed);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);

        // 1.5 forward and 2 up in 0.2 s.
        _stage.Frames(12);
        Assert.True(Vector3.Distance(from + new Vector3(0f, 2f, 1.5f), _stage.Position) < 0.01f, $"at {_stage.Position}");

        // With the 12 frames of the hop this makes 17, one short of 0.3 s. The 18th frame starts
        // the fall.
        _stage.Frames(5);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        _stage.Frames(1);
        Assert.Equal(PlayerMoveState.必然下落, _stage.Runner.playerMoveState);
        Assert.Equal("A自由落体", Animation().GetNextAnimatorStateInfo().Name);
        AssertFallCamera(on: true);

        // A depth of 20 after a second rules out a runner that is in the falling state but rests
        // on something.
        _stage.Seconds(1f);
        Assert.Equal(PlayerMoveState.必然下落, _stage.Runner.playerMoveState);
        Assert.True(_stage.Position.Y < -20f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    public void A_fall_that_catches_on_the_lip_of_the_gap_slips_off_into_it(float pastEdge)
    {
        // The fall is set up by hand, with the runner 0.3 above the road's height and the state
        // assigned directly. No message or timed step takes part, so the result depends on the
        // falling movement alone.
        _stage.Gap(Edge, Edge + 30f);
        _stage.Runner.Transform.Position = new Vector3(0f, 0.3f, Edge + pastEdge);
        _stage.Runner.playerMoveState = PlayerMoveState.必然下落;

        _stage.Seconds(1f);
        Assert.Equal(PlayerMoveState.必然下落, _stage.Runner.playerMoveState);
        Assert.True(_stage.Position.Y < -20f, $"hangs at {_stage.Position}");
    }

    /// <summary>
    /// At balance 50 the cloud carries the runner over. Plain running at 12 covers about 6 units in
    /// the half second after the cloud state ends, so passing the far side of a 60 wide gap shows
    /// that the crossing itself did the carrying.
    /// </summary>
    [Fact]
    public void In_the_middle_the_runner_walks_the_cloud_across_the_gap()
    {
        _stage.Gap(Edge, Edge + 60f);
        RunTo(Edge - 1f);

        TakeOff(MoveState.AngelSky);
        Assert.Equal(PlayerMoveState.行走云朵, _stage.Runner.playerMoveState);
        Assert.Equal(MoveState.AngelSky, _stage.Runner.moveState);

        Assert.InRange(FramesWhile(() => _stage.Runner.playerMoveState == PlayerMoveState.行走云朵, 20), 1, 10);
        Assert.Equal(MoveState.Ground, _stage.Runner.moveState);
        _stage.Seconds(0.5f);
        Assert.InRange(_stage.Position.Y, -0.01f, 0.2f);
        Assert.True(_stage.Position.Z > Edge + 60f);
    }

    // Below the middle the cloud gives way 0.7 s after the trigger (0.3 s, then 0.4 s) unless ground is
    // under the runner or the balance has reached 50 by then.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Below_the_middle_the_cloud_gives_way_after_0_7_s_unless_something_holds_the_runner(bool gap, bool reaches50, bool falls)
    {
        Restage(49);
        if (gap)
        {
            _stage.Gap(Edge, Edge + 200f);
        }

        RunTo(Edge - 1f);
        var removed = RunnerStage.Heard(MsgManagerType.DestroyCollider);
        TakeOff(MoveState.AngelSky);
        Assert.Equal(MoveState.AngelSky, _stage.Runner.moveState);

        // 30 frames are 0.5 s, between the first step at 0.3 s and the decision at 0.7 s. A
        // balance raised from 49 to 50 here shows that the decision reads the balance when it is
        // due, not as it was at the trigger.
        _stage.Frames(30);
        if (reaches50)
        {
            _stage.Model.SetFraction(PlayerModel.FractionType.DoorNumber, 1, 0);
        }

        // 30 + 11 is 41 frames, one short of the 42 that make 0.7 s. Until then the runner keeps
        // its road state and the flag marks the pending step.
        _stage.Frames(11);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        Assert.True(_stage.Runner.isTriggerDownMove);

        _stage.Frames(1);
        Assert.False(_stage.Runner.isTriggerDownMove);
        Assert.Equal(MoveState.Ground, _stage.Runner.moveState);
        // When something holds the runner, it goes on into the cloud state rather than staying in
        // the road state, and no collider is removed.
        Assert.Equal(falls ? PlayerMoveState.必然下落 : PlayerMoveState.行走云朵, _stage.Runner.playerMoveState);
        Assert.Equal(falls ? 1 : 0, removed.Count);
        AssertFallCamera(on: falls);
    }

    /// <summary>
    /// The delay before the fall and the wait after the landing are both 0.3 s, or 18 frames. The
    /// fall begins on the 18th frame, the landing comes on the 19th, and the run resumes 18 frames
    /// after that.
    /// </summary>
    [Fact]
    public void A_forced_fall_onto_ground_lands_waits_0_3_s_and_runs_on()
    {
        RunTo(10f);
        var from = _stage.Position;
        MsgManager.Invoke(MsgManagerType.TriggerFallState, _stage.TakeOffAt(MoveState.Fall, from.Z));
        Assert.Equal(MoveState.Ground, _stage.Runner.moveState);

        _stage.Frames(18);
        Assert.Equal(PlayerMoveState.必然下落, _stage.Runner.playerMoveState);
        AssertFallCamera(on: true);

        // Ground is right under it: the first fall step lands.
        _stage.Frames(1);
        Assert.Equal(PlayerMoveState.等待, _stage.Runner.playerMoveState);
        Assert.Equal("A落地", Animation().GetNextAnimatorStateInfo().Name);
        var landedAt = _stage.Position;
        Assert.InRange(landedAt.Y, -0.01f, 0.2f);

        // Checks the 17th frame of the wait and then the 18th, so a wait that is a frame too short
        // or too long fails.
        _stage.Frames(17);
        Assert.Equal(PlayerMoveState.等待, _stage.Runner.playerMoveState);
        Assert.Equal(landedAt.Z, _stage.Position.Z, 3);
        _stage.Frames(1);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        AssertFallCamera(on: false);
    }

    [Fact]
    public void A_timed_step_still_due_when_the_runner_goes_does_nothing()
    {
        RunTo(10f);
        MsgManager.Invoke(MsgManagerType.TriggerFallState, _stage.TakeOffAt(MoveState.Fall, _stage.Position.Z));
        // Taken while the runner still exists, since it is read after the runner has been
        // destroyed.
        var fallCamera = _stage.Runner.CM_Vcam4!;

        EngineObject.Destroy(_stage.Runner.GameObject);
        // Goes well past the 0.3 s at which the fall would have started and switched this camera
        // on.
        _stage.Seconds(0.5f);

        Assert.False(fallCamera.ActiveSelf);
    }

    // A take-off in progress, then the balance changes and the look refresh checks the role.
    [Theory]
    [InlineData(MoveState.Jump, 49, 1, true, true)]
    [InlineData(MoveState.Jump, 49, 2, false, false)]
    [InlineData(MoveState.Jump, 51, -1, true, true)]
    [InlineData(MoveState.AngelSky, 50, -1, true, true)]
    [InlineData(MoveState.AngelSky, 50, 1, false, false)]
    [InlineData(MoveState.Ground, 49, 1, true, false)]
    public void A_balance_that_no_longer_fits_the_take_off_makes_the_runner_fall_at_once(MoveState kind, int balance, int change, bool result, bool falls)
    {
        // A jump needs a balance other than 50 and the cloud needs at least 50. So 49 + 1 ends a
        // jump while 49 + 2 passes over the middle and leaves it alone, and 50 - 1 ends the cloud
        // while 50 + 1 does not. The Ground row separates the two results: UpdateRoleStatus
        // returns true, yet without a take-off there is no fall.
        Restage(balance);
        _stage.Gap(Edge, Edge + 200f);
        RunTo(Edge - 1f);
        // TakeOff sends the cloud message for any kind but Jump, so the Ground case has to skip
        // it.
        if (kind != MoveState.Ground)
        {
            TakeOff(kind);
        }

        _stage.Frames(3);
        var state = _stage.Runner.playerMoveState;
        // Listens from here on, so that a removal made by the take-off itself would not be counted
        // as one made by the changed balance.
        var removed = RunnerStage.Heard(MsgManagerType.DestroyCollider);

        _stage.Model.SetFraction(PlayerModel.FractionType.DoorNumber, change, 0);

        Assert.Equal(result, _stage.Runner.UpdateRoleStatus());
        Assert.Equal(falls ? PlayerMoveState.必然下落 : state, _stage.Runner.playerMoveState);
        Assert.Equal(falls, removed.Count > 0);
        if (falls)
        {
            AssertFallCamera(on: true);
        }
    }

    [Fact]
    public void On_a_plank_a_drag_tilts_the_model_30_degrees_a_second_per_unit_and_60_degrees_tips_it_off()
    {
        var plank = Plank(Edge, 200f);
        RunTo(Edge + 1f);
        var tipped = RunnerStage.Heard(MsgManagerType.TriggerDownBridge);
        MsgManager.Invoke(MsgManagerType.TriggerEnterBridge);
        Assert.Equal(PlayerMoveState.独木桥, _stage.Runner.playerMoveState);
        Assert.Equal("A走独木桥", Animation().GetNextAnimatorStateInfo().Name);

        // Left by 0.2 pixels a frame: H 1, so half a degree a frame.
        var x = 640f;
        // The first held frame gives the drag its starting point; the 60 measured frames follow
        // it.
        _stage.Pointer(x, held: true);
        _stage.Frames(1);
        var z = _stage.Position.Z;
        for (var i = 0; i < 60; i++)
        {
            x -= 0.2f;
            _stage.Pointer(x, held: true);
            _stage.Frames(1);
        }

        Assert.Equal(30f, Tilt(), 1);

        // One unit a frame, whatever the speed.
        Assert.Equal(z + 60f, _stage.Position.Z, 2);

        // Let go: the tilt stays where it is.
        _stage.Pointer(x, held: false);
        _stage.Frames(30);
        Assert.Equal(30f, Tilt(), 1);
        Assert.Equal(PlayerMoveState.独木桥, _stage.Runner.playerMoveState);
        Assert.Empty(tipped);

        // Faster, until 60 degrees.
        var before = _stage.Position;
        // 2 pixels at sensitivity 5 give H 10, so 5 degrees a frame. From 30 degrees, 6 frames
        // reach 60, and the range up to 8 allows for rounding. The limit of 30 inside the loop
        // keeps a tilt that stops growing from hanging the test.
        var frames = 0;
        while (_stage.Runner.playerMoveState == PlayerMoveState.独木桥)
        {
            Assert.True(++frames < 30);
            x -= 2f;
            _stage.Pointer(x, held: true);
            // Overwritten ahead of each frame, so after the loop it holds the position just before
            // the tipping frame. The 1.3 units of the slide are measured from there.
            before = _stage.Position;
            _stage.Frames(1);
        }

        Assert.InRange(frames, 6, 8);
        Assert.True(Tilt() >= 60f);
        Assert.Equal(PlayerMoveState.等待, _stage.Runner.playerMoveState);
        Assert.Single(tipped);

        // On 1.3 units in 0.3 s, then the fall; the plank's support goes as the bridge's does.
        Assert.False(plank.GetComponent<BoxCollider>()!.Enabled);
        _stage.Frames(17);
        Assert.Equal(PlayerMoveState.等待, _stage.Runner.playerMoveState);
        _stage.Frames(1);
        Assert.Equal(PlayerMoveState.必然下落, _stage.Runner.playerMoveState);
        Assert.Equal(before.Z + 1.3f, _stage.Position.Z, 2);
        AssertFallCamera(on: true);
        _stage.Seconds(1f);
        Assert.True(_stage.Position.Y < -20f);
    }

    [Fact]
    public void Where_the_plank_ends_with_nothing_under_it_the_runner_falls()
    {
        // The plank covers 30 to 60. From about 31, at one unit a frame, the runner needs some 29
        // frames to walk off its end.
        Plank(Edge, 30f);
        RunTo(Edge + 1f);
        // The runner sends this message itself when it leaves the plank. Sent by a trigger, the
        // same message puts a runner on the plank back into the road state, which must not happen
        // here.
        var tipped = RunnerStage.Heard(MsgManagerType.TriggerDownBridge);
        MsgManager.Invoke(MsgManagerType.TriggerEnterBridge);

        Assert.InRange(FramesWhile(() => _stage.Runner.playerMoveState == PlayerMoveState.独木桥, 60), 25, 35);
        Assert.True(_stage.Position.Z >= Edge + 30f);

        // Its own message does not put it back on the road.
        Assert.Single(tipped);
        Assert.Equal(PlayerMoveState.等待, _stage.Runner.playerMoveState);

        _stage.Seconds(0.3f);
        Assert.Equal(PlayerMoveState.必然下落, _stage.Runner.playerMoveState);
        _stage.Seconds(1f);
        Assert.True(_stage.Position.Y < -20f);
    }

    [Fact]
    public void Leaving_the_plank_runs_on_with_the_model_upright()
    {
        // The road is left whole here, so there is ground under the runner wherever the plank
        // stops, and the end of the bridge state comes from the message.
        _stage.Block("Plank", new Vector3(0f, -0.15f, Edge + 10f), new Vector3(1.5f, 0.3f, 20f), "Ground");
        RunTo(Edge + 1f);
        MsgManager.Invoke(MsgManagerType.TriggerEnterBridge);
        var x = 640f;
        _stage.Pointer(x, held: true);
        for (var i = 0; i < 20; i++)
        {
            // 1 pixel gives H 5, or 2.5 degrees a frame. The 20 frames add up to about 50 degrees,
            // clearly tilted but short of the 60 that would tip the runner off.
            x -= 1f;
            _stage.Pointer(x, held: true);
            _stage.Frames(1);
        }

        _stage.Pointer(x, held: false);
        Assert.InRange(Tilt(), 10f, 60f);

        MsgManager.Invoke(MsgManagerType.TriggerDownBridge);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        Assert.Equal("A跑", Animation().GetNextAnimatorStateInfo().Name);
        // The model gets 6 frames, 0.1 s, to come upright. After that the run is back at about 12
        // units a second instead of the plank's one unit a frame.
        _stage.Frames(6);
        Assert.Equal(0f, Tilt(), 2);
        var z = _stage.Position.Z;
        _stage.Seconds(1f);
        Assert.InRange(_stage.Position.Z - z, 11f, 12.5f);
    }

    [Theory]
    [InlineData(12f, TurningDirection.Left, false, -90f)]
    [InlineData(24f, TurningDirection.Left, false, -90f)]
    [InlineData(12f, TurningDirection.Right, true, 90f)]
    [InlineData(24f, TurningDirection.Right, true, 90f)]
    public void A_corner_turns_90_degrees_in_0_36_s_at_any_speed_and_restores_the_start_speed(float speed, TurningDirection direction, bool overPool, float target)
    {
        // The pool reaches 100 units either way along the road and 20 to each side, so the runner
        // is over it before and during the turn. It divides the speed by 1.2: 12 becomes 10 and 24
        // becomes 20.
        if (overPool)
        {
            _stage.Block("Pool", new Vector3(0f, -3f, 0f), new Vector3(40f, 1f, 200f), "Pool");
        }

        PlayerSpeed._this.speed = speed;
        RunTo(10f);
        Assert.Equal(overPool ? speed / 1.2f : speed, PlayerSpeed._this.speed, 4);

        // The new road starts where the runner stands. The corner needs no collider, because the
        // message carries the component itself.
        var next = new GameObject("NextRoadOrigin");
        next.Transform.Position = _stage.Position;
        var corner = new GameObject("TurnTrigger").AddComponent<TurnACorner>();
        corner.turningDirection = direction;
        corner.nextRoadOrigin = next;
        MsgManager.Invoke(MsgManagerType.TriggerTurnACorner, corner);

        var runner = _stage.Runner;
        Assert.Equal(target, runner.playerMoveRotation.Y);
        Assert.False(runner.isLimit);
        Assert.False(runner.isFront);
        Assert.Same(next.Transform, runner.roadOrigin);

        // 90 degrees at 250 a second: the 22nd frame of 1/60 s ends it.
        Assert.Equal(22, FramesWhile(() => runner.isTurnACorner, 60));
        // A turn to -90 can read back as 270, so the difference between the angles is compared
        // with zero, not the angles themselves.
        Assert.Equal(0f, MathX.DeltaAngle(target, runner.Transform.EulerAngles.Y), 3);
        Assert.Equal(0f, MathX.DeltaAngle(target, runner.CM_Vcam1_Follow!.EulerAngles.Y), 3);
        Assert.True(runner.isLimit);
        Assert.Equal(runner.flagSpeed, PlayerSpeed._this.speed);
        Assert.Equal(12f, runner.flagSpeed);

        // It runs on along the new road.
        var from = _stage.Position;
        _stage.Seconds(0.5f);
        // A yaw of -90 faces along negative X and 90 along positive X, so the direction of travel
        // has the sign of the target.
        Assert.True(MathF.Sign(_stage.Position.X - from.X) == MathF.Sign(target), $"from {from} to {_stage.Position}");
    }

    // How far the model leans from the runner's upright.
    private float Tilt() => MathX.Angle(_stage.Runner.Transform.Up, _stage.Runner.playerTrans!.Up);

    private Animator Animation() => _stage.Runner.ani!;

    private void AssertFallCamera(bool on)
    {
        // Both cameras are checked, because the fall view and the normal view must swap: one left
        // on beside the other would pass a check of just one.
        Assert.Equal(on, _stage.Runner.CM_Vcam4!.ActiveSelf);
        Assert.Equal(!on, _stage.Runner.CM_Vcam1!.ActiveSelf);
    }

    // A plank over a gap from `from`, as long as asked; its support goes when the runner leaves or falls, as a bridge's does.
    private GameObject Plank(float from, float length)
    {
        // The gap is 400 long, more than any plank laid here, so beyond the plank's end there is
        // nothing to stand on.
        _stage.Gap(from, from + 400f);
        // Centred 0.15 below zero and 0.3 thick, the plank has its top at height 0, level with the
        // road. Shifting the centre by half the length makes it start exactly at `from`: 30 and
        // 200 give 30 to 230.
        var plank = _stage.Block("Plank", new Vector3(0f, -0.15f, from + (length / 2f)), new Vector3(1.5f, 0.3f, length), "Ground");
        MsgManager.Add(MsgManagerType.TriggerDownBridge, _ => plank.GetComponent<BoxCollider>()!.Enabled = false);
        return plank;
    }

    // A take-off of the kind right where the runner is, and its message.
    private void TakeOff(MoveState kind)
    {
        var takeOff = _stage.TakeOffAt(kind, _stage.Position.Z);
        // Every kind but Jump goes out as the cloud message. A forced fall therefore cannot go
        // through here, and the tests that need one send TriggerFallState themselves.
        var message = kind == MoveState.Jump ? MsgManagerType.TriggerJumpState : MsgManagerType.TriggerAngelSkyState;
        MsgManager.Invoke(message, takeOff);
    }

    private void RunTo(float z)
    {
        // The runner stops on the first frame at or past z, so it may overshoot by one frame's
        // travel: up to 0.2 at speed 12 and 0.4 at 24. Failing to arrive within the limit fails
        // the test here, not in a later assertion.
        _stage.Runner.StartGames();
        Assert.True(_stage.Game.Host.RunUntil(() => _stage.Position.Z >= z, 600));
    }

    // Frames run while the condition holds (checked before each frame); the count when it stopped holding.
    private int FramesWhile(Func<bool> condition, int max)
    {
        var frames = 0;
        while (condition())
        {
            // Checked before the step, so at most `max` frames run. A condition that is false from
            // the start gives 0.
            Assert.True(frames < max, $"still going after {max} frames");
            _stage.Frames(1);
            frames++;
        }

        return frames;
    }

    // A stage whose character starts at another balance; the old one goes first, as it resets the game's state.
    private void Restage(int balance)
    {
        // A gap, block or listener set up for the old stage does not carry over to the new one, so
        // this comes first in a test.
        _stage.Dispose();
        _stage = new RunnerStage(balance);
    }
}
