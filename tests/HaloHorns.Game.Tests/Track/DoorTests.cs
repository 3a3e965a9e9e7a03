/*
 * Sends the runner through door pairs made from data records and checks the messages, the balance
 * and what is left standing. Entering a gate reports that gate and locks out its neighbour;
 * leaving the pair reports the pair, applies the chosen gate's score and destroys it. Door builds
 * a pair directly from the prefab, whereas Build goes through the level builder, and both use the
 * records from Record. The stage is shared by the helpers of one test and disposed after it.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Track;

/// <summary>The runner running through real door pairs: what the gates report, what scores and what stays.</summary>
[Collection("Game")]
public sealed class DoorTests : IDisposable
{
    private const float DoorZ = 20f;

    private readonly RunnerStage _stage;

    private readonly List<object?> _entered;

    private readonly List<object?> _left;

    /// <summary>
    /// The two lists start listening before a door exists, so no message of a test is missed.
    /// </summary>
    public DoorTests()
    {
        _stage = new RunnerStage();
        _entered = RunnerStage.Heard(MsgManagerType.DoorTriggerEnter);
        _left = RunnerStage.Heard(MsgManagerType.DoorTriggerExit);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The balance starts at 50. At x -2.5 the runner takes gate 0, worth 10, and ends at 60; at x
    /// 2.5 it takes gate 1, worth -10, and ends at 40.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, 0, 60)]
    [InlineData(2.5f, 1, 40)]
    public void Running_through_one_gate_reports_it_once_and_scores_once_on_leaving(float x, int gate, int balance)
    {
        var pair = Door();
        var chosen = pair.doorScripts[gate];
        // Stops looking as the runner reaches the door's own z. It is then inside the gate: entry
        // has been reported, but there is no exit and no score yet.
        Run(x, untilZ: DoorZ);

        Assert.Same(chosen.GameObject, Assert.Single(_entered));
        Assert.Empty(_left);
        Assert.Equal(50, _stage.Model.GetFraction);
        Assert.Contains(HapticKind.LightImpact, _stage.Haptics.Played);

        _stage.Seconds(1f);
        Assert.Same(pair, Assert.Single(_left));
        Assert.Equal(balance, _stage.Model.GetFraction);
        Assert.False(EngineObject.IsAlive(pair));

        // Two more seconds of running show that nothing is reported or scored a second time.
        _stage.Seconds(2f);
        Assert.Single(_entered);
        Assert.Single(_left);
        Assert.Equal(balance, _stage.Model.GetFraction);
    }

    /// <summary>
    /// So close to the middle the runner touches both gates, whichever side it leans to.
    /// </summary>
    [Theory]
    [InlineData(-0.3f)]
    [InlineData(0.3f)]
    public void A_runner_brushing_both_gates_is_reported_once_for_the_first_and_the_other_is_locked_out(float x)
    {
        var pair = Door();
        Run(x, untilZ: DoorZ + 10f);

        var gate = Assert.IsType<GameObject>(Assert.Single(_entered));
        Assert.Same(pair, Assert.Single(_left));
        // The gate is taken from the message and not assumed from x, and the expected balance then
        // follows the sign of that gate's score.
        var chosen = pair.doorScripts.Single(d => d.GameObject == gate);
        Assert.Same(chosen.doorData, pair.GetDoorData());
        Assert.Equal(chosen.doorData!.score > 0 ? 60 : 40, _stage.Model.GetFraction);
    }

    [Fact]
    public void A_runner_that_stops_inside_a_gate_scores_nothing_and_the_pair_stays()
    {
        var pair = Door();
        Run(-2.5f, untilZ: DoorZ);
        // Scoring hangs on the exit, so a runner halted between entry and exit keeps its 50 and
        // the pair is not destroyed.
        _stage.Runner.PlayerStopMove();
        _stage.Seconds(1f);

        Assert.Single(_entered);
        Assert.Empty(_left);
        Assert.Equal(50, _stage.Model.GetFraction);
        Assert.True(EngineObject.IsAlive(pair));
    }

    [Fact]
    public void The_reward_props_stand_apart_from_the_pair_and_outlive_it()
    {
        // The apple stands well to the left of the runner's line at x 2.5, so the runner does not
        // take it. Having no parent is what lets it outlive the pair.
        var pair = Door(new DoorRewardsData { name = "Food_Apple", transformData = Placement(new Vector3(-6f, 0f, DoorZ + 6f)) });
        var prop = Assert.Single(pair.getRewards);
        Assert.Null(prop.Transform.Parent);

        Run(2.5f, untilZ: DoorZ + 10f);

        Assert.False(EngineObject.IsAlive(pair));
        Assert.True(EngineObject.IsAlive(prop));
    }

    [Theory]
    [InlineData("Russian", "ЯБЛОКО", "БЫСТРОЕ ПИТАНИЕ")]
    [InlineData("English", "APPLE", "FAST FOOD")]
    public void The_deed_labels_follow_the_language_and_the_heading_stays_as_written(string language, string good, string bad)
    {
        // Saved before the pair is made, since the labels are filled from the record at that
        // point.
        _stage.Game.Saves.SetString(SaveKeys.Language, language);
        var pair = Door();

        Assert.Equal("LOVE", pair.titleText!.Text);
        Assert.Equal([good, bad], pair.doorScripts.Select(d => d.titleText!.Text));
    }

    [Fact]
    public void A_picture_the_game_lacks_leaves_the_plain_one_and_the_level_says_so_once()
    {
        var level = new GameSceneData();
        // The second gate's picture is the one that is missing; the first still gets its apple,
        // which shows that one failure does not affect the other gate.
        level.doorBaseDatas.Add(Record("NoSuchPicture"));
        var builder = Build(level);

        var pair = Assert.Single(_stage.Game.Runtime.Scenes.FindObjectsOfType<DoorBase>());
        Assert.Equal(["Apple", "Plain"], pair.doorScripts.Select(d => d.RewardsSprite!.Sprite!.Name));
        Assert.Single(_stage.Game.Errors, e => e.Contains("Sprite/NoSuchPicture", StringComparison.Ordinal));
        Assert.NotNull(builder.sdBase);
    }

    /// <summary>
    /// Registers the record under a name and reads it back by the same name, so the pair comes into
    /// being as it does in a level.
    /// </summary>
    private GameSceneDataManager Build(GameSceneData level)
    {
        AllGameSceneData.SetData("Door test", level);
        var builder = new GameSceneDataManager();
        builder.Read("Door test", 0, null, null);
        return builder;
    }

    // The runner starts at x, runs the road and stops looking once it is past z.
    private void Run(float x, float untilZ)
    {
        _stage.Runner.Transform.Position = new Vector3(x, 0f, 0f);
        _stage.Frames(2);
        _stage.Runner.StartGames();
        // The limit of 600 frames ends the loop for a runner that never arrives; the test then
        // fails on its checks instead of hanging.
        for (var i = 0; i < 600 && _stage.Position.Z < untilZ; i++)
        {
            _stage.Frames(1);
        }
    }

    private DoorBase Door(params DoorRewardsData[] rewards)
    {
        var pair = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, TrackAssetNames.Door, true)!.GetComponent<DoorBase>()!;
        // The rewards are added before SetDoorBaseData, which makes the props from the record.
        var record = Record("Burger");
        record.rewardsDatas.AddRange(rewards);
        pair.SetDoorBaseData(record);
        return pair;
    }

    /// <summary>
    /// Gate 0 is the good deed and gate 1 the bad one, an order the tests rely on when they index
    /// doorScripts. Their scores differ in sign alone.
    /// </summary>
    private static DoorBaseData Record(string badPicture) => new()
    {
        titleText = "LOVE",
        transformData = Placement(new Vector3(0f, 0f, DoorZ)),
        doorTransformData = Placement(new Vector3(0f, 0f, DoorZ)),
        doorDatas =
        [
            new DoorData { titleText = "APPLE", spriteName = "Apple", score = 10, situationalState = SituationalState.懒惰 },
            new DoorData { titleText = "FAST FOOD", spriteName = badPicture, score = -10, situationalState = SituationalState.懒惰 },
        ],
    };

    private static TransformData Placement(Vector3 at) => new()
    {
        position = new G_Vector3(at),
        rotation = new G_Quaternion(Quaternion.Identity),
        localScale = new G_Vector3(Vector3.One),
    };
}
