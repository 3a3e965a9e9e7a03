/*
 * Plays the autoplay bot at three depths. Whole levels go through Play or Boot, which start the
 * game from its first scene in a headless host and run frames until a condition holds or the frame
 * budget ends. Single obstacles go on a RunnerStage through Place, and CrossingX starts a run
 * there and reports where the runner passes. Gate choice and the run tally are called directly
 * with made-up scores and steps. Results of finished levels arrive in GameOptions.PlayedLevels,
 * which Play reads once the game has asked to quit.
 */
using System.Diagnostics;
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;
using HaloHorns.LevelTool.Levels;
using Xunit.Abstractions;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>The autoplay bot: whole shipped levels played headless, its lane choices on a flat road, its policy and its tally.</summary>
[Collection("Game")]
public sealed class AutoplayTests(ITestOutputHelper output)
{
    // A level is 60 to 90 s of play; the start scene, the curtain and the loading scene come first.
    private const int LevelFrames = 120 * 60;

    public static TheoryData<int> LevelFiles => new(Enumerable.Range(0, 10));

    /// <summary>
    /// Plays the same level once with each policy, so that the two results can be compared at the
    /// end. A run may finish in heaven or hell, or end in a fall if the level has a cloud walk and
    /// the devil is playing. The checks of coins and length are for finished runs, which is why the
    /// fall branch skips them.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Both_bots_cover_the_level_and_the_angel_ends_it_more_angelic_than_the_devil(int level)
    {
        var track = LevelCatalog.Levels[level].Build();
        var angel = Play(level, BotPolicy.AngelName);
        var devil = Play(level, BotPolicy.DevilName);

        foreach (var result in new[] { angel, devil })
        {
            Assert.Equal(new GameDataModel().sceneNames[level], result.File);
            if (result.Outcome == RunnerBot.Fell)
            {
                // Only a cloud walk drops a runner on purpose, and only one from the devil side.
                Assert.Same(devil, result);
                var clouds = track.Data.jumpTriggerDatas.Where(t => t.moveState == MoveState.AngelSky).ToList();
                Assert.NotEmpty(clouds);
                Assert.True(result.Falls >= 1 && result.Balance < 50, result.ToString());

                // At least as far as the first cloud walk, as the crow flies from the start.
                var nearest = clouds.Min(t => Flat(t.transformData.position.GetVector3() - TrackLayout.RunnerStart).Length());
                // A fallen run covers less than the road, so its lower bound is the straight-line
                // distance to the nearest cloud trigger, less 5 units of slack. The straight line
                // is the shortest way there, so a winding road can't make this bound too high.
                Assert.InRange(result.Distance, nearest - 5f, track.PathLength);
                continue;
            }

            // The one drop that ends well: off the end of the road a rising cloud lifted the angel onto.
            Assert.True(result.Outcome is BotFinish.Heaven or BotFinish.Hell, result.ToString());

            // The deeds of the balance's side paid coins, times the finish's multiple.
            Assert.True(result.Coins > 0 && result.Multiple >= 1, result.ToString());
            // The angel may drop once per rising cloud in the track data; a devil that reaches a
            // finish may not have fallen at all.
            Assert.InRange(result.Falls, 0, result == angel ? track.Data.upCloudDatas.Count : 0);

            // The road's own length, give or take the corners cut and the weaving between lanes, and then the finish's stairs or end road.
            Assert.InRange(result.Distance, track.PathLength - 20f, (track.PathLength * 1.05f) + TrackLayout.FinishDepth);
        }

        Assert.True(angel.Balance > devil.Balance, $"angel {angel}, devil {devil}");
    }

    /// <summary>
    /// Follows one game through two levels in three waits, each with its own frame budget: the
    /// first result is recorded, the saved progress moves on, then the game quits. Checking that no
    /// quit was requested after the first result shows that Levels = 2 counts finished levels, not
    /// started ones.
    /// </summary>
    [Fact]
    public void After_a_level_the_bot_goes_on_to_the_next_level_file_and_quits_when_the_levels_asked_for_are_played()
    {
        using var game = new GameHost();
        var options = new GameOptions { Autoplay = BotPolicy.AngelName, StartLevel = 0, Levels = 2 };
        var entered = new List<string>();
        Boot(game, options, entered);

        Assert.True(game.Host.RunUntil(() => options.PlayedLevels.Count == 1, LevelFrames));
        Assert.False(game.Runtime.App.QuitRequested);

        // The level-complete screen pays out and moves on once the bot has pressed on.
        var progress = ModelManager.GetModel<GameDataModel>()!;
        Assert.True(game.Host.RunUntil(() => progress.sceneIndex == 1, LevelFrames));
        Assert.Equal(2, progress.LevelNnmber);

        // Through the curtain and the loading scene into a new game scene, with a new run.
        Assert.True(game.Host.RunUntil(() => game.Runtime.App.QuitRequested, LevelFrames));
        Assert.Equal([progress.sceneNames[0], progress.sceneNames[1]], options.PlayedLevels.Select(l => l.File));
        // The loading scene stands before both game scenes, and none follows the second, so the
        // quit comes before a third level is loaded.
        Assert.Equal([SceneNames.StartScene, SceneNames.LoadingScene, SceneNames.PlayerGameScene, SceneNames.LoadingScene, SceneNames.PlayerGameScene], entered);
        Assert.All(options.PlayedLevels, l => Assert.True(l.Distance > 300f, l.ToString()));
        Assert.Empty(game.Runtime.Exceptions);
    }

    [Fact]
    public void Running_the_bot_chooses_its_lane_without_allocating()
    {
        using var game = new GameHost();
        var options = new GameOptions { Autoplay = BotPolicy.RandomName, StartLevel = 9 };
        Boot(game, options, []);
        RunnerBot? bot = null;
        // The bot isn't there until the game scene is, so the search is repeated each frame and
        // its last find is kept in bot for the measuring below.
        Assert.True(game.Host.RunUntil(() => (bot = EngineObject.FindObjectOfType<RunnerBot>())?.Running == true, LevelFrames));
        game.Host.RunSeconds(8f);

        var runner = PlayerController.Instance!;
        var at = runner.Transform.Position;
        var centre = runner.roadOrigin!.Position;
        // With no targets the lane choice would have nothing to weigh, and a count of zero bytes
        // would prove little.
        Assert.NotEmpty(bot!.Track.Targets);
        // One call outside the measurement takes the cost of first use. The measured calls then
        // move the position up to 199 * 0.2 = 39.8 units ahead, so the choice is made against
        // changing surroundings.
        bot.Track.Lane(at, runner.Transform.Forward, runner.Transform.Right, centre, 12f);
        var bytes = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                bot.Track.Lane(at + new Vector3(0f, 0f, i * 0.2f), runner.Transform.Forward, runner.Transform.Right, centre, 12f);
                bot.Tally.Step(at, runner.playerMoveState, true, HeadlessHost.FrameTime);
            }
        });

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// The side is the sign of x expected at the pair: -1 for the left gate, 1 for the right.
    /// Multiplying x by it lets one range serve both. The lower limit of 0.6 is a little more than
    /// the runner's radius of 0.55, so its body is past the middle line too.
    /// </summary>
    [Theory]
    [InlineData(BotPolicy.AngelName, true, -1)]
    [InlineData(BotPolicy.AngelName, false, 1)]
    [InlineData(BotPolicy.DevilName, true, 1)]
    [InlineData(BotPolicy.DevilName, false, -1)]
    public void At_a_door_pair_the_bot_runs_through_the_gate_of_its_policy(string policy, bool goodOnLeft, int side)
    {
        using var stage = new RunnerStage();
        var good = new DoorData { titleText = "STUDY", score = 5 };
        var bad = new DoorData { titleText = "LAZY", score = -5 };
        var pair = Place<DoorBase>(TrackAssetNames.Door, new Vector3(0f, 0f, 40f));
        pair.SetDoorBaseData(new DoorBaseData
        {
            transformData = At(new Vector3(0f, 0f, 40f)),
            doorTransformData = At(new Vector3(0f, 0f, 40f)),
            doorDatas = goodOnLeft ? [good, bad] : [bad, good],
        });

        var x = CrossingX(stage, policy, 40f);

        // Wholly inside the gate, clear of the post between the two.
        Assert.InRange(x * side, 0.6f, TrackLayout.BandHalfWidth);
    }

    /// <summary>
    /// The limit for a dodge is half of each width added up: 1.2 + 0.55 = 1.75 units between the
    /// centres. The lane is read at z = 38, two units short of the character, so it shows the bot's
    /// choice on the way in.
    /// </summary>
    [Theory]
    [InlineData(BotPolicy.AngelName, RoleType.DevilRole, false)]
    [InlineData(BotPolicy.AngelName, RoleType.AngelRole, true)]
    [InlineData(BotPolicy.DevilName, RoleType.DevilRole, true)]
    [InlineData(BotPolicy.DevilName, RoleType.AngelRole, false)]
    public void The_bot_meets_the_characters_of_its_side_and_dodges_the_others(string policy, RoleType role, bool meets)
    {
        using var stage = new RunnerStage();
        Place<DevilRoleController>(role.ToString(), new Vector3(1f, 0f, 40f)).roleType = role;

        var x = CrossingX(stage, policy, 38f);

        // The character's volume is 2.4 wide and the runner 1.1.
        var apart = MathF.Abs(x - 1f);
        Assert.True(meets ? apart < 1f : apart > 1.75f, $"passed {apart} from the {role}");
    }

    /// <summary>
    /// The devil moves while the runner approaches, so a bot that steered by where it stands now
    /// would arrive at the wrong place. The turn of 90 degrees sends its walk across the road
    /// instead of along it.
    /// </summary>
    [Theory]
    [InlineData(0f, BotPolicy.AngelName)]
    [InlineData(-3f, BotPolicy.AngelName)]
    [InlineData(2.5f, BotPolicy.AngelName)]
    [InlineData(0f, BotPolicy.DevilName)]
    [InlineData(-3f, BotPolicy.DevilName)]
    public void A_devil_patrolling_across_the_road_is_met_or_dodged_where_it_will_be(float startsAt, string policy)
    {
        using var stage = new RunnerStage();
        var devil = Place<DevilRoleController>(nameof(RoleType.DevilRole), new Vector3(0f, 0f, 50f));
        devil.roleType = RoleType.DevilRole;
        devil.devilRoleState = DevilRoleState.Move;
        devil.speed = 5f;
        devil.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        RunnerBot.Add(new GameOptions { Autoplay = policy });
        stage.Runner.StartGames();
        stage.Frames(1);
        // Set after the first frame, so that whatever that frame did to the position doesn't shift
        // the start the case asks for.
        devil.Transform.Position = new Vector3(startsAt, 0f, 50f);
        var closest = float.PositiveInfinity;
        Assert.True(stage.Game.Host.RunUntil(() =>
        {
            // Distance across counts only while the two overlap along the road, within 1.75 units
            // of z = 50. The devil may be gone after a meeting, so it is checked for life first.
            // If no frame qualifies, closest stays infinite, which passes as a dodge and fails as
            // a meeting.
            if (EngineObject.IsAlive(devil) && MathF.Abs(stage.Position.Z - 50f) < 1.75f)
            {
                closest = MathF.Min(closest, MathF.Abs(stage.Position.X - devil.Transform.Position.X));
            }

            return stage.Position.Z > 52f;
        }, 900));

        // Touching is within 1.2 + 0.55 across, the devil's half volume and the runner's radius.
        Assert.True(policy == BotPolicy.AngelName ? closest > 1.75f : closest < 1.75f, $"closest {closest}");
    }

    /// <summary>
    /// The runner starts at x = 3 and the plank lies at x = -2, so staying on course would miss it.
    /// Being within 0.4 of the plank's middle isn't enough: the move state must also show that the
    /// runner is walking on it.
    /// </summary>
    [Fact]
    public void Whatever_its_policy_the_bot_steps_onto_a_plank_on_its_line()
    {
        using var stage = new RunnerStage();
        Place<BridgeScript>(TrackAssetNames.Bridge, new Vector3(-2f, -0.01f, 40f));
        stage.Runner.Transform.Position = new Vector3(3f, 0f, 0f);

        var x = CrossingX(stage, BotPolicy.DevilName, 40.5f);

        Assert.InRange(x, -2.4f, -1.6f);
        Assert.Equal(PlayerMoveState.独木桥, stage.Runner.playerMoveState);
    }

    /// <summary>
    /// The rows cover one fitting gate, two fitting gates and none. With 2 and 8 both fit the angel
    /// and the higher wins; with -8 and -2 neither does and -2 is the better. The devil mirrors
    /// this: 0 is not below 0, so with 0 and 5 nothing fits and the lower is taken. Equal scores
    /// give gate 0.
    /// </summary>
    [Theory]
    [InlineData(BotPolicy.AngelName, 5, -5, 0)]
    [InlineData(BotPolicy.AngelName, -5, 5, 1)]
    [InlineData(BotPolicy.AngelName, 0, -3, 0)]
    [InlineData(BotPolicy.AngelName, 2, 8, 1)]
    [InlineData(BotPolicy.AngelName, -8, -2, 1)]
    [InlineData(BotPolicy.AngelName, 4, 4, 0)]
    [InlineData(BotPolicy.DevilName, 5, -5, 1)]
    [InlineData(BotPolicy.DevilName, 0, 5, 0)]
    [InlineData(BotPolicy.DevilName, -2, -8, 1)]
    [InlineData(BotPolicy.DevilName, 3, 8, 0)]
    public void A_gate_fits_the_angel_with_a_score_of_0_or_more_and_the_devil_below_0_else_the_better_one(string policy, int score0, int score1, int gate)
    {
        Assert.Equal(gate, BotPolicy.From(policy).ChooseGate(score0, score1));
    }

    /// <summary>
    /// The second play starts in a new host after the first has used up random numbers, so equal
    /// results mean that no random state is carried from one game to the next.
    /// </summary>
    [Fact]
    public void The_random_bot_plays_a_level_alike_in_every_fresh_game_whatever_ran_before()
    {
        var first = Play(4, BotPolicy.RandomName);

        Assert.Equal(first, Play(4, BotPolicy.RandomName));
    }

    [Fact]
    public void The_random_bot_tosses_the_game_s_seeded_coin_for_each_pair()
    {
        using var game = new GameHost();
        game.Runtime.Random.Seed(7);
        var first = Enumerable.Range(0, 40).Select(_ => BotPolicy.Random.ChooseGate(5, -5)).ToList();
        game.Runtime.Random.Seed(7);
        var again = Enumerable.Range(0, 40).Select(_ => BotPolicy.Random.ChooseGate(5, -5)).ToList();

        Assert.Equal(first, again);
        // Equal lists alone would also come from a bot that picks the same gate each time, so both
        // gates must turn up in the 40 tosses.
        Assert.Contains(0, first);
        Assert.Contains(1, first);
        // A missing or unknown policy name falls back to the angel instead of failing.
        Assert.Same(BotPolicy.Angel, BotPolicy.From(null));
        Assert.Same(BotPolicy.Angel, BotPolicy.From("saint"));
    }

    [Fact]
    public void The_tally_counts_ground_covered_and_each_fall_once_and_notices_a_runner_that_gets_nowhere()
    {
        var tally = new RunTally();
        // The way across from (0, 0) to (3, 4) is 5 units, and the climb from 5 to 9 adds nothing.
        // The later steps change only the height, so the distance stays 5.
        tally.Begin(new Vector3(0f, 5f, 0f), PlayerMoveState.正常路面移动);

        // A jump up and across counts only its way across; a fall counts once, however long.
        tally.Step(new Vector3(3f, 9f, 4f), PlayerMoveState.跳过悬崖, false, 0.1f);
        tally.Step(new Vector3(3f, 5f, 4f), PlayerMoveState.正常路面移动, true, 0.1f);
        tally.Step(new Vector3(3f, 0f, 4f), PlayerMoveState.必然下落, false, 0.1f);
        tally.Step(new Vector3(3f, -30f, 4f), PlayerMoveState.必然下落, false, 0.1f);
        Assert.Equal(5f, tally.Distance, 4);
        Assert.Equal(1, tally.Falls);
        // Measured from the height of 5 where the runner last stood on the road, -30 is 35 below
        // and not yet out of the world, while -35.1 is 40.1 below and is.
        Assert.False(tally.FellFrom(-30f));
        Assert.True(tally.FellFrom(-35.1f));

        // Leaving the falling state, here for waiting, lets the next drop count as a new fall.
        tally.Step(new Vector3(3f, 0f, 4f), PlayerMoveState.等待, true, 0.1f);
        tally.Step(new Vector3(3f, 0f, 4f), PlayerMoveState.必然下落, false, 0.1f);
        Assert.Equal(2, tally.Falls);

        // Shuffling about on the spot is no progress; 2 units of ground are.
        tally.Begin(Vector3.Zero, PlayerMoveState.正常路面移动);
        // Nineteen steps of 0.25 s make 4.75 s without progress, and the twentieth makes the 5 s
        // that count as stuck. The swings reach 1.5 units from the start, short of the 2 that
        // would clear it.
        for (var i = 0; i < 19; i++)
        {
            tally.Step(new Vector3((i % 2) * 1.5f, 0f, 0f), PlayerMoveState.正常路面移动, true, 0.25f);
        }

        Assert.False(tally.Stuck);
        tally.Step(Vector3.Zero, PlayerMoveState.正常路面移动, true, 0.25f);
        Assert.True(tally.Stuck);
        tally.Step(new Vector3(0f, 0f, 2f), PlayerMoveState.正常路面移动, true, 0.25f);
        Assert.False(tally.Stuck);
    }

    /// <summary>
    /// Plays one level in a host of its own and returns its single result. The run must end by the
    /// game's own request to quit within the frame budget and leave no exceptions behind; the wall
    /// time goes to the test output and decides nothing.
    /// </summary>
    private LevelResult Play(int level, string policy)
    {
        using var game = new GameHost();
        var options = new GameOptions { Autoplay = policy, StartLevel = level, Levels = 1 };
        Boot(game, options, []);

        var wall = Stopwatch.StartNew();
        Assert.True(game.Host.RunUntil(() => game.Runtime.App.QuitRequested, LevelFrames), $"{policy} bot still playing level {level} after {LevelFrames} frames");
        Assert.Empty(game.Runtime.Exceptions);
        var result = Assert.Single(options.PlayedLevels);
        output.WriteLine($"{policy}: {result} in {game.Runtime.Clock.FrameCount} frames, {wall.Elapsed.TotalSeconds:0.00} s");
        return result;
    }

    private static void Boot(GameHost game, GameOptions options, List<string> entered)
    {
        var first = GameEntry.Install(game.Runtime, options);
        // Subscribed before the first load, so the start scene is in the list as well. The pending
        // load is then applied at once, and the first frame already runs in that scene.
        game.Runtime.Scenes.SceneLoaded += entered.Add;
        game.Runtime.Scenes.LoadScene(first);
        game.Runtime.ApplyPendingSceneLoad();
    }

    // Starts the run as the menu would, lets the bot play the stage and returns the runner's x as it reaches z.
    private static float CrossingX(RunnerStage stage, string policy, float z)
    {
        RunnerBot.Add(new GameOptions { Autoplay = policy });
        stage.Runner.StartGames();
        // The wait ends on the first frame at or past z, so x is read right at the crossing. A
        // runner that is held up fails here after 600 frames, with its position in the message.
        Assert.True(stage.Game.Host.RunUntil(() => stage.Position.Z >= z, 600), $"the runner stopped at {stage.Position}");
        return stage.Position.X;
    }

    /// <summary>
    /// Makes a copy of a track asset by name and returns the component T found on it. An asset
    /// without that component gives a null that fails at the caller's first use.
    /// </summary>
    private static T Place<T>(string asset, Vector3 at) where T : Component
    {
        var copy = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, asset, true)!;
        copy.Transform.Position = at;
        return copy.GetComponent<T>()!;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static TransformData At(Vector3 at) => new() { position = new G_Vector3(at), rotation = new G_Quaternion(Quaternion.Identity) };
}
