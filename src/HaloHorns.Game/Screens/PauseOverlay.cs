using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Screens;

/// <summary>
/// Esc (or a gamepad's Start) over a run: the game stands still and falls silent under a card
/// with resume, settings, back to the menu and quit. A second Esc resumes. It lives across
/// scenes, outside the panel manager, like the desktop's other overlays.
/// </summary>
public sealed class PauseOverlay : Behaviour
{
    private static PauseOverlay? _instance;

    static PauseOverlay() => GameState.OnReset(static () => _instance = null);

    /// <summary>The dimmed card; hidden while the game runs.</summary>
    public GameObject? card;

    public Button? resumeButton;
    public Button? settingsButton;
    public Button? menuButton;
    public Button? quitButton;

    // The menu's settings were opened from the card: the game stays paused until they close.
    private bool _inSettings;

    /// <summary>Whether the game is paused by the overlay (its card or the settings opened from it).</summary>
    public static bool IsOpen => IsAlive(_instance) && (_instance!._inSettings || _instance.card is { ActiveSelf: true });

    public static PauseOverlay? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>Whether Esc now means pause: a run is under way and no screen is up over it.</summary>
    public static bool RunInProgress =>
        PlayerController.Instance is { } runner && runner.playerMoveState != PlayerMoveState.等待
        && !PopUpShown() && Runtime.Current.Saves.GetInt(SaveKeys.Reward) == 0;

    public void Open()
    {
        card?.SetActive(true);
        settingsButton?.GameObject.SetActive(MainPanel.Instance is not null);
    }

    public void Close()
    {
        card?.SetActive(false);
        if (_inSettings)
        {
            _inSettings = false;
            CloseSettings();
        }
    }

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        resumeButton?.OnClick.AddListener(Close);
        settingsButton?.OnClick.AddListener(Settings);
        menuButton?.OnClick.AddListener(BackToMenu);
        quitButton?.OnClick.AddListener(Quit);
        Close();
    }

    protected override void Update()
    {
        var escape = Runtime.Current.Input.GetKeyDown(KeyCode.Escape);
        if (_inSettings)
        {
            // Esc or the settings button rolls the settings up; the card comes back.
            if (escape)
            {
                CloseSettings();
            }

            if (MainPanel.Instance is not { isOpenSetupImage: true })
            {
                _inSettings = false;
                card?.SetActive(true);
            }

            return;
        }

        if (!escape)
        {
            return;
        }

        if (IsOpen)
        {
            Close();
        }
        else if (RunInProgress)
        {
            Open();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    // The panel manager keeps its last pop-up on the stack once hidden.
    private static bool PopUpShown()
    {
        foreach (var panel in UIManager.Instance.stackUI)
        {
            if (IsAlive(panel) && panel.GameObject.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    private static void CloseSettings()
    {
        if (MainPanel.Instance is { isOpenSetupImage: true } menu)
        {
            menu.SetupButton();
        }
    }

    // The menu's own settings drop-down, over the paused run.
    private void Settings()
    {
        if (MainPanel.Instance is not { } menu)
        {
            return;
        }

        card?.SetActive(false);
        _inSettings = true;
        if (!menu.isOpenSetupImage)
        {
            menu.SetupButton();
        }
    }

    // The run is given up: the level starts again from its menu, with nothing of this run kept.
    private void BackToMenu()
    {
        VibrateClassScript.GetInstancee?.Haptic(HapticKind.Selection);
        Close();
        SceneLevelManager.Loading(SceneNames.PlayerGameScene);
    }

    private void Quit()
    {
        Close();
        Runtime.Current.App.Quit();
    }
}
