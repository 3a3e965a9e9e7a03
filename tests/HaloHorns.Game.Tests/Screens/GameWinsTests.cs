/*
 * Opens the level-complete panel directly on a staged game and follows it from the wing bar
 * through the wings offer to the coin payout and the next scene. Saves are seeded before boot, and
 * values that belong to the run are set on the models afterwards, before Open shows the panel.
 * With the wings owned, the bar is skipped and the coins come at once. A recording service plays
 * the advertisements, so the test decides when one ends. Payouts are observed as ShowAngelCoin
 * messages, which carry the multiple rather than an amount of coins.
 */
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>The level-complete screen opened at the end of a run: the wing bar, the take of the wings, the payouts and the way on.</summary>
[Collection("Game")]
public sealed class GameWinsTests
{
    [Fact]
    public void A_full_bar_is_clamped_at_100_and_the_first_wings_are_free_the_next_ones_advertised()
    {
        using var stage = Stage(s =>
        {
            // Item 1 is owned and the bar, at 95, works towards item 2. The step lies between 8
            // and 13, so even the smallest gives 103 and the clamp to 100 is reached whatever step
            // is drawn.
            s.Saves.SetInt(SaveKeys.UnlockItem(1), 1);
            s.Saves.SetInt(SaveKeys.UnlockItemsIndex, 2);
            s.Saves.SetFloat(SaveKeys.ProgressNumber, 95f);
        });
        var ads = RecordingAdvertisementService.Attach();
        var wings = Wings();
        var screen = Open(stage, ads);
        Assert.InRange(screen.speedPluse, 8f, 13f);
        Assert.Equal(100f, screen.toMoveNumber);
        Assert.Equal("95.0%", screen.fillNumberText!.Value);
        // FillAmount is the part still missing, not the part reached: at 95% it is 1 - 0.95 =
        // 0.05.
        Assert.Equal(0.05f, screen.fillImage!.FillAmount, 3);
        Assert.Equal("Angel_2", screen.angelImage!.Sprite!.Name);
        Assert.False(screen.getCoinBase!.ActiveSelf);

        stage.Host.RunSeconds(GameWinsPanel.FillDelay + 1.1f);
        Assert.Equal("100.0%", screen.fillNumberText.Value);
        // The model moves on as soon as the bar is full, before the player answers: progress is
        // back at 0 and the index names item 3, while the wings on offer are still item 2.
        Assert.Equal(0f, wings.progressNumber);
        Assert.Equal(3, wings.unlockItemIndex);
        Assert.True(screen.getFillNoADButton!.GameObject.ActiveSelf);
        Assert.False(screen.getFillADButton!.GameObject.ActiveSelf);
        // The decline button is active but scaled to zero, and grows to full size only after
        // DeclineDelay.
        Assert.Equal(0f, screen.noShanksButton!.Transform.LocalScale.X);
        stage.Host.RunSeconds(GameWinsPanel.DeclineDelay + 0.4f);
        Assert.Equal(1f, screen.noShanksButton.Transform.LocalScale.X, 3);

        stage.Haptics.Clear();
        stage.Tap(screen.getFillNoADButton);
        // The free button plays no haptic. As the list is not cleared again, the single Selection
        // found at the end must come from the advertised button.
        Assert.Empty(stage.Haptics.Played);
        Assert.True(wings.unlockItems[2]);
        Assert.Equal(2, wings.selectItemIndex);
        Assert.Equal(1, stage.Saves.GetInt(SaveKeys.UnlockItem(2)));
        Assert.Equal(1, stage.Saves.GetInt(SaveKeys.GetDifferentWings));
        Assert.True(screen.getCoinBase.ActiveSelf);
        Assert.False(screen.getFillNoADButton.GameObject.ActiveSelf);

        // The next full bar asks for an advertisement, and pays once it was watched.
        wings.progressNumber = 99f;
        UIManager.Instance.CloseUI(PanelName.GameWinsPanel);
        // The returned panel is ignored because reopening shows the same instance, so the screen
        // variable stays valid.
        Open(stage, ads);
        stage.Host.RunSeconds(GameWinsPanel.FillDelay + 1.1f + GameWinsPanel.DeclineDelay + 0.4f);
        Assert.False(screen.getFillNoADButton.GameObject.ActiveSelf);
        Assert.True(screen.getFillADButton.GameObject.ActiveSelf);
        stage.Tap(screen.getFillADButton);
        Assert.False(wings.unlockItems[3], "Nothing before the advertisement was watched.");
        ads.FinishShow(ShowCompletionState.Completed);
        Assert.True(wings.unlockItems[3]);
        Assert.Equal(3, stage.Saves.GetInt(SaveKeys.SelectItemsIndex));
        Assert.Equal([HapticKind.Selection], stage.Haptics.Played);
        Assert.True(screen.getCoinBase.ActiveSelf);
    }

    /// <summary>
    /// The first item needs at most two levels, as two steps of 50 already make 100. The others
    /// need 8 to 13 levels, since 8 steps of 13 give 104 and 13 steps of 8 give 104 as well.
    /// </summary>
    [Theory]
    [InlineData(1, 50f, 60f)]
    [InlineData(2, 8f, 13f)]
    [InlineData(3, 8f, 13f)]
    public void The_bar_steps_quickly_towards_the_first_item_and_slowly_towards_the_others(int towards, float min, float max)
    {
        using var stage = Stage(s => s.Saves.SetInt(SaveKeys.UnlockItemsIndex, towards));
        var screen = Open(stage, RecordingAdvertisementService.Attach());
        Assert.InRange(screen.speedPluse, min, max);
        stage.Host.RunSeconds(GameWinsPanel.FillDelay + 1.1f);
        // The bar started empty, so after one filling the stored progress equals the step itself.
        Assert.Equal(screen.speedPluse, Wings().progressNumber, 3);
        Assert.True(screen.getCoinBase!.ActiveSelf, "Short of 100 the coins come next.");
    }

    /// <summary>
    /// The angle runs from 0 down to -180, and each boundary belongs to the higher multiple: -50
    /// still gives 5, while -50.01 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(-50f, 5)]
    [InlineData(-50.01f, 4)]
    [InlineData(-100f, 4)]
    [InlineData(-100.01f, 3)]
    [InlineData(-155f, 3)]
    [InlineData(-155.01f, 2)]
    [InlineData(-180f, 2)]
    public void The_pointers_zones_give_five_to_two(float angle, int multiple) => Assert.Equal(multiple, GameWinsPanel.MultipleAt(angle));

    /// <summary>
    /// In these rows level 3 leads to heaven and leaves the counter alone. Elsewhere the counter
    /// goes up by one, as from 4 to 5, until a visit is due: at level 6 with 5 or 6 it drops to 0
    /// and the red dots decide, heaven before hell, with the normal game scene when neither is set.
    /// Level 2 shows that a high counter is not enough, since 9 just becomes 10.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, false, SceneNames.HeavenGameScene, 2)]
    [InlineData(3, 7, false, true, SceneNames.HeavenGameScene, 7)]
    [InlineData(4, 4, true, true, SceneNames.PlayerGameScene, 5)]
    [InlineData(6, 5, false, false, SceneNames.PlayerGameScene, 0)]
    [InlineData(6, 5, true, true, SceneNames.HeavenGameScene, 0)]
    [InlineData(6, 6, false, true, SceneNames.HellGameScene, 0)]
    [InlineData(2, 9, true, true, SceneNames.PlayerGameScene, 10)]
    public void The_next_scene_is_chosen_by_level_counter_and_red_dots(int level, int counter, bool heaven, bool hell, string scene, int next)
    {
        Assert.Equal(scene, GameWinsPanel.ChooseScene(level, counter, heaven, hell, out var counted));
        Assert.Equal(next, counted);
    }

    [Fact]
    public void The_plain_payout_at_balance_50_pays_angel_coins_saves_and_goes_on_to_the_next_level()
    {
        var options = new GameOptions();
        using var stage = Stage(options: options, beforeBoot: s =>
        {
            s.Saves.SetInt(SaveKeys.Level, 3);
            s.Saves.SetInt(SaveKeys.SceneIndex, 2);
            s.Saves.SetInt(SaveKeys.ShowBuildSceneCount, 2);
            AllWingsOwned(s);
        });
        var progress = ModelManager.GetModel<GameDataModel>()!;
        // Coins added after boot count as the run's gain: 20 times the multiple of 2 gives the 40
        // that the label and the run report show.
        progress.AngelCoin += 20;
        progress.CoinCountMultiple = 2;
        // A balance of 50 already counts as the angel side, giving the green title and angel
        // coins; the advertised test uses 20 for the devil side.
        Balance(50);
        var paid = new List<object?>();
        MsgManager.Add(MsgManagerType.ShowAngelCoin, paid.Add);

        var screen = Open(stage, RecordingAdvertisementService.Attach());
        Assert.False(screen.getFillBase!.ActiveSelf, "Every wing is owned: straight to the coins.");
        Assert.Equal(GameWinsPanel.Green, screen.youWinText!.Color);
        Assert.True(screen.angeCoinImage.TrueForAll(c => c.ActiveSelf));
        Assert.True(screen.devilCoinImage.TrueForAll(c => !c.ActiveSelf));
        Assert.Equal("40", screen.coinCountText!.Value);
        Assert.False(stage.IsOpen(PanelName.MainPanel));

        // The plain button comes 1.5 s after the advertised one.
        Assert.Equal(0f, screen.nextSceneButton!.Transform.LocalScale.X);
        stage.Host.RunSeconds(GameWinsPanel.PlainDelay + 0.4f);
        stage.Tap(screen.nextSceneButton);
        // The message carries 1 because the plain payout multiplies nothing; the amount of 40 is
        // not part of it.
        Assert.Equal([1], paid);
        Assert.False(screen.isRotate);
        stage.Host.RunSeconds(3.2f);

        Assert.False(stage.IsOpen(PanelName.GameWinsPanel));
        Assert.Equal(4, stage.Saves.GetInt(SaveKeys.Level));
        Assert.Equal(3, stage.Saves.GetInt(SaveKeys.SceneIndex));
        Assert.Equal(progress.AngelCoin, stage.Saves.GetInt(SaveKeys.AngelCoin));
        Assert.Equal(1, stage.Saves.GetInt(SaveKeys.Inter_First_Show));

        // After level 3 heaven's turn; the counter is kept.
        Assert.Equal(2, stage.Saves.GetInt(SaveKeys.ShowBuildSceneCount));
        stage.Game.RunUntilIn(SceneNames.HeavenGameScene, 900);
        var played = Assert.Single(options.PlayedLevels);
        // The report names level 3, the one just played, although the save has already moved on to
        // 4.
        Assert.Equal((LevelReport.Finished, 3, 40, progress.AngelCoin), (played.Outcome, played.Level, played.Coins, played.AngelCoin));
    }

    [Fact]
    public void The_advertised_payout_multiplies_by_the_zone_the_pointer_stands_in_when_the_advertisement_ends()
    {
        using var stage = Stage(beforeBoot: AllWingsOwned);
        var ads = RecordingAdvertisementService.Attach();
        var progress = ModelManager.GetModel<GameDataModel>()!;
        progress.DevilCoin += 10;
        progress.CoinCountMultiple = 1;
        Balance(20);
        var paid = new List<object?>();
        MsgManager.Add(MsgManagerType.ShowAngelCoin, paid.Add);

        var screen = Open(stage, ads);
        Assert.Equal(GameWinsPanel.Red, screen.youWinText!.Color);
        Assert.True(screen.devilCoinImage.TrueForAll(c => c.ActiveSelf));

        // 0.3 s in, the pointer has swung 60 degrees: the ×4 zone, and the label and payout say so.
        stage.Host.RunSeconds(0.3f);
        // The expected angle is about -60. The range leaves room for frame timing yet stays inside
        // the ×4 zone, so the label below can be compared exactly.
        Assert.InRange(screen.rotateNumber, -70f, -50.01f);
        Assert.Equal("GET X4", screen.multipleText!.Value);
        Assert.Equal((4 * screen.coinCounr).ToString(System.Globalization.CultureInfo.InvariantCulture), screen.rewardCoinCountText!.Value);

        stage.Tap(screen.nextADSceneButton!);
        Assert.Empty(paid);
        Assert.True(screen.isRotate, "The pointer swings on until the advertisement pays.");
        stage.Host.RunSeconds(0.6f);
        // Read immediately before the advertisement ends, with no frame in between: the pointer is
        // still swinging, and one more frame could carry it into another zone than the one paid.
        var angle = screen.rotateNumber;
        ads.FinishShow(ShowCompletionState.Completed);
        Assert.Equal([GameWinsPanel.MultipleAt(angle)], paid);
        Assert.False(screen.isRotate);
    }

    /// <summary>
    /// Each measurement is preceded by a check that its animation is running. A bar or pointer that
    /// had already stopped would allocate nothing as well, and the test would prove nothing.
    /// </summary>
    [Fact]
    public void Filling_the_bar_and_swinging_the_pointer_allocate_nothing()
    {
        using var stage = Stage(s => s.Saves.SetInt(SaveKeys.UnlockItemsIndex, 1));
        var screen = Open(stage, RecordingAdvertisementService.Attach());
        stage.Host.RunSeconds(GameWinsPanel.FillDelay + 0.1f);
        Assert.True(screen.isMoveNumber);
        Assert.Equal(0, Allocations.Fewest(() => stage.Host.RunFrames(15)));

        stage.Host.RunSeconds(1.2f);
        Assert.True(screen.isRotate);
        Assert.Equal(0, Allocations.Fewest(() => stage.Host.RunFrames(30)));
    }

    [Theory]
    [InlineData(AdsMode.Skip, false)]
    [InlineData(AdsMode.Watch, true)]
    public void The_bot_takes_the_free_wings_and_the_plain_payout_or_as_an_angel_that_watches_the_advertised_one(AdsMode mode, bool advertised)
    {
        var options = new GameOptions { Autoplay = BotPolicy.AngelName, Ads = mode };
        // Starting at 60, a first-item step of at least 50 passes 100, so the bar fills in this
        // one run and the free wings are offered to the bot.
        using var stage = Stage(options: options, beforeBoot: s => s.Saves.SetFloat(SaveKeys.ProgressNumber, 60f));
        var ads = RecordingAdvertisementService.Attach();
        var paid = new List<object?>();
        MsgManager.Add(MsgManagerType.ShowAngelCoin, paid.Add);
        Assert.True(stage.Host.RunUntil(() => PlayerController.Instance!.isPlayGame, 120), "The bot starts the run.");

        var screen = Open(stage, ads);
        Assert.True(stage.Host.RunUntil(() => Wings().unlockItems[1], 300), "The bot takes the free wings.");
        // Answered runs on every check, so advertisements requested after Open still get loaded.
        // The wait ends with a payout when advertisements are skipped, or with the rewarded one
        // being shown when they are watched.
        Assert.True(stage.Host.RunUntil(() => Answered(ads) && (paid.Count > 0 || ads.Calls.Contains("show Rewarded_Android")), 300), string.Join(", ", ads.Calls));
        if (advertised)
        {
            Assert.Empty(paid);
            ads.FinishShow(ShowCompletionState.Completed);
            // The moment of the bot's press is not fixed here, so any zone's multiple from 2 to 5
            // is accepted.
            Assert.InRange((int)paid[0]!, 2, 5);
        }
        else
        {
            Assert.Equal([1], paid);
        }

        stage.RunUntilNewGameScene();
        Assert.Equal(2, stage.Saves.GetInt(SaveKeys.Level));
        Assert.False(screen.GameObject.ActiveSelf);
    }

    private static ScreenStage Stage(Action<ScreenStage>? beforeBoot = null, GameOptions? options = null) => new(options: options, beforeBoot: beforeBoot);

    /// <summary>
    /// Item numbers start at 1, so the loop marks 1 to 3. It has to run before boot, because the
    /// models take their state from the saves when they load.
    /// </summary>
    private static void AllWingsOwned(ScreenStage stage)
    {
        for (var i = 1; i < 4; i++)
        {
            stage.Saves.SetInt(SaveKeys.UnlockItem(i), 1);
        }
    }

    // The coin section's advertisement button fetches its advertisement once it shows.
    private static bool Answered(RecordingAdvertisementService ads)
    {
        // The result is true in either case: the method is there for its side effect inside a wait
        // condition, where it must not hold up the rest of the expression.
        if (ads.PendingLoads > 0)
        {
            ads.CompleteLoads();
        }

        return true;
    }

    /// <summary>
    /// Call it before Open, since the title colour and coin icons are checked as soon as the panel
    /// is showing.
    /// </summary>
    private static void Balance(int value)
    {
        // Set, not earned: a deed would also pay its coins on the counters.
        ModelManager.GetModel<PlayerModel>()!.InitFraction = value;
    }

    private static AngelAndDevilData Wings() => ModelManager.GetModel<GameDataModel>()!.angelAndDevilData;

    // As the finish does at the end of a won run; the advertisement buttons get their advertisements.
    private static GameWinsPanel Open(ScreenStage stage, RecordingAdvertisementService ads)
    {
        // The frame between opening and CompleteLoads gives the panel time to request its
        // advertisements; only loads already pending are answered here, and later ones need
        // Answered.
        UIManager.Instance.OpenUI(PanelName.GameWinsPanel);
        stage.Host.Frame();
        ads.CompleteLoads();
        return stage.Panel<GameWinsPanel>(PanelName.GameWinsPanel);
    }
}
