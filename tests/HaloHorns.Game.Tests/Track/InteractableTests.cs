/*
 * Puts single track objects in front of the runner, lets the game play for a set time and checks
 * what the runner, the model, the message bus and the object did. Place loads an asset by name and
 * positions it, and Character adds the role type on top. Distances are along +z from the runner,
 * so the z of an object decides when it is met. Message listeners, seeds and object fields have to
 * be set before the frames that use them. The tests share static managers and so belong to the
 * "Game" collection.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Track;

/// <summary>The runner meeting the track's small things for real: clouds, characters, flags and the bonus stands.</summary>
[Collection("Game")]
public sealed class InteractableTests
{
    /// <summary>
    /// The rows sit around the threshold: 51 is lifted, while an even 50 is not.
    /// </summary>
    [Theory]
    [InlineData(51, true)]
    [InlineData(50, false)]
    [InlineData(20, false)]
    public void A_rising_cloud_lifts_only_an_angel_side_runner_and_a_cloud_that_did_not_stays_inert(int balance, bool lifts)
    {
        using var stage = new RunnerStage(balance);
        var cloud = Place<CloudController>(stage, TrackAssetNames.UpCloud, new Vector3(0f, 0f, 20f));
        stage.Runner.StartGames();
        // Stops the wait 5 units short of the cloud, so the timing that follows starts from a
        // known place whatever the run-up took.
        Assert.True(stage.Game.Host.RunUntil(() => stage.Position.Z > 15f, 300));

        // 20 up at 9.9853 a second: 2 s of rising after the half-second step on.
        stage.Seconds(2.55f);

        Assert.Equal(lifts ? 20f : 0f, cloud.cloudObject!.Transform.Position.Y, 1);
        Assert.Equal(lifts, stage.Position.Y > 19f);
        if (!lifts)
        {
            Assert.Equal(PlayerMoveState.正常路面移动, stage.Runner.playerMoveState);
            // The cloud has now refused this runner once. Raising the balance to 90 and putting
            // him back at z = 16 makes him meet it again as an angel, and it must still not rise.
            stage.Model.InitFraction = 90;
            stage.Runner.Transform.Position = new Vector3(0f, 0f, 16f);
            stage.Seconds(1f);
            Assert.Equal(0f, cloud.cloudObject!.Transform.Position.Y, 3);
        }
        else
        {
            // Half a second more lets the runner step off at the top, after which he must be
            // walking normally again.
            stage.Seconds(0.5f);
            Assert.Equal(PlayerMoveState.正常路面移动, stage.Runner.playerMoveState);
        }
    }

    /// <summary>
    /// The expected balances lie 5 points either side of the middle, 50: a devil takes 5 and an
    /// angel gives 5.
    /// </summary>
    [Theory]
    [InlineData(RoleType.DevilRole, MsgManagerType.TriggerDevilRole, 45)]
    [InlineData(RoleType.AngelRole, MsgManagerType.TriggerAngelRole, 55)]
    public void A_character_met_tells_the_runner_once_which_kind_it_was_and_goes(RoleType kind, MsgManagerType message, int balance)
    {
        using var stage = new RunnerStage();
        // The listener goes in before the run starts. Three seconds carry the runner well past the
        // character, so a second message would show up in the list.
        var heard = RunnerStage.Heard(message);
        var role = Character(stage, kind, new Vector3(0f, 0f, 15f));
        stage.Runner.StartGames();
        stage.Seconds(3f);

        Assert.Single(heard);
        Assert.False(EngineObject.IsAlive(role));
        Assert.Equal(balance, stage.Model.GetFraction);
        Assert.Contains(HapticKind.Selection, stage.Haptics.Played);
    }

    [Fact]
    public void A_question_character_s_outcome_repeats_for_the_same_seed_and_varies_with_the_seed()
    {
        // Seed 1 comes twice in front, so the first two outcomes must match. The eight runs hold
        // at most seven different outcomes, and more than three are asked for.
        var outcomes = new List<int>();
        foreach (var seed in new[] { 1, 1, 2, 3, 4, 5, 6, 7 })
        {
            using var stage = new RunnerStage();
            // Seeding comes after the stage is built and before the character is placed, so random
            // draws made while building do not shift the character's.
            stage.Game.Runtime.Random.Seed(seed);
            Character(stage, RoleType.QuestionRole, new Vector3(0f, 0f, 15f));
            stage.Runner.StartGames();
            stage.Seconds(3f);
            outcomes.Add(stage.Model.GetFraction);
        }

        Assert.Equal(outcomes[0], outcomes[1]);
        // A balance still at 50 would mean the character had no effect.
        Assert.DoesNotContain(50, outcomes);
        Assert.True(outcomes.Distinct().Count() > 3, string.Join(", ", outcomes));
    }

    [Fact]
    public void A_patrolling_character_midway_turns_back_0_3_short_of_its_end_after_0_74_s()
    {
        // The numbers fit a patrol end at z = 104: turning 0.3 short of it is 103.7, which is 3.7
        // units at 5 a second, or 0.74 s. The run is never started, and x = 20 keeps the character
        // off the runner's line.
        using var stage = new RunnerStage();
        var role = Character(stage, RoleType.DevilRole, new Vector3(20f, 0f, 100f));
        // State and speed are set before the first frame, so the character's first update already
        // uses them.
        role.devilRoleState = DevilRoleState.Move;
        role.speed = 5f;
        stage.Frames(1);

        // At 0.7 s it has gone 3.5 units, to about 103.5, and still faces +z.
        stage.Seconds(0.7f);
        Assert.True(role.Transform.Position.Z > 103f);
        Assert.True(role.Transform.Forward.Z > 0.99f);
        stage.Seconds(0.1f);
        // At 0.8 s it has been walking back for 0.06 s, about 0.3 units, so it stands near 103.4
        // and faces −z.
        Assert.InRange(role.Transform.Position.Z, 103f, 103.71f);
        Assert.True(role.Transform.Forward.Z < -0.99f, $"still facing {role.Transform.Forward}");
    }

    [Fact]
    public void A_flag_is_raised_once_by_the_runner_passing()
    {
        using var stage = new RunnerStage();
        var flag = Place<TriggerFlagScript>(stage, TrackAssetNames.Flag, new Vector3(0f, 0f, 10f));
        stage.Seconds(0.5f);
        // Half a second without a run shows that the flag does not go up by itself.
        Assert.False(flag.ani!.GetBool(TriggerFlagScript.UpFlag));

        stage.Runner.StartGames();
        stage.Seconds(2f);

        Assert.True(flag.isTrigger);
        Assert.True(flag.ani.GetBool(TriggerFlagScript.UpFlag));
        // The animator must have reached the state, not just had its flag set.
        Assert.True(flag.ani.GetCurrentAnimatorStateInfo().IsName("Up"));
    }

    [Theory]
    [InlineData(nameof(GiftBoxState.AngleBox), "GiftBoxPanel")]
    [InlineData(nameof(GiftBoxState.DevilBox), "GiftBoxPanel")]
    [InlineData(TrackAssetNames.ArcadeGame, "SlotMachinePanel")]
    public void Without_its_screen_a_bonus_stand_says_the_screen_is_missing_and_the_run_goes_on(string asset, string screen)
    {
        using var stage = new RunnerStage();

        // A screen whose asset cannot be shown is as good as missing.
        stage.Game.Runtime.Assets.ReplacePrefab("UI/Panel/" + screen, () => new GameObject(screen));
        var lines = new List<string>();
        void Write(string line, bool error) => lines.Add(line);
        var stopped = RunnerStage.Heard(MsgManagerType.ShowGiftBoxPanelType);
        Place<Transform>(stage, asset, new Vector3(0f, 0f, 15f));
        stage.Runner.StartGames();
        // The log event is static and outlives the test, so the handler is removed in the finally
        // block even when the run throws. Removal works because both conversions of Write give
        // equal delegates.
        Engine.Hosting.Log.LineWritten += Write;
        try
        {
            stage.Seconds(3f);
        }
        finally
        {
            Engine.Hosting.Log.LineWritten -= Write;
        }

        Assert.Contains(lines, l => l.Contains(screen + " screen is missing", StringComparison.Ordinal));
        // The message that would bring up the gift box screen must not go out when there is no
        // screen to show.
        Assert.Empty(stopped);
        Assert.Equal(PlayerMoveState.正常路面移动, stage.Runner.playerMoveState);
        // The stand is at z = 15, so z above 30 proves the runner went on well past it.
        Assert.True(stage.Position.Z > 30f);
        Assert.Empty(stage.Game.Runtime.Exceptions);
    }

    /// <summary>
    /// The last argument is the payload expected with the gift box message: true for the angel box,
    /// false for the devil box, and null for the slot machine, which sends no such message.
    /// </summary>
    [Theory]
    [InlineData(nameof(GiftBoxState.AngleBox), PanelName.GiftBoxPanel, true)]
    [InlineData(nameof(GiftBoxState.DevilBox), PanelName.GiftBoxPanel, false)]
    [InlineData(TrackAssetNames.ArcadeGame, PanelName.SlotMachinePanel, null)]
    public void A_bonus_stand_opens_its_screen_and_the_runner_waits_there(string asset, PanelName screen, bool? angelBox)
    {
        using var stage = new RunnerStage();
        var kinds = RunnerStage.Heard(MsgManagerType.ShowGiftBoxPanelType);
        Place<Transform>(stage, asset, new Vector3(0f, 0f, 15f));
        stage.Runner.StartGames();
        stage.Seconds(3f);

        Assert.True(UIManager.Instance.dicUI[screen].GameObject.ActiveInHierarchy);
        Assert.Equal(angelBox is { } angel ? [angel] : [], kinds);
        Assert.Equal(PlayerMoveState.等待, stage.Runner.playerMoveState);
        // The runner stops at or just before the stand at z = 15.
        Assert.InRange(stage.Position.Z, 10f, 16f);
        Assert.Empty(stage.Game.Errors);
    }

    [Fact]
    public void A_gift_box_goes_when_its_screen_closes_only_if_the_runner_opened_it()
    {
        using var stage = new RunnerStage();
        var opened = Place<GiftBox>(stage, nameof(GiftBoxState.AngleBox), new Vector3(0f, 0f, 15f));
        // The second box is level with the first but 15 units to the side, so the runner passes
        // without opening it.
        var aside = Place<GiftBox>(stage, nameof(GiftBoxState.DevilBox), new Vector3(15f, 0f, 15f));
        stage.Runner.StartGames();
        stage.Seconds(2f);

        // The message names no box, so both hear the same thing and the difference must come from
        // which one was opened.
        MsgManager.Invoke(MsgManagerType.DestroyGiftBox);
        // The frame gives the destruction time to take effect before the boxes are asked whether
        // they are alive.
        stage.Frames(1);

        Assert.False(EngineObject.IsAlive(opened));
        Assert.True(EngineObject.IsAlive(aside));
    }

    /// <summary>
    /// The asset is found by the enum member's name. The type is also written to the component,
    /// before any frame has run.
    /// </summary>
    private static DevilRoleController Character(RunnerStage stage, RoleType kind, Vector3 at)
    {
        var role = Place<DevilRoleController>(stage, kind.ToString(), at);
        role.roleType = kind;
        return role;
    }

    /// <summary>
    /// The stage argument is not read; the asset comes from the static loader, which the stage has
    /// to have set up. The null-forgiving marks check nothing, so a wrong asset name or component
    /// type surfaces as a null reference.
    /// </summary>
    private static T Place<T>(RunnerStage _, string asset, Vector3 at) where T : Component
    {
        var copy = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, asset, true)!;
        copy.Transform.Position = at;
        return copy.GetComponent<T>()!;
    }
}
