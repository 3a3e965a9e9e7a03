/*
 * Drives the advertisement components through a scripted service and compares the ordered list of
 * calls they made with the expected one. A test loads a scene holding one component, answers its
 * request with a success or a failure, and runs the host for just under and then just over the
 * expected wait. The last test swaps in the desktop service, which fails banners by itself, and
 * counts log lines instead.
 */
using HaloHorns.Game.Platform;
using HaloHorns.Game.Tests.Spine;

namespace HaloHorns.Game.Tests.Ads;

/// <summary>The service's start, the banner and the interstitial against the recording service: what they ask, and how they try again.</summary>
[Collection("Game")]
public sealed class AdComponentsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the game is built first, then the recording
    /// service is attached, and only then does a test load a scene whose components call it.
    /// </summary>
    private readonly AdvertisementStage _stage = new();
    private readonly RecordingAdvertisementService _ads = RecordingAdvertisementService.Attach();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_service_starts_with_the_games_identifier_and_a_failed_start_is_tried_again_after_a_second_then_two()
    {
        _stage.Load(() => SpineGame.Add<AdsInitializer>("Ads")._testMode = true);
        Assert.Equal(["initialize 5102731 test"], _ads.Calls);

        _ads.FailInitialization(AdvertisementError.InternalError, "offline");
        // The first wait is one second: nothing at 0.9 s, a second call by 1.1 s. After the next
        // failure it is two: nothing at 1.5 s, a third call by 2.1 s.
        _stage.Host.RunSeconds(0.9f);
        Assert.Single(_ads.Calls);
        _stage.Host.RunSeconds(0.2f);
        Assert.Equal(2, _ads.Calls.Count);

        _ads.FailInitialization(AdvertisementError.InternalError, "offline");
        _stage.Host.RunSeconds(1.5f);
        Assert.Equal(2, _ads.Calls.Count);
        _stage.Host.RunSeconds(0.6f);
        Assert.Equal(3, _ads.Calls.Count);
        _ads.CompleteInitialization();
        // Long enough for a retry that was still scheduled after the success to show up.
        _stage.Host.RunSeconds(40f);
        Assert.Equal(3, _ads.Calls.Count);
        Assert.Equal((2, 1), (_stage.LinesStartingWith("Advertisements failed to initialise: InternalError - offline"), _stage.LinesStartingWith("Advertisements initialised.")));
    }

    [Fact]
    public void A_banner_is_shown_once_loaded_tried_again_after_an_error_and_hidden_on_request()
    {
        BannerAds banner = null!;
        _stage.Load(() => banner = SpineGame.Add<BannerAds>("Banner"));
        Assert.Equal(["banner load Banner_Android"], _ads.Calls);

        _ads.FailBanner("no fill");
        _stage.Host.RunSeconds(0.5f);
        Assert.Single(_ads.Calls);
        _stage.Host.RunSeconds(0.6f);
        _ads.LoadBannerNow();
        banner.HideBannerAd();

        Assert.Equal(["banner load Banner_Android", "banner load Banner_Android", "banner show Banner_Android", "banner hide"], _ads.Calls);
        Assert.Equal((1, 1), (_stage.LinesStartingWith("Banner Error: no fill"), _stage.LinesStartingWith("Banner loaded")));
    }

    [Fact]
    public void An_interstitial_shows_as_soon_as_it_loads_is_loaded_again_only_after_a_failure_and_never_after_it_played()
    {
        _stage.Load(() => SpineGame.Add<InterstitialAds>("Interstitial"));
        _ads.CompleteLoads();
        // A failed show leads back to a load after a second, not straight to another show.
        _ads.FailShow(AdvertisementError.InternalError, "broken");
        _stage.Host.RunSeconds(1.1f);
        _ads.CompleteLoads();
        _ads.FinishShow(ShowCompletionState.Completed);
        _stage.Host.RunSeconds(40f);

        Assert.Equal(["load Interstitial_Android", "show Interstitial_Android", "load Interstitial_Android", "show Interstitial_Android"], _ads.Calls);
        Assert.Equal((2, 2), (_stage.LinesStartingWith("Loading Ad: Interstitial_Android"), _stage.LinesStartingWith("Showing Ad: Interstitial_Android")));
    }

    [Fact]
    public void On_the_desktop_a_banner_never_loads_and_says_why_at_most_once_per_wait()
    {
        // Replaces the recording service, and must do so before the scene loads and the banner
        // makes its first request.
        Advertisements.Service = new HouseAdvertisementService(AdsMode.Watch, cardAtOnce: true);
        _stage.Load(() => SpineGame.Add<BannerAds>("Banner"));
        // Failures fall at about 0.5, 2, 4.5, 9, 17.5 and 34 s; the wait after the sixth runs past
        // the 60 s, so six lines are logged.
        _stage.Host.RunSeconds(60f);

        // Each try fails half a second on; the tries come 1, 2, 4, 8 and 16 s after the failures before.
        Assert.Equal(6, _stage.LinesStartingWith("Banner Error: " + HouseAdvertisementService.BannerMessage));
    }
}
