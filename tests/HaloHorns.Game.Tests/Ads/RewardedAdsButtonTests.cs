/*
 * Follows a rewarded advertisement button through its states: Loading, Ready, Showing, then
 * Loading again after a full view or Spent after an unfinished one. The recording service answers
 * only when a test tells it to, so each state can be examined before the next answer arrives.
 * Presses go through the pointer and the screen's click handler to the shell, which remembers whom
 * to pay for each reward id.
 */
using System.Numerics;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Tests.Ads;

[Collection("Game")]
public sealed class RewardedAdsButtonTests : IDisposable
{
    /// <summary>
    /// The buttons are 200 pixels wide, so at these points they span x 300 to 500 and 780 to 980
    /// and a press reaches just one of them.
    /// </summary>
    private static readonly Vector2 Left = new(400f, 360f);
    private static readonly Vector2 Right = new(880f, 360f);

    private readonly AdvertisementStage _stage = new();
    private readonly RecordingAdvertisementService _ads = RecordingAdvertisementService.Attach();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_watched_advertisement_pays_the_screen_once_and_loads_again_and_the_button_takes_no_second_press_while_it_plays()
    {
        var screen = Screen(RewardIds.GiftBox, Left);
        Assert.Equal((RewardedAdsButtonState.Loading, false), (screen.Ad.State, screen.Button.Interactable));
        Assert.Equal(["load Rewarded_Android"], _ads.Calls);

        _ads.CompleteLoads();
        Assert.Equal((RewardedAdsButtonState.Ready, true), (screen.Ad.State, screen.Button.Interactable));

        _stage.Press(screen);
        Assert.Equal((RewardedAdsButtonState.Showing, false), (screen.Ad.State, screen.Button.Interactable));
        _stage.Press(screen);
        Assert.Equal(1, _ads.Count("show Rewarded_Android"));
        Assert.Equal(1, _stage.LinesStartingWith("Запуск рекламы4"));

        // The reward and the new load both happen within this call; no frame runs before they are
        // checked.
        _ads.FinishShow(ShowCompletionState.Completed);
        Assert.Equal(1, screen.rewards);
        Assert.Equal((RewardedAdsButtonState.Loading, 2), (screen.Ad.State, _ads.Count("load Rewarded_Android")));

        // Loaded again, one press plays one advertisement: the show action is not bound twice.
        _ads.CompleteLoads();
        _stage.Press(screen);
        Assert.Equal(2, _ads.Count("show Rewarded_Android"));
    }

    [Theory]
    [InlineData(ShowCompletionState.Skipped)]
    [InlineData(ShowCompletionState.Unknown)]
    public void An_advertisement_not_watched_to_the_end_gives_nothing_and_loads_nothing(ShowCompletionState state)
    {
        var screen = Screen(RewardIds.SlotMachine, Left);
        _ads.CompleteLoads();
        _stage.Press(screen);

        _ads.FinishShow(state);
        // Longer than the longest retry wait of 30 seconds, so a load that was merely delayed
        // would be counted too.
        _stage.Host.RunSeconds(40f);

        Assert.Equal(0, screen.rewards);
        Assert.Equal(1, _ads.Count("load Rewarded_Android"));
        Assert.Equal((RewardedAdsButtonState.Spent, false), (screen.Ad.State, screen.Button.Interactable));
    }

    [Fact]
    public void The_reward_goes_to_the_screen_that_asked_last_for_its_id_and_unknown_ids_do_nothing()
    {
        RewardScreen first = null!, second = null!;
        _stage.Load(() =>
        {
            first = RewardScreen.Build("First", RewardIds.BuildButton, Left);
            second = RewardScreen.Build("Second", RewardIds.BuildButton, Right);
        });
        _ads.CompleteLoads();

        // The first press makes the first screen the receiver for this id. Its show fails, and the
        // second press then puts the second screen in its place, so the finished show pays that
        // one alone.
        _stage.Press(first);
        _ads.FailShow(AdvertisementError.InternalError, "no video");
        _stage.Press(second);
        _ads.FinishShow(ShowCompletionState.Completed);
        Assert.Equal((0, 1), (first.rewards, second.rewards));

        _stage.Shell.RewardGetting(6);
        _stage.Shell.RewardGetting(-1);
        // The callback throws, so the RewardGetting(6) that follows would fail the test if a
        // receiver had been stored for an id outside the known ones.
        _stage.Shell.ShowRewardAdvertisment(6, () => throw new InvalidOperationException("id 6 has no receiver"));
        _stage.Shell.RewardGetting(6);
        // A receiver stays registered after it is paid, so calling the shell directly pays the
        // second screen again, from 1 to 2.
        _stage.Shell.RewardGetting(RewardIds.BuildButton);
        Assert.Equal((0, 2), (first.rewards, second.rewards));
    }

    [Fact]
    public void Failed_loads_are_tried_again_after_a_wait_that_doubles_up_to_half_a_minute_with_one_log_line_each()
    {
        var screen = Screen(RewardIds.TriggerGod, Left);
        var tries = new List<float>();
        var clock = _stage.Game.Runtime.Clock;
        // 95 seconds of frames: the expected waits add up to 91, and the next try would come at
        // about 121, so the loop sees eight tries and seven gaps.
        for (var frame = 0; frame < 60 * 95; frame++)
        {
            if (_ads.PendingLoads > 0)
            {
                // Unscaled time, so the measured gaps do not depend on the game's time scale.
                tries.Add(clock.UnscaledTime);
                _ads.FailLoads(AdvertisementError.NoFill, "nothing to show");
            }

            _stage.Host.Frame();
        }

        // Pairs each try with the one after it. Rounding absorbs the frame or so by which a try is
        // noticed late.
        var gaps = tries.Zip(tries.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();
        Assert.Equal([1f, 2f, 4f, 8f, 16f, 30f, 30f], gaps);
        Assert.Equal(tries.Count, _stage.LinesStartingWith("Error loading Ad Unit Rewarded_Android: NoFill - nothing to show"));
        Assert.False(screen.Button.Interactable);

        // Once a load succeeds the next failure waits a second again.
        Assert.True(_stage.Host.RunUntil(() => _ads.PendingLoads > 0, 60 * 31));
        // The limit of 31 seconds above covers the rest of the last 30-second wait. This success
        // resets the wait, so the failed show below is followed by a load between 0.9 and 1.1 s
        // later and not after another 30.
        _ads.CompleteLoads();
        _stage.Press(screen);
        _ads.FailShow(AdvertisementError.InternalError, "player broke");
        Assert.Equal(1, _stage.LinesStartingWith("Error showing Ad Unit Rewarded_Android: InternalError - player broke"));
        var loads = _ads.Count("load Rewarded_Android");
        _stage.Host.RunSeconds(0.9f);
        Assert.Equal(loads, _ads.Count("load Rewarded_Android"));
        _stage.Host.RunSeconds(0.2f);
        Assert.Equal(loads + 1, _ads.Count("load Rewarded_Android"));
    }

    private RewardScreen Screen(int id, Vector2 at)
    {
        RewardScreen screen = null!;
        _stage.Load(() => screen = RewardScreen.Build("Screen", id, at));
        return screen;
    }
}
