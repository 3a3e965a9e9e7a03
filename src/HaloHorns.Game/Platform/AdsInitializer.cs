using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Platform;

/// <summary>Starts the advertisement service when created, trying again after a growing wait while it fails.</summary>
public sealed class AdsInitializer : Behaviour, IAdsInitializationListener
{
    public const string IPhone = "iPhone";

    /// <summary>The service's identifier of this game for the Android build, also used on the desktop.</summary>
    public string _androidGameId = "5102731";

    public string _iOSGameId = "5102730";

    public bool _testMode;

    /// <summary>The identifier in use.</summary>
    public string _gameId = string.Empty;

    private readonly RetryDelay _retry = new();

    public void InitializeAds()
    {
        _gameId = Runtime.Current.App.Platform == IPhone ? _iOSGameId : _androidGameId;
        Advertisements.Service.Initialize(_gameId, _testMode, this);
    }

    public void OnInitializationComplete()
    {
        _retry.Reset();
        Log.Info("Advertisements initialised.");
    }

    public void OnInitializationFailed(AdvertisementError error, string message)
    {
        Log.Info($"Advertisements failed to initialise: {error} - {message}");
        _retry.Schedule();
    }

    protected override void Awake() => InitializeAds();

    protected override void Update()
    {
        if (_retry.TakeDue())
        {
            InitializeAds();
        }
    }
}
