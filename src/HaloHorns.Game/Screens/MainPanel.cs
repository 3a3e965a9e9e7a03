using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The top bar over the waiting runner and the building scenes: the level label, the settings
/// drop-down (sound, vibration, steering sensitivity) and the flag shown in the game scene until
/// the run starts.
/// </summary>
public sealed class MainPanel : UIBase
{
    public const string LevelTint = "#695C77";

    /// <summary>Seconds the drop-down takes to unroll or roll up.</summary>
    public const float SetupSeconds = 0.3f;

    private static MainPanel? _instance;

    static MainPanel()
    {
        GameState.OnReset(static () => _instance = null);
    }

    public GameManagerYandex? GameManagerYandex;

    public Image? levelImage;

    public Text? levelText;

    /// <summary>Shown only in the game scene until the run starts.</summary>
    public GameObject? flagImage;

    /// <summary>The drop-down, unrolled by its fill amount.</summary>
    public Image? setupImage;

    /// <summary>The drop-down's controls, faded with its fill so they never stand outside it.</summary>
    public CanvasGroup? setupContent;

    public Button? setupButton;

    public Button? audioButton;

    public Button? vibroonButton;

    public Button? infoButton;

    public GameObject? infoButtonBtn;

    public GameDataModel? gameData;

    /// <summary>The settings' language choice; the chosen one is shown pressed.</summary>
    public Button? russianButton;

    public Button? englishButton;

    /// <summary>Ends the game from the settings.</summary>
    public Button? quitButton;

    public bool isPlayerGameScene;

    /// <summary>The run has started from this overlay.</summary>
    public bool isMouseDown;

    public bool isOpenSetupImage;

    /// <summary>[0] sound off, [1] sound on.</summary>
    public Sprite?[] audioSprite = new Sprite?[2];

    /// <summary>[0] vibration off, [1] vibration on.</summary>
    public Sprite?[] vibroonSprite = new Sprite?[2];

    /// <summary>The top bar: the one cached, or the live one found and cached.</summary>
    public static MainPanel? Instance => IsAlive(_instance) ? _instance : _instance = FindObjectOfType<MainPanel>();

    /// <summary>Sound on; saved under "SetupAudio", on by default.</summary>
    public static bool _setupAudio
    {
        get => Runtime.Current.Saves.GetInt(SaveKeys.SetupAudio, 1) != 0;
        set => Runtime.Current.Saves.SetInt(SaveKeys.SetupAudio, value ? 1 : 0);
    }

    /// <summary>Vibration on; saved under "VibroonAudio", on by default.</summary>
    public static bool _setupVibroon
    {
        get => Runtime.Current.Saves.GetInt(SaveKeys.VibroonAudio, 1) != 0;
        set => Runtime.Current.Saves.SetInt(SaveKeys.VibroonAudio, value ? 1 : 0);
    }

    public override void Init()
    {
        _instance = this;
        GameManagerYandex = GameManagerYandex.Instance;
        gameData = ModelManager.GetModel<GameDataModel>();
        setupButton?.OnClick.AddListener(SetupButton);
        audioButton?.OnClick.AddListener(AudioButton);
        vibroonButton?.OnClick.AddListener(VibroonButton);
        russianButton?.OnClick.AddListener(() => LanguageButton(LanguageRule.Russian));
        englishButton?.OnClick.AddListener(() => LanguageButton(LanguageRule.English));
        quitButton?.OnClick.AddListener(QuitButton);
        infoButtonBtn?.SetActive(false);

        // Five quick taps on the level label open the tester's tools.
        if (levelImage is not null)
        {
            DEBUG_PANEL.OpenOnTaps(levelImage.GameObject);
        }
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        isMouseDown = false;
        isPlayerGameScene = Runtime.Current.Scenes.ActiveScene.Name == SceneNames.PlayerGameScene;
        flagImage?.SetActive(isPlayerGameScene);
        if (levelImage is not null)
        {
            levelImage.Color = Color.Html(LevelTint);
        }

        ShowLevel();
        if (setupImage is not null)
        {
            Runtime.Current.Tweens.Kill(setupImage);
            setupImage.FillAmount = 0f;
            setupImage.GameObject.SetActive(false);
        }

        isOpenSetupImage = false;
        SetupAllImage();
    }

    /// <summary>Shows each toggle's state and hands the vibration setting to the haptics.</summary>
    public void SetupAllImage()
    {
        ShowLanguage();
        SetSprite(audioButton, audioSprite[_setupAudio ? 1 : 0]);
        SetSprite(vibroonButton, vibroonSprite[_setupVibroon ? 1 : 0]);
        Runtime.Current.Haptics.Enabled = _setupVibroon;
    }

    /// <summary>Unrolls the drop-down, or rolls it up when it is open.</summary>
    public void SetupButton()
    {
        if (isOpenSetupImage)
        {
            CloseSetup();
        }
        else
        {
            isOpenSetupImage = true;

            // The drop-down hangs over the panels opened after the top bar (the menu's tap area).
            Transform.SetAsLastSibling();
            if (setupImage is not null)
            {
                Runtime.Current.Tweens.Kill(setupImage);
                setupImage.GameObject.SetActive(true);
                // Real time: the drop-down also opens over a paused run.
                setupImage.DoFillAmount(1f, SetupSeconds).SetUpdate(true).SetLink(setupImage.GameObject);
            }
        }

        ScreenHaptics.Selection();
    }

    /// <summary>The player's language, saved for later starts; the screens change at once.</summary>
    public void LanguageButton(string language)
    {
        LanguageChoice.Choose(language);
        ShowLevel();
        ShowLanguage();
        ScreenHaptics.Selection();
    }

    public void QuitButton()
    {
        ScreenHaptics.Selection();
        Runtime.Current.App.Quit();
    }

    private void ShowLevel()
    {
        var level = (gameData?.LevelNnmber ?? 1).ToString(CultureInfo.InvariantCulture);
        ScreenTexts.Set(levelText, "УРОВЕНЬ " + level, "LEVEL " + level);
    }

    // The chosen language's button in the choosing colour, the other greyed.
    private void ShowLanguage()
    {
        var language = Runtime.Current.Saves.GetString(SaveKeys.Language);
        Tint(russianButton, language == LanguageRule.Russian);
        Tint(englishButton, language == LanguageRule.English);
    }

    private static void Tint(Button? button, bool chosen)
    {
        if (button?.TargetGraphic is { } graphic)
        {
            graphic.Color = chosen ? UIColors.Blue : UIColors.Grey;
        }
    }

    public void AudioButton()
    {
        _setupAudio = !_setupAudio;
        SetupAllImage();
        ScreenHaptics.Selection();
    }

    /// <summary>Switching vibration off gives no haptic: the setting applies before the tick.</summary>
    public void VibroonButton()
    {
        _setupVibroon = !_setupVibroon;
        SetupAllImage();
        ScreenHaptics.Selection();
    }

    /// <summary>The run has started: the flag goes in the game scene.</summary>
    public void StartGames()
    {
        if (isPlayerGameScene)
        {
            isMouseDown = true;
            gameData = ModelManager.GetModel<GameDataModel>();
            flagImage?.SetActive(false);
        }

        Log.Info("StartGames");
    }

    /// <summary>Rolls the drop-down up: a press anywhere off the interface does it on the desktop.</summary>
    public void CloseSetup()
    {
        isOpenSetupImage = false;
        if (setupImage is null)
        {
            return;
        }

        var image = setupImage;
        Runtime.Current.Tweens.Kill(image);
        image.DoFillAmount(0f, SetupSeconds).SetUpdate(true).SetLink(image.GameObject).OnComplete(() => image.GameObject.SetActive(false));
    }

    protected override void Update()
    {
        if (setupContent is not null && setupImage is not null)
        {
            // The controls unroll from the top with the fill and fade in with it.
            var fill = setupImage.FillAmount;
            setupContent.Alpha = fill;
            setupContent.Interactable = isOpenSetupImage;
            setupContent.Transform.LocalScale = new Vector3(1f, fill, 1f);
        }

        if (isOpenSetupImage && !isMouseDown && !IsMobile() && (AnyKeyHeld() || GameInput.PointerHeld) && !ManagementTool.IsPointerOverGameObject())
        {
            CloseSetup();
        }
    }

    private static bool IsMobile() => Runtime.Current.App.Platform is "Android" or "iPhone";

    private static bool AnyKeyHeld()
    {
        var input = Runtime.Current.Input;
        for (var key = KeyCode.LeftArrow; key <= KeyCode.F12; key++)
        {
            // Esc rolls the drop-down itself, through the screens' keys.
            if (key != KeyCode.Escape && input.GetKey(key))
            {
                return true;
            }
        }

        return false;
    }

    private static void SetSprite(Button? button, Sprite? sprite)
    {
        if (button?.TargetGraphic is Image image && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }
}
