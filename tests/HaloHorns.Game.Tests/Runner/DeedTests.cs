/*
 * Drives the runner's reactions by sending the messages that gates and characters would send, then
 * steps time and reads balance, move state and animation. Each test gets its own RunnerStage, and
 * the constructor starts the run, so a test begins with a balance of 50 and no deed used up. Door
 * builds a pair with rewards and Pass sends the runner through gate 0. What a deed leaves behind
 * lasts for the run, so the order of doors within a test matters.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>What the runner does behind a door and when it meets a character; the reward that flies into it.</summary>
[Collection("Game")]
public sealed class DeedTests : IDisposable
{
    private readonly RunnerStage _stage = new();

    public DeedTests() => _stage.Runner.StartGames();

    public void Dispose() => _stage.Dispose();

    private PlayerController Runner => _stage.Runner;

    /// <summary>
    /// A reward that flies in is known by the RewardItemsScript it has been given. A good deed
    /// gives it to the first reward, a bad one to all three. The second door still scores, for
    /// example 50 + 10 + 10 = 70, but its rewards stay where they are because the kind has had its
    /// turn in this run.
    /// </summary>
    [Theory]
    [InlineData(SituationalState.暴食, 10, 1)]
    [InlineData(SituationalState.暴食, -10, 3)]
    [InlineData(SituationalState.贪念, 10, 1)]
    [InlineData(SituationalState.贪念, -10, 3)]
    public void Food_and_money_fly_in_once_a_run_one_item_for_a_good_deed_all_for_a_bad_one(SituationalState kind, int score, int flying)
    {
        var first = Door(kind, score, "Food_Apple", "Money_Bag", "Food_Donut");
        Pass(first);
        Assert.Equal(50 + score, _stage.Model.GetFraction);
        Assert.Equal(flying, first.getRewards.Count(r => r.GetComponent<RewardItemsScript>() is not null));
        Assert.NotNull(first.getRewards[0].GetComponent<RewardItemsScript>());

        var second = Door(kind, score, "Food_Apple", "Money_Bag");
        Pass(second);
        Assert.Equal(50 + (2 * score), _stage.Model.GetFraction);
        Assert.All(second.getRewards, r => Assert.Null(r.GetComponent<RewardItemsScript>()));
    }

    [Fact]
    public void The_first_gate_entered_scores_and_a_pair_nobody_entered_gives_nothing()
    {
        var door = Door(SituationalState.暴食, 10);
        var entered = RunnerStage.Heard(MsgManagerType.DoorTriggerEnter);
        // Gate 1 carries the opposite score, -10, so the balance of 40 below shows that it counted
        // and that entering gate 0 afterwards changed nothing.
        door.DoorOnTriggerEnter(1);
        door.DoorOnTriggerEnter(0);
        Assert.Same(door.doorScripts[1].GameObject, Assert.Single(entered));
        Assert.True(Runner.isLimits);
        Assert.Equal(door.doorScripts[1].Transform.Position, Runner.limitsVector3);

        MsgManager.Invoke(MsgManagerType.DoorTriggerExit, door);
        Assert.False(Runner.isLimits);
        Assert.Equal(40, _stage.Model.GetFraction);

        // An exit from a pair without an entry must not score again or reuse the gate entered
        // before, so the balance stays at 40.
        MsgManager.Invoke(MsgManagerType.DoorTriggerExit, Door(SituationalState.暴食, 10));
        Assert.Equal(40, _stage.Model.GetFraction);
    }

    [Fact]
    public void A_reward_hangs_half_a_second_then_accelerates_to_ten_times_the_runner_speed()
    {
        // With the runner stopped the reward has a target that stands still, so its speed comes
        // from its own flight. It starts 80 units away and covers about 29 in this test, so it
        // doesn't arrive before the top speed is measured.
        Runner.PlayerStopMove();
        var reward = new GameObject("Reward");
        var start = _stage.Position + new Vector3(0f, 1f, 80f);
        reward.Transform.Position = start;
        reward.AddComponent<RewardItemsScript>().Init(Runner.GameObject, null, 3f);

        _stage.Seconds(0.5f);
        Assert.Equal(start, reward.Transform.Position);

        // 20 units a second gained each second: 10 after 0.5 s of flight, the top 30 after 1.5 s.
        _stage.Seconds(0.5f);
        Assert.InRange(StepSpeed(reward), 9.3f, 10.7f);
        _stage.Seconds(0.5f);
        Assert.InRange(StepSpeed(reward), 19.3f, 20.7f);
        _stage.Seconds(0.7f);
        // After about 1.7 s of flight the gain of 20 a second would give 34, so 30 is the limit,
        // ten times the 3 passed to Init. The second reading shows that the speed holds there.
        Assert.Equal(30f, StepSpeed(reward), 2);
        Assert.Equal(30f, StepSpeed(reward), 2);
        Assert.Equal(start.X, reward.Transform.Position.X);
    }

    [Fact]
    public void A_reward_that_reaches_the_runner_bursts_into_its_effect_and_goes()
    {
        Runner.PlayerStopMove();
        var effect = ResourcesManager.Load<GameObject>("Eat_FX");
        Assert.NotNull(effect);
        var reward = EngineObject.Instantiate(ResourcesManager.Load<GameObject>("ElseFolder/Food_Apple")!);
        reward.Transform.Position = _stage.Position + new Vector3(0f, 0f, 4f);
        reward.AddComponent<RewardItemsScript>().Init(Runner.GameObject, effect, 12f);

        // Of the 1.2 s the first half second is spent hanging, which leaves 0.7 s for the 4 units
        // to the runner.
        _stage.Seconds(1.2f);
        Assert.False(EngineObject.IsAlive(reward));
        var burst = GameObject.Find("Eat_FX");
        Assert.NotNull(burst);
        // The burst can be compared exactly with the runner's present position because the runner
        // was stopped before the flight.
        Assert.Equal(_stage.Position + Vector3.UnitY, burst.Transform.Position);
        Assert.Equal(new Vector3(2f), burst.Transform.LocalScale);

        _stage.Seconds(1.5f);
        Assert.Null(GameObject.Find("Eat_FX"));
    }

    /// <summary>
    /// Six frames are enough for some particle system in the effect to emit. The delayed
    /// destruction is checked 0.1 s after it is due, and the error count is compared with the one
    /// taken before the effect was made, so earlier entries don't matter.
    /// </summary>
    [Theory]
    [InlineData("Eat_FX")]
    [InlineData("Money_FX")]
    [InlineData("Heart_FX")]
    public void The_deed_effects_play_out_and_destroy_cleanly(string name)
    {
        var prefab = ResourcesManager.Load<GameObject>(name);
        Assert.NotNull(prefab);
        var errors = _stage.Game.Errors.Count;
        var fx = EngineObject.Instantiate(prefab, _stage.Position, Quaternion.Identity);
        _stage.Frames(6);
        Assert.True(fx.GetComponentsInChildren<Engine.Rendering.Particles.ParticleSystem>().Sum(p => p.ParticleCount) > 0);

        EngineObject.Destroy(fx, 1.5f);
        _stage.Seconds(1.6f);
        Assert.False(EngineObject.IsAlive(fx));
        Assert.Null(GameObject.Find(name));
        Assert.Equal(errors, _stage.Game.Errors.Count);
    }

    /// <summary>
    /// The waits add up to a timeline from the door: no kiss yet at 0.45 s, kissing at 0.75 s,
    /// hearts at 1.05 s, hearts gone but the runner still waiting at 3.1 s, running at 4.6 s and
    /// the camera following at 4.85 s. Changing one of the scene's delays shifts the checks after
    /// it.
    /// </summary>
    [Fact]
    public void A_lust_door_plays_the_kiss_once_with_its_timings()
    {
        var start = _stage.Position;
        var door = Door(SituationalState.色欲, -10, "Woman");
        var woman = door.getRewards[0];
        var womanAni = woman.GetComponent<Animator>()!;
        Pass(door);

        Assert.Equal(40, _stage.Model.GetFraction);
        Assert.Equal(PlayerMoveState.等待, Runner.playerMoveState);
        Assert.False(Runner.isCameraMove);
        Assert.Equal("A走", Playing(womanAni));

        _stage.Seconds(0.45f);
        Assert.NotEqual("A男人接吻", Playing(Runner.ani!));
        _stage.Seconds(0.3f);
        // The woman ends 1.4 units to the runner's side, and the yaws of 90 and 270 turn the two
        // towards each other. The hearts later appear halfway between them, at 0.7.
        Assert.True(Vector3.Distance(start + new Vector3(1.4f, 0f, 0f), woman.Transform.Position) < 1e-3f);
        Assert.Equal(90f, Runner.Transform.EulerAngles.Y, 1);
        Assert.Equal(270f, woman.Transform.EulerAngles.Y, 1);
        Assert.Equal("A男人接吻", Playing(Runner.ani!));
        Assert.Equal("A女人接吻", Playing(womanAni));
        Assert.Null(GameObject.Find("Heart_FX"));

        _stage.Seconds(0.3f);
        var hearts = GameObject.Find("Heart_FX");
        Assert.NotNull(hearts);
        Assert.True(Vector3.Distance(start + new Vector3(0.7f, 3f, 0f), hearts.Transform.Position) < 1e-3f);
        Assert.Equal(new Vector3(2.5f), hearts.Transform.LocalScale);

        _stage.Seconds(2.05f);
        Assert.Null(GameObject.Find("Heart_FX"));
        Assert.Equal(PlayerMoveState.等待, Runner.playerMoveState);

        _stage.Seconds(1.5f);
        Assert.Equal(PlayerMoveState.正常路面移动, Runner.playerMoveState);
        Assert.Equal("B跑", Playing(Runner.ani!));
        // Running resumes before the camera flag comes back, so the two are checked a quarter of a
        // second apart.
        Assert.False(Runner.isCameraMove);
        _stage.Seconds(0.25f);
        Assert.True(Runner.isCameraMove);
        Assert.Equal(180f, Runner.Transform.EulerAngles.Y, 1);

        // The lust is used up: a second bad door only scores.
        Pass(Door(SituationalState.色欲, -10, "Woman"));
        Assert.Equal(30, _stage.Model.GetFraction);
        Assert.Equal(PlayerMoveState.正常路面移动, Runner.playerMoveState);
    }

    /// <summary>
    /// The good door leaves the woman where she stood and the runner running, yet it takes the
    /// run's one turn. The bad door after it therefore takes its 10 points, 60 to 50, and starts no
    /// kiss.
    /// </summary>
    [Fact]
    public void A_good_lust_door_plays_nothing_and_uses_the_lust_up()
    {
        var good = Door(SituationalState.色欲, 10, "Woman");
        var at = good.getRewards[0].Transform.Position;
        Pass(good);
        _stage.Seconds(1f);
        Assert.Equal(60, _stage.Model.GetFraction);
        Assert.Equal(PlayerMoveState.正常路面移动, Runner.playerMoveState);
        Assert.Equal(at, good.getRewards[0].Transform.Position);

        Pass(Door(SituationalState.色欲, -10, "Woman"));
        Assert.Equal(50, _stage.Model.GetFraction);
        Assert.Equal(PlayerMoveState.正常路面移动, Runner.playerMoveState);
        Assert.True(Runner.isCameraMove);
    }

    /// <summary>
    /// Unlike food, money and lust, sloth isn't used up by the first door, which is why the loop
    /// goes through two. The checks at 2.9 s and 3.1 s close in on the three seconds from both
    /// sides, and the move state shows that the runner isn't stopped meanwhile.
    /// </summary>
    [Fact]
    public void Every_bad_sloth_door_lays_the_runner_flat_for_three_seconds_while_it_runs_on()
    {
        for (var i = 0; i < 2; i++)
        {
            Pass(Door(SituationalState.懒惰, -10));
            Assert.Equal("A躺平", Playing(Runner.ani!));
            Assert.Equal(PlayerMoveState.正常路面移动, Runner.playerMoveState);
            _stage.Seconds(2.9f);
            Assert.Equal("A躺平", Playing(Runner.ani!));
            _stage.Seconds(0.2f);
            Assert.Equal("B跑", Playing(Runner.ani!));
        }

        Pass(Door(SituationalState.懒惰, 10));
        Assert.NotEqual("A躺平", Playing(Runner.ani!));
    }

    [Theory]
    [InlineData(MsgManagerType.TriggerDevilRole, "hit", 0.5f, false, -5)]
    [InlineData(MsgManagerType.TriggerAngelRole, "A欢呼", 1f, true, 5)]
    public void A_character_stops_the_runner_and_the_verdict_comes_before_the_balance(MsgManagerType message, string animation, float pause, bool reward, int change)
    {
        // The listeners must be in place before the message is sent, since the verdict and the
        // balance change go out during that call. The second entry reads the model as it is heard,
        // so it also shows that the new balance is stored before it is announced.
        var heard = Order();
        MsgManager.Invoke(message);

        Assert.Equal(["FORGIVENESS_PUNISHMENT " + reward, "RefreshFraction " + (50 + change)], heard);
        Assert.Equal(PlayerMoveState.等待, Runner.playerMoveState);
        Assert.Equal(animation, Playing(Runner.ani!));

        // The state is read 0.05 s before and 0.05 s after the pause should end: 0.5 s for the
        // devil, 1 s for the angel.
        _stage.Seconds(pause - 0.05f);
        Assert.Equal(PlayerMoveState.等待, Runner.playerMoveState);
        _stage.Seconds(0.1f);
        Assert.Equal(PlayerMoveState.正常路面移动, Runner.playerMoveState);
        Assert.Equal("A跑", Playing(Runner.ani!));
    }

    [Fact]
    public void A_question_character_gives_or_takes_one_to_fifteen_with_the_matching_verdict()
    {
        var verdicts = RunnerStage.Heard(MsgManagerType.FORGIVENESS_PUNISHMENT);
        var numbers = RunnerStage.Heard(MsgManagerType.ShowDamageNumber);
        var seen = new HashSet<int>();

        // Kept on the spot; each meeting's pause and spin are over before the next.
        Runner.isPlayerStop = true;
        for (var seed = 0; seed < 60; seed++)
        {
            _stage.Seconds(0.6f);
            _stage.Game.Runtime.Random.Seed(seed);
            // Going back to 50 makes the difference below the change of this meeting alone, and
            // keeps 60 meetings from adding up.
            _stage.Model.InitFraction = 50;
            MsgManager.Invoke(MsgManagerType.TriggerQuestionRole);

            var change = _stage.Model.GetFraction - 50;
            Assert.InRange(Math.Abs(change), 1, 15);
            Assert.Equal(change > 0, verdicts[^1]);
            Assert.Equal(change, numbers[^1]);
            // A loss plays the hit. A gain plays one of two animations, and the runner's own
            // rotate flag tells which was chosen.
            Assert.Equal(change < 0 ? "hit" : Runner.isPlayerRotate ? "A旋转" : "A欢呼", Playing(Runner.ani!));
            seen.Add(change);
        }

        Assert.Contains(seen, c => c > 0);
        Assert.Contains(seen, c => c < 0);
        // One to fifteen either way makes 30 possible changes; at least half must turn up, which a
        // fixed amount would not manage.
        Assert.True(seen.Count >= 15);

        // The pause follows the verdict.
        _stage.Game.Runtime.Random.Seed(1);
        _stage.Model.InitFraction = 50;
        // Outlasts the longer pause of 1 s, so a wait left over from the loop can't be taken for
        // the one measured next.
        _stage.Seconds(1.1f);
        MsgManager.Invoke(MsgManagerType.TriggerQuestionRole);
        _stage.Seconds(0.55f);
        // At 0.55 s a loss with its half-second pause is over and a gain is still waiting, so the
        // runner moves exactly when the verdict was false.
        Assert.Equal(verdicts[^1] is false, Runner.playerMoveState == PlayerMoveState.正常路面移动);
    }

    // A door pair 30 ahead whose gate 0 carries this record, with its rewards standing past it.
    private DoorBase Door(SituationalState kind, int score, params string[] rewards)
    {
        // Gate 1 gets the negated score, so a test can tell from the balance which gate counted.
        // Rewards stand 2 units apart from x = -2, so three of them fill -2, 0 and 2, six units
        // behind the pair.
        var data = new DoorBaseData { titleText = "Test" };
        data.transformData.position = new G_Vector3(0f, 0f, 30f);
        data.doorDatas.Add(new DoorData { titleText = "A", score = score, situationalState = kind });
        data.doorDatas.Add(new DoorData { titleText = "B", score = -score, situationalState = kind });
        for (var i = 0; i < rewards.Length; i++)
        {
            var reward = new DoorRewardsData { name = rewards[i] };
            reward.transformData.position = new G_Vector3(-2f + (2f * i), 0f, 36f);
            data.rewardsDatas.Add(reward);
        }

        var door = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, TrackAssetNames.Door, true)!.GetComponent<DoorBase>()!;
        door.SetDoorBaseData(data);
        return door;
    }

    // The runner goes in and out of gate 0, as the gates report it; the pair then goes, its rewards stay.
    private static void Pass(DoorBase door)
    {
        // Entering chooses the gate and the exit message settles the deed, so the two must come in
        // this order. No frame passes between them, and the runner's position is the same before
        // and after. Removing the pair keeps its gates from being entered again as the runner
        // moves on.
        door.DoorOnTriggerEnter(0);
        MsgManager.Invoke(MsgManagerType.DoorTriggerExit, door);
        EngineObject.Destroy(door.GameObject);
    }

    // The verdict and the balance change in the order the bus carries them.
    private List<string> Order()
    {
        var heard = new List<string>();
        MsgManager.Add(MsgManagerType.FORGIVENESS_PUNISHMENT, o => heard.Add("FORGIVENESS_PUNISHMENT " + o));
        MsgManager.Add(MsgManagerType.RefreshFraction, _ => heard.Add("RefreshFraction " + _stage.Model.GetFraction));
        return heard;
    }

    // Units a second covered over the next frame.
    private float StepSpeed(GameObject reward)
    {
        // Time moves on by one frame here, so two readings in a row are of different moments. The
        // host runs 60 frames a second, hence the factor.
        var before = reward.Transform.Position;
        _stage.Frames(1);
        return Vector3.Distance(before, reward.Transform.Position) * 60f;
    }

    /// <summary>
    /// During a blend the state being entered is the one reported, so an animation counts as
    /// playing from the moment its blend starts.
    /// </summary>
    private static string Playing(Animator ani) => ani.IsInTransition ? ani.GetNextAnimatorStateInfo().Name : ani.GetCurrentAnimatorStateInfo().Name;
}
