/*
 * Plays the desktop's own advertisement from the button press to the reward, using the real
 * service instead of a recording one. Each test builds an AdvertisementStage with the options
 * under test, puts a RewardScreen on it, waits for the advertisement to load and presses the
 * button. The results are read from four places that must agree: the screen's reward count, the
 * button's state, the saved Reward key and the card itself. One test does this over a level in
 * progress, to show that the game stands still behind the card.
 */
using System.Numerics;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Input;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Ads;

/// <summary>The desktop's house advertisement: its card over a running level, and the answers of each --ads mode.</summary>
[Collection("Game")]
public sealed class HouseAdvertisementTests
{
    /// <summary>
    /// The button is 200 × 90, so it covers x 1000 to 1200 and y 555 to 645, clear of the steering
    /// drag along y 400.
    /// </summary>
    private static readonly Vector2 ButtonAt = new(1100f, 600f);

    [Theory]
    [InlineData("ru", "Построй свой рай и свой ад!", "Закрыть", "Награда через 5")]
    [InlineData("en", "Build your own heaven and hell!", "Close", "Reward in 5")]
    public void A_watched_card_pauses_and_mutes_the_run_takes_every_press_and_pays_out_when_its_countdown_ends(string language, string title, string close, string countdown)
    {
        // The bot keeps the runner moving by itself, so a runner that stands still later is held
        // by the card and not by a lack of input.
        using var stage = new AdvertisementStage(new GameOptions { Language = language, Autoplay = BotPolicy.AngelName });
        var (screen, runner) = RunningLevelWithScreen(stage);
        var card = ((HouseAdvertisementService)Advertisements.Service).Card;

        stage.Press(screen);
        Assert.True(card.IsShowing);
        Assert.Equal((title, close, countdown), (card.title!.Value, card.closeLabel!.Value, card.countdown!.Value));
        // The saved key is 1 while the advertisement is open and returns to 0 once it has closed.
        Assert.Equal(1, stage.Game.Game.Saves.GetInt(SaveKeys.Reward));

        // Steering by drag and by key, and a press where the screen's button is: nothing moves or answers.
        var standing = runner.Transform.Position;
        // Clock.Time has to stay at this value while the card is up. The countdown still runs out,
        // so it cannot depend on this clock.
        var time = stage.Game.Runtime.Clock.Time;
        stage.Game.Input.SetKey(KeyCode.LeftArrow, true);
        // Sixty steps of ten pixels, one frame each: about a second of dragging with the arrow key
        // held as well.
        for (var x = 300f; x < 900f; x += 10f)
        {
            stage.Game.Input.SetPointer(new Vector2(x, 400f), true);
            stage.Host.Frame();
        }

        stage.Game.Input.SetKey(KeyCode.LeftArrow, false);
        stage.Game.Input.SetPointer(new Vector2(900f, 400f), false);
        // The topmost graphic over the screen's button is now the card's face, so the press that
        // follows cannot reach the button and ask for a second reward.
        Assert.Same(card.face!.TargetGraphic, stage.Game.Runtime.UI.RaycastTop(stage.Centre(screen.Button.TargetGraphic!)));
        stage.Press(screen);
        Assert.Equal(standing, runner.Transform.Position);
        Assert.Equal(time, stage.Game.Runtime.Clock.Time);
        Assert.Equal((0f, 0f), (stage.Game.Runtime.Clock.TimeScale, AudioListener.Volume));
        Assert.Equal((0, RewardedAdsButtonState.Showing), (screen.rewards, screen.Ad.State));
        // The 60 drag frames and the two of the second press took just over a second, so less than
        // 4 of the 5 seconds remain, but the countdown has not ended.
        Assert.InRange(card.SecondsLeft, 0.1f, 5f - 1f);

        // Five seconds of frames is a sufficient limit, because more than one second of the
        // countdown is already gone.
        Assert.True(stage.Host.RunUntil(() => !card.IsShowing, 5 * 60));
        stage.Host.Frame();
        Assert.Equal((1, 0), (screen.rewards, stage.Game.Game.Saves.GetInt(SaveKeys.Reward)));
        Assert.False(card.card!.ActiveSelf);
        // Half a second is enough for the bot to move the runner again and for the button's next
        // advertisement to load, hence the Ready state below.
        stage.Host.RunFrames(30);
        Assert.NotEqual(standing, runner.Transform.Position);
        Assert.Equal(1f, stage.Game.Runtime.Clock.TimeScale);
        Assert.Equal(RewardedAdsButtonState.Ready, screen.Ad.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_closed_before_its_countdown_ends_is_skipped_and_pays_nothing(bool byEscape)
    {
        using var stage = new AdvertisementStage(new GameOptions());
        var screen = ScreenOnStage(stage);
        var card = ((HouseAdvertisementService)Advertisements.Service).Card;
        stage.Press(screen);
        // Two seconds into a countdown of five, so the reward is not yet earned when the card is
        // closed.
        stage.Host.RunSeconds(2f);

        if (byEscape)
        {
            stage.Game.Input.SetKey(KeyCode.Escape, true);
            stage.Host.Frame();
            stage.Game.Input.SetKey(KeyCode.Escape, false);
        }
        else
        {
            stage.Press(card.closeButton!.TargetGraphic!);
        }

        // Runs well past the three seconds that were left, so a countdown that went on after
        // closing and paid late would be caught.
        stage.Host.RunSeconds(10f);
        Assert.False(card.IsShowing);
        Assert.Equal((0, 0), (screen.rewards, stage.Game.Game.Saves.GetInt(SaveKeys.Reward)));
        Assert.Equal(RewardedAdsButtonState.Spent, screen.Ad.State);
    }

    [Fact]
    public void Without_a_window_a_watched_advertisement_pays_out_at_once_with_no_card_left_up()
    {
        using var stage = new AdvertisementStage(new GameOptions { Headless = true });
        var screen = ScreenOnStage(stage);

        stage.Press(screen);
        stage.Host.Frame();

        Assert.Equal((1, 0), (screen.rewards, stage.Game.Game.Saves.GetInt(SaveKeys.Reward)));
        Assert.False(((HouseAdvertisementService)Advertisements.Service).Card.IsShowing);
    }

    /// <summary>
    /// Skip ends the show unwatched, which leaves the button spent. Fail reports an error, after
    /// which the button loads again. Never leaves the load unanswered, so the button stays in
    /// Loading, the press does nothing and no error is logged.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Skip, RewardedAdsButtonState.Spent, 0)]
    [InlineData(AdsMode.Fail, RewardedAdsButtonState.Ready, 1)]
    [InlineData(AdsMode.Never, RewardedAdsButtonState.Loading, 0)]
    public void Skip_fail_and_never_pay_nothing_show_no_card_and_leave_the_button_as_the_failure_rules_say(AdsMode mode, RewardedAdsButtonState after, int failures)
    {
        using var stage = new AdvertisementStage(new GameOptions { Ads = mode });
        var screen = ScreenOnStage(stage);
        var card = ((HouseAdvertisementService)Advertisements.Service).Card;

        stage.Press(screen);
        stage.Host.Frame();
        Assert.False(card.IsShowing);
        Assert.Equal(0, stage.Game.Game.Saves.GetInt(SaveKeys.Reward));
        // Covers the one-second wait after a failed show plus the load that follows, so in Fail
        // mode the button is ready again by the check.
        stage.Host.RunSeconds(2f);

        Assert.Equal((0, after), (screen.rewards, screen.Ad.State));
        Assert.Equal(after == RewardedAdsButtonState.Ready, screen.Button.Interactable);
        Assert.Equal(failures, stage.LinesStartingWith("Error showing Ad Unit Rewarded_Android: InternalError"));
    }

    // The shell's scene with one test screen, its advertisement loaded if the mode answers loads.
    private static RewardScreen ScreenOnStage(AdvertisementStage stage)
    {
        RewardScreen screen = null!;
        // The callback runs while the scene loads, so screen is assigned before Load returns.
        stage.Load(() => screen = RewardScreen.Build("Screen", RewardIds.GiftBox, ButtonAt));
        stage.Host.RunSeconds(HouseAdvertisementService.LoadSeconds + 0.1f);
        return screen;
    }

    // The bot's run under way in the game scene, with a test screen over it, loaded.
    private static (RewardScreen Screen, PlayerController Runner) RunningLevelWithScreen(AdvertisementStage stage)
    {
        stage.Game.RunToGameScene();
        var runner = PlayerController.Instance!;
        var start = runner.Transform.Position;
        // Waits up to 20 seconds for the runner to get 5 units from its start. Without this, a run
        // that had not begun would look like a paused one.
        Assert.True(stage.Host.RunUntil(() => (runner.Transform.Position - start).Length() > 5f, 20 * 60), "The bot's run did not start.");
        var screen = RewardScreen.Build("Screen", RewardIds.GiftBox, ButtonAt);
        stage.Host.RunSeconds(HouseAdvertisementService.LoadSeconds + 0.1f);
        Assert.Equal(RewardedAdsButtonState.Ready, screen.Ad.State);
        return (screen, runner);
    }
}
