using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Platform;

/// <summary>
/// Sits on an advertisement button: fetches a rewarded advertisement, lets the button be pressed
/// once it is ready, plays it when pressed and, when it was watched to the end, has the portal
/// shell pay out reward <see cref="adsID"/> to the screen that asked for it last. Failures are
/// tried again after a growing wait.
/// </summary>
public sealed class RewardedAdsButton : Behaviour, IAdsLoadListener, IAdsShowListener
{
    public GameManagerYandex? GameManagerYandex;

    public Button? _showBtn_Rewarded;

    public string _androidAdUnitId = "Rewarded_Android";

    /// <summary>Kept for an iPhone build; the desktop uses the Android unit.</summary>
    public string _iOSAdUnitId = "Rewarded_iOS";

    public string _adUnitId = string.Empty;

    /// <summary>The reward this button earns (see <see cref="RewardIds"/>).</summary>
    public int adsID;

    private readonly RetryDelay _retry = new();
    private bool _showAdBound;

    public RewardedAdsButtonState State { get; private set; }

    /// <summary>Fetches an advertisement; the button stays disabled until it is ready.</summary>
    public void LoadAd()
    {
        GameManagerYandex = GameManagerYandex.Instance;
        _showBtn_Rewarded = GetComponent<Button>();
        SetInteractable(false);
        State = RewardedAdsButtonState.Loading;
        Log.Info("Loading Ad: " + _adUnitId);
        Advertisements.Service.Load(_adUnitId, this);
    }

    /// <summary>Plays the loaded advertisement; runs after the screen's own click handler has asked for the reward.</summary>
    public void ShowAd()
    {
        if (State != RewardedAdsButtonState.Ready)
        {
            return;
        }

        GameManagerYandex = GameManagerYandex.Instance;
        Log.Info("Запуск рекламы" + adsID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetInteractable(false);
        State = RewardedAdsButtonState.Showing;
        Advertisements.Service.Show(_adUnitId, this);
    }

    public void OnAdLoaded(string adUnitId)
    {
        Log.Info("Ad Loaded: " + adUnitId);
        if (!IsAlive(this) || adUnitId != _adUnitId || State != RewardedAdsButtonState.Loading)
        {
            return;
        }

        GameManagerYandex = GameManagerYandex.Instance;
        _retry.Reset();
        if (!_showAdBound && _showBtn_Rewarded is not null)
        {
            // Bound once: a listener added on every load would play one advertisement per load at a press.
            _showBtn_Rewarded.OnClick.AddListener(ShowAd);
            _showAdBound = true;
        }

        State = RewardedAdsButtonState.Ready;
        SetInteractable(true);
    }

    public void OnAdFailedToLoad(string adUnitId, AdvertisementError error, string message)
    {
        Log.Info($"Error loading Ad Unit {adUnitId}: {error} - {message}");
        RetryLater(adUnitId);
    }

    public void OnShowFailure(string adUnitId, AdvertisementError error, string message)
    {
        Log.Info($"Error showing Ad Unit {adUnitId}: {error} - {message}");
        RetryLater(adUnitId);
    }

    public void OnShowStart(string adUnitId)
    {
    }

    public void OnShowClick(string adUnitId)
    {
    }

    public void OnShowComplete(string adUnitId, ShowCompletionState state)
    {
        if (!IsAlive(this) || adUnitId != _adUnitId || State != RewardedAdsButtonState.Showing)
        {
            return;
        }

        if (state != ShowCompletionState.Completed)
        {
            State = RewardedAdsButtonState.Spent;
            return;
        }

        Log.Info("Rewarded Ad Completed: " + adUnitId);
        _retry.Reset();
        GameManagerYandex.Instance?.RewardGetting(adsID);
        LoadAd();
    }

    protected override void Awake() => _adUnitId = _androidAdUnitId;

    protected override void Start() => LoadAd();

    protected override void Update()
    {
        if (_retry.TakeDue())
        {
            LoadAd();
        }
    }

    protected override void OnDestroy() => _showBtn_Rewarded?.OnClick.RemoveAllListeners();

    private void RetryLater(string adUnitId)
    {
        if (!IsAlive(this) || adUnitId != _adUnitId)
        {
            return;
        }

        SetInteractable(false);
        State = RewardedAdsButtonState.Loading;
        _retry.Schedule();
    }

    private void SetInteractable(bool interactable)
    {
        if (_showBtn_Rewarded is not null)
        {
            _showBtn_Rewarded.Interactable = interactable;
        }
    }
}
