namespace HaloHorns.Game.Platform;

/// <summary>
/// A service for tests: it writes down every call ("load Rewarded_Android", "show ...",
/// "banner hide"...) and answers only when the test says so, to the listeners still waiting.
/// </summary>
public sealed class RecordingAdvertisementService : IAdvertisementService
{
    private readonly List<string> _calls = new();
    private readonly List<(string Unit, IAdsLoadListener Listener)> _loads = new();
    private IAdsInitializationListener? _initialization;
    private (string Unit, IAdsShowListener Listener)? _show;
    private IBannerLoadListener? _bannerLoad;
    private IBannerShowListener? _bannerShow;

    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Loads asked for and not answered yet.</summary>
    public int PendingLoads => _loads.Count;

    /// <summary>Plugs a new recorder in as the game's service and returns it.</summary>
    public static RecordingAdvertisementService Attach()
    {
        var recorder = new RecordingAdvertisementService();
        Advertisements.Service = recorder;
        return recorder;
    }

    public int Count(string call) => _calls.Count(c => c == call);

    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener)
    {
        _calls.Add($"initialize {gameId} {(testMode ? "test" : "live")}");
        _initialization = listener;
    }

    public void Load(string adUnitId, IAdsLoadListener listener)
    {
        _calls.Add("load " + adUnitId);
        _loads.Add((adUnitId, listener));
    }

    public void Show(string adUnitId, IAdsShowListener listener)
    {
        _calls.Add("show " + adUnitId);
        _show = (adUnitId, listener);
    }

    public void LoadBanner(string adUnitId, IBannerLoadListener listener)
    {
        _calls.Add("banner load " + adUnitId);
        _bannerLoad = listener;
    }

    public void ShowBanner(string adUnitId, IBannerShowListener listener)
    {
        _calls.Add("banner show " + adUnitId);
        _bannerShow = listener;
    }

    public void HideBanner() => _calls.Add("banner hide");

    public void CompleteInitialization() => Take(ref _initialization).OnInitializationComplete();

    public void FailInitialization(AdvertisementError error, string message) => Take(ref _initialization).OnInitializationFailed(error, message);

    /// <summary>Every waiting load hears that its advertisement is ready.</summary>
    public void CompleteLoads()
    {
        foreach (var (unit, listener) in TakeLoads())
        {
            listener.OnAdLoaded(unit);
        }
    }

    public void FailLoads(AdvertisementError error, string message)
    {
        foreach (var (unit, listener) in TakeLoads())
        {
            listener.OnAdFailedToLoad(unit, error, message);
        }
    }

    /// <summary>The last show plays: start, then the end in the given state.</summary>
    public void FinishShow(ShowCompletionState state)
    {
        var (unit, listener) = TakeShow();
        listener.OnShowStart(unit);
        listener.OnShowComplete(unit, state);
    }

    public void FailShow(AdvertisementError error, string message)
    {
        var (unit, listener) = TakeShow();
        listener.OnShowFailure(unit, error, message);
    }

    public void LoadBannerNow() => Take(ref _bannerLoad).OnBannerLoaded();

    public void FailBanner(string message) => Take(ref _bannerLoad).OnBannerError(message);

    /// <summary>The banner shown last, to tell it about clicks and hiding.</summary>
    public IBannerShowListener ShownBanner => _bannerShow ?? throw new InvalidOperationException("No banner was shown.");

    private static T Take<T>(ref T? listener) where T : class
    {
        var taken = listener ?? throw new InvalidOperationException($"Nothing waits for an answer of {typeof(T).Name}.");
        listener = null;
        return taken;
    }

    private (string Unit, IAdsShowListener Listener) TakeShow()
    {
        var show = _show ?? throw new InvalidOperationException("No advertisement was shown.");
        _show = null;
        return show;
    }

    private List<(string Unit, IAdsLoadListener Listener)> TakeLoads()
    {
        var loads = new List<(string Unit, IAdsLoadListener Listener)>(_loads);
        _loads.Clear();
        return loads;
    }
}
