using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Platform;

/// <summary>
/// The desktop's advertisement service: it has no network, only the game's own card inviting
/// the player to the heaven and hell buildings. Answers come a moment later on the main thread,
/// timed in real seconds, since the card pauses the game. While the card is up the portal shell
/// hears "RewardOpen", so the game stands still and is silent until "RewardClose".
/// </summary>
public sealed class HouseAdvertisementService : IAdvertisementService
{
    /// <summary>How long fetching an advertisement or a banner takes.</summary>
    public const float LoadSeconds = 0.5f;

    public const string BannerMessage = "Banners are not shown on the desktop.";

    private readonly List<(float Due, Action Answer)> _answers = new();
    private HouseAdvertisementCard? _card;

    /// <param name="mode">How advertisements end.</param>
    /// <param name="cardAtOnce">No window to look at: a watched card completes at once.</param>
    public HouseAdvertisementService(AdsMode mode, bool cardAtOnce)
    {
        Mode = mode;
        CardAtOnce = cardAtOnce;
    }

    public AdsMode Mode { get; }

    public bool CardAtOnce { get; }

    /// <summary>The card, made on first use; it lives across scenes.</summary>
    public HouseAdvertisementCard Card => EngineObject.IsAlive(_card) ? _card! : _card = HouseAdvertisementCard.Create(this);

    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener) =>
        Answer(0f, listener.OnInitializationComplete);

    public void Load(string adUnitId, IAdsLoadListener listener) => Answer(LoadSeconds, () => listener.OnAdLoaded(adUnitId));

    public void Show(string adUnitId, IAdsShowListener listener)
    {
        switch (Mode)
        {
            case AdsMode.Watch when Card.IsShowing:
                Answer(0f, () => listener.OnShowFailure(adUnitId, AdvertisementError.AlreadyShowing, "Another advertisement is on screen."));
                break;
            case AdsMode.Watch when CardAtOnce:
                Answer(0f, () => WatchAtOnce(adUnitId, listener));
                break;
            case AdsMode.Watch:
                PortalBridge.Call(nameof(GameManagerYandex.RewardOpen));
                Card.Play(adUnitId, listener);
                listener.OnShowStart(adUnitId);
                break;
            case AdsMode.Skip:
                Answer(0f, () =>
                {
                    listener.OnShowStart(adUnitId);
                    listener.OnShowComplete(adUnitId, ShowCompletionState.Skipped);
                });
                break;
            case AdsMode.Fail:
                Answer(0f, () => listener.OnShowFailure(adUnitId, AdvertisementError.InternalError, "The house advertisement failed to play (--ads=fail)."));
                break;
        }
    }

    public void LoadBanner(string adUnitId, IBannerLoadListener listener) => Answer(LoadSeconds, () => listener.OnBannerError(BannerMessage));

    // No banner ever loads here, so there is none to show or hide.
    public void ShowBanner(string adUnitId, IBannerShowListener listener)
    {
    }

    public void HideBanner()
    {
    }

    /// <summary>The card has gone: the game goes on, then the listener hears how it ended.</summary>
    internal void Ended(string adUnitId, IAdsShowListener listener, ShowCompletionState state)
    {
        PortalBridge.Call(nameof(GameManagerYandex.RewardClose));
        listener.OnShowComplete(adUnitId, state);
    }

    /// <summary>Gives the answers that are due; the card calls it every frame.</summary>
    internal void Tick()
    {
        var now = Time.UnscaledNow;
        for (var i = 0; i < _answers.Count; i++)
        {
            var (due, answer) = _answers[i];
            if (due > now)
            {
                continue;
            }

            _answers.RemoveAt(i--);
            try
            {
                answer();
            }
            catch (Exception e) when (Runtime.Current.ReportException(answer.Target, e))
            {
            }
        }
    }

    private static void WatchAtOnce(string adUnitId, IAdsShowListener listener)
    {
        PortalBridge.Call(nameof(GameManagerYandex.RewardOpen));
        listener.OnShowStart(adUnitId);
        PortalBridge.Call(nameof(GameManagerYandex.RewardClose));
        listener.OnShowComplete(adUnitId, ShowCompletionState.Completed);
    }

    // Never answers nothing; the card is made now so it is there to count the time.
    private void Answer(float delay, Action answer)
    {
        if (Mode == AdsMode.Never)
        {
            return;
        }

        _ = Card;
        _answers.Add((Time.UnscaledNow + delay, answer));
    }
}
