using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Platform;

/// <summary>Loads a banner once running and shows it as soon as it is loaded; a failed load is tried again after a growing wait.</summary>
public sealed class BannerAds : Behaviour, IBannerLoadListener, IBannerShowListener
{
    public string _androidAdUnitId = "Banner_Android";

    /// <summary>Kept for an iPhone build.</summary>
    public string _iOSAdUnitId = "Banner_iOS";

    public string _adUnitId = string.Empty;

    private readonly RetryDelay _retry = new();

    public void LoadBanner() => Advertisements.Service.LoadBanner(_adUnitId, this);

    public void ShowBannerAd() => Advertisements.Service.ShowBanner(_adUnitId, this);

    public void HideBannerAd() => Advertisements.Service.HideBanner();

    public void OnBannerLoaded()
    {
        _retry.Reset();
        Log.Info("Banner loaded");
        ShowBannerAd();
    }

    public void OnBannerError(string message)
    {
        Log.Info("Banner Error: " + message);
        _retry.Schedule();
    }

    public void OnBannerClicked()
    {
    }

    public void OnBannerShown()
    {
    }

    public void OnBannerHidden()
    {
    }

    protected override void Start()
    {
        _adUnitId = _androidAdUnitId;
        LoadBanner();
    }

    protected override void Update()
    {
        if (_retry.TakeDue())
        {
            LoadBanner();
        }
    }
}
