using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The autoplay bot's hands on the screens: once a screen has settled it taps the button a player
/// of its policy would, through the pointer of the input state: the start of the run in the menu,
/// the wings and the payout of the level-complete screen, the retry after a fall. It takes what is
/// free and the plain payout; an angel that may watch advertisements (--ads=watch) takes the
/// advertised ones, once a screen, and the plain ones when no reward came.
/// </summary>
public sealed class ScreenBot : Behaviour
{
    /// <summary>Seconds a screen must stand still before the bot taps it.</summary>
    public const float SettleSeconds = 0.5f;

    public BotPolicy policy = BotPolicy.Angel;

    /// <summary>Presses the advertised buttons.</summary>
    public bool watchesAdverts;

    private readonly List<Button> _buttons = new();
    private Button? _waitingFor;
    private float _settled;
    private bool _down;
    private Button? _advertAsked;

    /// <summary>Adds the bot's hands to the game scene being built.</summary>
    public static ScreenBot Add(GameOptions options)
    {
        var bot = new GameObject("Autoplay Screens").AddComponent<ScreenBot>();
        bot.policy = BotPolicy.From(options.Autoplay);
        bot.watchesAdverts = options.Ads == AdsMode.Watch && ReferenceEquals(bot.policy, BotPolicy.Angel);
        return bot;
    }

    protected override void LateUpdate()
    {
        var input = Runtime.Current.Input;
        if (_down)
        {
            // The press was seen this frame: let go where it was, and the button is clicked.
            _down = false;
            input.SetPointer(input.PointerPosition, false);
            return;
        }

        var screen = ScreenButtons.TopScreen(_buttons);
        if (_advertAsked is not null && !_advertAsked.GameObject.ActiveInHierarchy)
        {
            _advertAsked = null;
        }

        var choice = screen is null ? null : Choose(screen);
        if (choice is null || !ReferenceEquals(choice, _waitingFor))
        {
            _waitingFor = choice;
            _settled = 0f;
            return;
        }

        _settled += Time.DeltaTime;
        if (_settled >= SettleSeconds)
        {
            if (IsAdvert(choice))
            {
                _advertAsked = choice;
            }

            input.SetPointer(ScreenButtons.Centre(choice), true);
            _down = true;
            _waitingFor = null;
        }
    }

    private Button? Choose(UIBase screen) => screen switch
    {
        MainScenePanel menu when !menu.isImageMove => Ready(menu.startButton),
        GameWinsPanel wins => Ready(wins.getFillNoADButton) ?? Advert(wins.getFillADButton) ?? Ready(wins.noShanksButton)
            ?? Advert(wins.nextADSceneButton) ?? Ready(wins.nextSceneButton),
        GameOverPanel over => Ready(over.resetSceneButton),
        _ => null,
    };

    // An advertised button, for a bot that watches, once for each time it shows.
    private Button? Advert(Button? button)
    {
        if (!watchesAdverts || ReferenceEquals(button, _advertAsked))
        {
            return null;
        }

        return Ready(button);
    }

    private static bool IsAdvert(Button button) => button.GetComponent<RewardedAdsButton>() is not null;

    private Button? Ready(Button? button) => button is not null && _buttons.Contains(button) ? button : null;
}
