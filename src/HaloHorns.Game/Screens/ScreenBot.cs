using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The autoplay bot's hands on the screens: once a screen has settled it taps the button a player
/// of its policy would, through the pointer of the input state: the start of the run in the menu,
/// the retry after a fall.
/// </summary>
public sealed class ScreenBot : Behaviour
{
    /// <summary>Seconds a screen must stand still before the bot taps it.</summary>
    public const float SettleSeconds = 0.5f;

    public BotPolicy policy = BotPolicy.Angel;

    private readonly List<Button> _buttons = new();
    private Button? _waitingFor;
    private float _settled;
    private bool _down;

    /// <summary>Adds the bot's hands to the game scene being built.</summary>
    public static ScreenBot Add(GameOptions options)
    {
        var bot = new GameObject("Autoplay Screens").AddComponent<ScreenBot>();
        bot.policy = BotPolicy.From(options.Autoplay);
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
            input.SetPointer(ScreenButtons.Centre(choice), true);
            _down = true;
            _waitingFor = null;
        }
    }

    private Button? Choose(UIBase screen) => screen switch
    {
        MainScenePanel menu when !menu.isImageMove => Ready(menu.startButton),
        GameOverPanel over => Ready(over.resetSceneButton),
        _ => null,
    };

    private Button? Ready(Button? button) => button is not null && _buttons.Contains(button) ? button : null;
}
