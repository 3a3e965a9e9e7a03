/*
 * Drives one interstitial slot as a chain of callbacks: Awake picks the unit id, Start asks the
 * service to load it, and the loaded answer shows it. Either kind of failure arms the one shared
 * retry delay, which Update polls. A retry begins again from the load, even when it was the show
 * that failed. Completion schedules nothing, so the chain ends there.
 */
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Platform;

/// <summary>
/// Loads an interstitial advertisement once running and shows it as soon as it has loaded. A
/// failure is tried again after a growing wait; a shown one is not loaded again.
/// </summary>
public sealed class InterstitialAds : Behaviour, IAdsLoadListener, IAdsShowListener
{
    public string _androidAdUnitId = "Interstitial_Android";

    public string _iOsAdUnitId = "Interstitial_iOS";

    public string _adUnitId = string.Empty;

    private readonly RetryDelay _retry = new();

    public void LoadAd()
    {
        Log.Info("Loading Ad: " + _adUnitId);
        Advertisements.Service.Load(_adUnitId, this);
    }

    public void ShowAd()
    {
        Log.Info("Showing Ad: " + _adUnitId);
        Advertisements.Service.Show(_adUnitId, this);
    }

    public void OnAdLoaded(string adUnitId)
    {
        // Comes before the show, so a show that fails schedules its wait afresh, whatever load
        // failures went before.
        _retry.Reset();
        ShowAd();
    }

    public void OnAdFailedToLoad(string adUnitId, AdvertisementError error, string message)
    {
        Log.Info($"Error loading Ad Unit: {adUnitId} - {error} - {message}");
        _retry.Schedule();
    }

    public void OnShowFailure(string adUnitId, AdvertisementError error, string message)
    {
        Log.Info($"Error showing Ad Unit {adUnitId}: {error} - {message}");
        _retry.Schedule();
    }

    public void OnShowStart(string adUnitId)
    {
    }

    public void OnShowClick(string adUnitId)
    {
    }

    public void OnShowComplete(string adUnitId, ShowCompletionState state)
    {
    }

    /// <summary>
    /// Has to be set before Start, which loads with it; any platform other than iPhone gets the
    /// Android unit.
    /// </summary>
    protected override void Awake() => _adUnitId = Runtime.Current.App.Platform == AdsInitializer.IPhone ? _iOsAdUnitId : _androidAdUnitId;

    protected override void Start() => LoadAd();

    protected override void Update()
    {
        if (_retry.TakeDue())
        {
            LoadAd();
        }
    }
}
