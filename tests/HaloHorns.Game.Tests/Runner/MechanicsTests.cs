/*
 * Runs the track's mechanics with copies of the game's own assets: take-offs, corners, bridges,
 * moving steps, the staircase, the magnet, the follower and the camera. Track tests place a copy
 * on the road with Copy or PlaceTakeOff, subscribe with Record, start the runner and step frames
 * until the message or state arrives. Step, staircase and magnet tests drive their components
 * directly, often leaving the runner standing. Components react over several frames, and destroyed
 * objects are checked a frame later, so the frame counts between action and check are part of each
 * test.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Track;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>The track's mechanics with the game's own runner and track assets: take-offs, corners, bridges, steps, the magnet.</summary>
[Collection("Game")]
public sealed class MechanicsTests : IDisposable
{
    private readonly RunnerStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_take_off_run_into_twice_fires_once()
    {
        // At 50 a passed take-off is destroyed on the next frame, as the hop test shows. 51 keeps
        // it alive, so it can be laid over the runner a second time.
        _stage.Model.InitFraction = 51;
        var jumps = Record(MsgManagerType.TriggerJumpState);
        var takeOff = PlaceTakeOff(MoveState.Jump, 8f);
        _stage.Runner.StartGames();

        // Stops as soon as the message is heard. The limit of 120 frames, two seconds at 60 a
        // second, turns a missed trigger into a failure and not an endless run.
        Assert.True(_stage.Game.Host.RunUntil(() => jumps.Count > 0, 120));
        Assert.Same(takeOff, Assert.Single(jumps));
        Assert.Equal(PlayerMoveState.跳过悬崖, _stage.Runner.playerMoveState);

        // Out of the volume, then over the runner again.
        takeOff.Transform.Position = _stage.Position + new Vector3(0f, 1f, -30f);
        // The frames let the overlap end and begin anew; moving the volume there and back within
        // one frame wouldn't count as a second entry.
        _stage.Frames(3);
        takeOff.Transform.Position = _stage.Position + new Vector3(0f, 1f, 0f);
        _stage.Frames(3);
        Assert.Single(jumps);
        // On a take-off isTrigger means still armed, so false is the spent state. On a bridge the
        // flag of the same name works the other way round.
        Assert.False(takeOff.isTrigger);
    }

    [Fact]
    public void A_hop_at_balance_50_removes_the_passed_take_off_only_and_the_next_one_still_fires()
    {
        var jumps = Record(MsgManagerType.TriggerJumpState);
        var first = PlaceTakeOff(MoveState.Jump, 8f);
        var next = PlaceTakeOff(MoveState.Jump, 40f);
        _stage.Runner.StartGames();

        Assert.True(_stage.Game.Host.RunUntil(() => jumps.Count > 0, 120));
        // The removal only shows after a further frame.
        _stage.Frames(1);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.False(next.GameObject.IsDestroyed);

        // The runner hops, falls back onto the road, runs on and reaches the next one.
        Assert.True(_stage.Game.Host.RunUntil(() => jumps.Count > 1, 600));
        Assert.Same(next, jumps[1]);
        _stage.Frames(1);
        Assert.True(next.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(MoveState.Jump, MsgManagerType.TriggerJumpState)]
    [InlineData(MoveState.AngelSky, MsgManagerType.TriggerAngelSkyState)]
    [InlineData(MoveState.Fall, MsgManagerType.TriggerFallState)]
    [InlineData(MoveState.Ground, null)]
    public void Each_kind_of_take_off_sends_its_own_message_with_itself(MoveState kind, MsgManagerType? message)
    {
        var kinds = new[] { MsgManagerType.TriggerJumpState, MsgManagerType.TriggerAngelSkyState, MsgManagerType.TriggerFallState };
        // Listens to all three messages, so a case also fails if the wrong one is sent as well.
        var heard = kinds.ToDictionary(k => k, Record);
        // Placed at Z 0, over the runner, who hasn't been started; the contact alone fires it.
        var takeOff = PlaceTakeOff(kind, 0f);
        _stage.Frames(3);

        // A Ground take-off sends none of the three messages but is spent by the contact all the
        // same.
        Assert.False(takeOff.isTrigger);
        foreach (var k in kinds)
        {
            Assert.Equal(k == message ? [takeOff] : Array.Empty<object?>(), heard[k]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_corner_turns_the_runner_once_and_only_the_last_one_shows_the_finish(bool isEnd)
    {
        var corners = Record(MsgManagerType.TriggerTurnACorner);
        var ends = Record(MsgManagerType.AllEndObject);
        // Scaled on the object itself to span the road, whereas PlaceTakeOff scales the volume's
        // child.
        var corner = Copy<TurnACorner>(TrackAssetNames.TurnTrigger, new Vector3(0f, 1f, 6f), new Vector3(10f, 4f, 1f));
        corner.turningDirection = TurningDirection.Right;
        corner.isEndTurnACorner = isEnd;
        corner.nextRoadOrigin = new GameObject("NextRoadOrigin");
        _stage.Runner.StartGames();

        Assert.True(_stage.Game.Host.RunUntil(() => corners.Count > 0, 120));
        Assert.Same(corner, Assert.Single(corners));
        Assert.True(_stage.Runner.isTurnACorner);
        // The finish message is sent once, with true, and only by the corner marked as the last.
        Assert.Equal(isEnd ? [true] : Array.Empty<object?>(), ends);

        // The corner is laid over the runner again to show that it doesn't turn him twice.
        corner.Transform.Position = _stage.Position + new Vector3(0f, 1f, 0f);
        _stage.Frames(3);
        Assert.Single(corners);
    }

    [Fact]
    public void Walking_off_the_end_of_a_bridge_takes_its_support_away_behind_the_runner()
    {
        var entries = Record(MsgManagerType.TriggerEnterBridge);
        // One bridge lies in the runner's path, the other 15 units to the side. The second must
        // keep its support, since it was never entered.
        var walked = Copy<BridgeScript>(TrackAssetNames.Bridge, new Vector3(0f, 0f, 10f), Vector3.One);
        var aside = Copy<BridgeScript>(TrackAssetNames.Bridge, new Vector3(15f, 0f, 10f), Vector3.One);
        _stage.Runner.StartGames();

        Assert.True(_stage.Game.Host.RunUntil(() => _stage.Runner.playerMoveState == PlayerMoveState.独木桥, 120));
        Assert.Single(entries);
        // Here isTrigger turns true on entering and marks the bridge whose support may later go.
        Assert.True(walked.isTrigger);
        _stage.Frames(2);
        // The box is what the runner walks on, so it has to last until he has left the far end.
        Assert.True(EngineObject.IsAlive(walked.box));

        Assert.True(_stage.Game.Host.RunUntil(() => _stage.Runner.playerMoveState != PlayerMoveState.独木桥, 120));
        _stage.Frames(1);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        // Leaving counts only beyond the bridge's start at 10 plus its length, which rules out a
        // drop halfway.
        Assert.True(_stage.Position.Z > 10f + MechanicsPrefabs.BridgeLength);
        Assert.False(EngineObject.IsAlive(walked.box));
        Assert.True(EngineObject.IsAlive(aside.box));
        Assert.Single(entries);
    }

    [Fact]
    public void A_fall_off_any_plank_removes_the_support_of_every_bridge_entered()
    {
        var first = Copy<BridgeScript>(TrackAssetNames.Bridge, new Vector3(0f, 0f, 10f), Vector3.One);
        var second = Copy<BridgeScript>(TrackAssetNames.Bridge, new Vector3(15f, 0f, 10f), Vector3.One);
        // Set by hand in place of a real entry, so only the first bridge counts as entered.
        first.isTrigger = true;

        MsgManager.Invoke(MsgManagerType.TriggerDownBridge);
        // Sent a second time to show that a repeated fall message does no harm once the support is
        // gone.
        MsgManager.Invoke(MsgManagerType.TriggerDownBridge);
        _stage.Frames(1);
        Assert.False(EngineObject.IsAlive(first.box));
        Assert.True(EngineObject.IsAlive(second.box));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_step_ten_units_away_arrives_in_a_fifth_of_a_second_and_only_then_takes_its_side_colour(bool angel)
    {
        // Both steps hold the same material, so a colour written straight into it would tint the
        // neighbour too. The moved step must end with a material of its own.
        var shared = new Material(ShaderKind.Lit) { Color = Color.White };
        var step = Step("Step", Vector3.Zero, shared);
        var neighbour = Step("Neighbour", new Vector3(20f, 0f, 0f), shared);
        // The distance is 10, from 6 and 8 at right angles. At 50 units a second that takes 0.2
        // seconds, or 12 frames, so after 11 the step is still moving and still white.
        var target = new Vector3(0f, 6f, -8f);
        step.Init(target, angel);

        _stage.Frames(11);
        Assert.True(step.isMove);
        Assert.Equal(Color.White, Renderer(step).SharedMaterial!.Color);

        _stage.Frames(1);
        Assert.False(step.isMove);
        Assert.Equal(target, step.Transform.Position);
        Assert.Equal(angel ? step.LineageColor : step.InfernalColor, Renderer(step).SharedMaterial!.Color);
        Assert.Same(shared, Renderer(neighbour).SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.False(neighbour.isMove);
    }

    [Fact]
    public void A_step_given_a_new_target_sets_off_again()
    {
        var step = Step("Step", Vector3.Zero, new Material(ShaderKind.Lit));
        step.Init(new Vector3(0f, 1f, 0f), true);
        // One unit at 50 a second takes 0.02 seconds, which is over within two frames.
        _stage.Frames(2);
        Assert.False(step.isMove);

        step.Init(new Vector3(0f, -4f, 0f), false);
        // From Y 1 to -4 is five units, a tenth of a second or six frames; the seventh is a
        // margin.
        _stage.Frames(7);
        Assert.Equal(new Vector3(0f, -4f, 0f), step.Transform.Position);
        Assert.Equal(step.InfernalColor, Renderer(step).SharedMaterial!.Color);
    }

    [Fact]
    public void The_magnet_holds_the_pickup_half_a_second_then_pulls_it_ever_faster_to_the_runners_chest()
    {
        var start = new Vector3(0f, 1f, 60f);
        var pickup = new GameObject("Wing");
        pickup.Transform.Position = start;
        var magnet = pickup.AddComponent<AttractiveForce>();
        magnet.Init(_stage.Runner.GameObject);
        Assert.Equal(100f, magnet.tempSpeed);

        // Samples at 0.45 and 0.55 seconds bracket the half-second hold.
        _stage.Seconds(0.45f);
        Assert.False(magnet.isFloadMove);
        Assert.Equal(start, pickup.Transform.Position);

        _stage.Seconds(0.1f);
        Assert.True(magnet.isFloadMove);
        var flying = pickup.Transform.Position;
        Assert.True(flying.Z < start.Z);

        // Half a second of pull in each window: the later one covers more ground.
        _stage.Seconds(0.5f);
        var later = pickup.Transform.Position;
        _stage.Seconds(0.5f);
        var last = pickup.Transform.Position;
        // Both windows last half a second, so the longer stretch in the second means the speed is
        // still rising.
        Assert.True(later.Z - last.Z > flying.Z - later.Z);
        Assert.InRange(magnet.speed, 29f, 32f);

        _stage.Seconds(2f);
        // By now the pickup must have arrived one unit above the runner's position and stayed
        // there, not flown past.
        AssertNear(_stage.Position + Vector3.UnitY, pickup.Transform.Position);
    }

    [Fact]
    public void The_staircase_lays_its_own_steps_and_lines_up_the_listed_ones_behind_it()
    {
        var stairs = Staircase(listed: 3, created: 4);

        // Created steps hang directly under the staircase beside StepsBase, so leaving that one
        // out gives just the created ones.
        var made = Children(stairs.Transform).Where(t => t.Name != "StepsBase").ToList();
        // Both names have five letters, so the cut compares the colour and ignores whatever
        // follows it in a copy's name.
        Assert.Equal(["White", "Black", "White", "Black"], made.Select(t => t.Name[..5]));
        // These are world positions: -2, -4, -6 and -8 in Z, with X 0, so the staircase's own
        // place at (5, 0, 20) doesn't shift them.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => new Vector3(0f, -1f, (-2f * i) - 2f)), made.Select(t => t.Position));

        Assert.Equal(3, stairs.steps.Count);
        // The listed steps were created around (30, 30), so finding them at X 5 and Z 20, 18 and
        // 16 shows that the staircase moved them. endPos is the Z of the last one, 20 - 2 × 2 =
        // 16.
        Assert.Equal(Enumerable.Range(0, 3).Select(k => new Vector3(5f, -1f, 20f - (2f * k))), stairs.steps.Select(s => s.steps!.Transform.Position));
        Assert.All(stairs.steps, s => Assert.Equal("Stairs", s.steps!.Tag));
        Assert.Equal(16f, stairs.endPos);
    }

    [Fact]
    public void Raising_sends_the_far_step_first_to_the_top_and_lowering_sinks_the_near_step_first()
    {
        var stairs = Staircase(listed: 3, created: 0);
        var moves = stairs.steps.Select(s => s.steps!.GetComponent<StepsDoMove>()!).ToList();

        stairs.楼梯上升();
        // Checked right after the call, when only the farthest step has set off; the others follow
        // within the second waited below.
        Assert.Equal([false, false, true], moves.Select(m => m.isMove));
        Assert.Equal(new Vector3(5f, 2f, 16f), stairs.steps[2].movePosition);
        _stage.Seconds(1f);
        // Raised heights equal the index, 0, 1 and 2, so the far end is the top.
        Assert.Equal([0f, 1f, 2f], stairs.steps.Select(s => s.steps!.Transform.Position.Y));
        Assert.All(moves, m => Assert.Equal(m.LineageColor, Renderer(m).SharedMaterial!.Color));

        stairs.楼梯下降();
        Assert.Equal([true, false, false], moves.Select(m => m.isMove));
        Assert.Equal(new Vector3(5f, -2f, 20f), stairs.steps[0].movePosition);
        _stage.Seconds(1f);
        // Lowered heights are -2 minus the index, so the steps slope down away from the runner.
        Assert.Equal([-2f, -3f, -4f], stairs.steps.Select(s => s.steps!.Transform.Position.Y));
        Assert.Equal([-2f, -3f, -4f], stairs.steps.Select(s => s.movePosition.Y));
        Assert.All(moves, m => Assert.Equal(m.InfernalColor, Renderer(m).SharedMaterial!.Color));

        stairs.楼梯重置();
        // Resetting brings the steps back to height -1 at once, without a frame in between, keeps
        // their Z and leaves the renderers without a material.
        Assert.All(stairs.steps, s => Assert.Equal(-1f, s.steps!.Transform.Position.Y));
        Assert.All(moves, m => Assert.Null(Renderer(m).SharedMaterial));
        Assert.Equal([20f, 18f, 16f], stairs.steps.Select(s => s.steps!.Transform.Position.Z));
    }

    [Fact]
    public void The_follower_finds_the_runner_then_keeps_under_it_at_its_own_height()
    {
        var shadow = new GameObject("Shadow");
        shadow.Transform.Position = new Vector3(7f, -3f, 7f);
        var follower = shadow.AddComponent<YanJiangGenSuo>();
        _stage.Frames(1);
        Assert.Same(_stage.Runner.GameObject, follower.player);
        // The first frame only finds the runner; the follower moves from the next one on.
        Assert.Equal(new Vector3(7f, -3f, 7f), shadow.Transform.Position);

        _stage.Runner.StartGames();
        _stage.Seconds(0.5f);
        // X and Z come from the runner while Y stays at the follower's own -3, so a hop wouldn't
        // lift it.
        Assert.Equal(new Vector3(_stage.Position.X, -3f, _stage.Position.Z), shadow.Transform.Position);
    }

    [Fact]
    public void The_follow_camera_sits_above_and_behind_its_target_and_looks_over_it()
    {
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(3f, 0f, 5f);
        target.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var camera = new GameObject("Camera").AddComponent<CameraController>();
        camera.target = target;
        _stage.Frames(1);

        var at = camera.Transform.Position;
        // The target faces +X at yaw 90, so 10 behind and 15 above (3, 0, 5) is (-7, 15, 5). The
        // view is aimed at a point 7 above the target, which is (3, 7, 5).
        AssertNear(new Vector3(-7f, 15f, 5f), at);
        AssertNear(Vector3.Normalize(new Vector3(3f, 7f, 5f) - at), camera.Transform.Forward);
    }


    private List<object?> Record(MsgManagerType message)
    {
        var heard = new List<object?>();
        // The returned list goes on filling as messages arrive, so tests can call this first and
        // read it later; each entry is the payload, which may be null.
        MsgManager.Add(message, heard.Add);
        return heard;
    }

    /// <summary>A copy of the game's take-off across the road at <paramref name="z"/>, its volume sized as the level files do.</summary>
    private static TakeOff PlaceTakeOff(MoveState kind, float z)
    {
        var takeOff = Copy<TakeOff>(TrackAssetNames.JumpTrigger, new Vector3(0f, 1f, z), Vector3.One);
        takeOff.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        // The volume is a child of the copy, so its size is set there and the take-off itself
        // keeps scale 1.
        takeOff.Transform.GetChild(0).LocalScale = new Vector3(10f, 4f, 1f);
        takeOff.moveState = kind;
        return takeOff;
    }

    private static T Copy<T>(string asset, Vector3 position, Vector3 scale) where T : Component
    {
        var prefab = ResourcesManager.Load<GameObject>(ResourcesType.ElseFolder, asset)!;
        var copy = EngineObject.Instantiate(prefab);
        copy.Transform.Position = position;
        copy.Transform.LocalScale = scale;
        // Looks on the copy's root only, so T has to sit there and not on a child.
        return copy.GetComponent<T>()!;
    }

    private static StepsDoMove Step(string name, Vector3 at, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        // Assigned as the shared material, so two steps given the same one really hold the same
        // object; the colour test depends on that.
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go.AddComponent<StepsDoMove>();
    }

    private static MeshRenderer Renderer(StepsDoMove step) => step.GetComponent<MeshRenderer>()!;

    /// <summary>A staircase at (5, 0, 20) with its own white and black steps and <paramref name="listed"/> steps under its base, woken with its fields set.</summary>
    private static MainRoadScript Staircase(int listed, int created)
    {
        var white = new GameObject("White");
        var black = new GameObject("Black");
        var root = new GameObject("Staircase");
        // Kept inactive while the fields are filled in, because the staircase lays its steps when
        // it wakes, at SetActive(true) below.
        root.SetActive(false);
        root.Transform.Position = new Vector3(5f, 0f, 20f);
        var stepsBase = new GameObject("StepsBase");
        stepsBase.Transform.SetParent(root.Transform, false);
        for (var k = 0; k < listed; k++)
        {
            var step = Step("Listed_" + k, new Vector3(30f, 30f, k), new Material(ShaderKind.Lit));
            // Passing true keeps the world position, so the steps start far from their final
            // places.
            step.Transform.SetParent(stepsBase.Transform, true);
        }

        var stairs = root.AddComponent<MainRoadScript>();
        stairs.baise = white;
        stairs.heise = black;
        stairs.stepsCount = created;
        stairs.StepsBase = stepsBase;
        root.SetActive(true);
        return stairs;
    }

    private static IEnumerable<Transform> Children(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            yield return t.GetChild(i);
        }
    }

    /// <summary>
    /// Allows a thousandth of a unit for rounding, where an exact vector comparison would fail on
    /// computed positions.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
