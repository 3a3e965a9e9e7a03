using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The side buttons over the waiting runner (the wing collection on the right, the heaven and
/// hell building scenes on the left) and the start of the run. The buttons slide in from the
/// edges when the panel opens; any choice slides them out again, blocks input meanwhile, and
/// then does what was chosen and closes the panel.
/// </summary>
public sealed class MainScenePanel : UIBase
{
    /// <summary>The buttons' slide offset: out of sight at one end, in place at the other.</summary>
    public const float SlideOffset = 98.15f;

    /// <summary>Canvas units a second the buttons slide.</summary>
    public const float SlideSpeed = 3000f;

    /// <summary>The building buttons work from this level on.</summary>
    public const int BuildingLevel = 4;

    public const string BaseImageName = "Base Image";
    public const string LockImageName = "Lock Image";
    public const string UnlockImageName = "Unlock Image";

    private static MainScenePanel? _instance;

    static MainScenePanel()
    {
        GameState.OnReset(static () => _instance = null);
    }

    public PlayerController? PlayerController;

    public MainPanel? MainPanel;

    public CanvasGroup? _canvasGroup;

    /// <summary>The control the layout binds to <see cref="StartGames"/>.</summary>
    public Button? startButton;

    public Button? selectA_DButton;

    public Button? goAngelSceneButton;

    public Button? goDevilSceneButton;

    public RectTransform? selectA_DButtonTrans;

    public RectTransform? goAngelSceneButtonTrans;

    public RectTransform? goDevilSceneButtonTrans;

    /// <summary>Blocks every tap while the buttons slide out.</summary>
    public GameObject? occlusionRayImage;

    public GameDataModel? gameData;

    public BuildDataModel? buildData;

    public GameObject? AngelRedDot;

    public GameObject? DevilRedDot;

    public float moveNumber = -SlideOffset;

    public float toMoveNumber = SlideOffset;

    public bool isImageMove;

    /// <summary>The slide is a slide-out that ends by closing the panel.</summary>
    public bool isCloseUI;

    /// <summary>What to do once the buttons are out.</summary>
    [NonSerialized]
    public Action? implementAction;

    /// <summary>The overlay: the one cached, or the live one found and cached.</summary>
    public static MainScenePanel? Instance => IsAlive(_instance) ? _instance : _instance = FindObjectOfType<MainScenePanel>();

    public override void Init()
    {
        _instance = this;
        FetchReferences();
        gameData = ModelManager.GetModel<GameDataModel>();
        buildData = ModelManager.GetModel<BuildDataModel>();
        selectA_DButton?.OnClick.AddListener(AelectA_DButton);
        goAngelSceneButton?.OnClick.AddListener(GoAngelSceneButton);
        goDevilSceneButton?.OnClick.AddListener(GoDevilSceneButton);
        selectA_DButtonTrans = selectA_DButton?.RectTransform;
        goAngelSceneButtonTrans = goAngelSceneButton?.RectTransform;
        goDevilSceneButtonTrans = goDevilSceneButton?.RectTransform;
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        SetInteractable(true);
        occlusionRayImage?.SetActive(false);
        implementAction = null;
        isImageMove = true;
        isCloseUI = false;
        moveNumber = -SlideOffset;
        toMoveNumber = SlideOffset;
        PlaceButtons(-moveNumber, moveNumber);

        var level = gameData?.LevelNnmber ?? 1;
        SetBuildingButton(goAngelSceneButton, level);
        SetBuildingButton(goDevilSceneButton, level);
        AngelRedDot?.SetActive(buildData?.IsShowAngelRedDot == true);
        DevilRedDot?.SetActive(buildData?.IsShowDevilRedDot == true);
    }

    /// <summary>Slides the buttons out; the action set afterwards runs once they are out, then the panel closes.</summary>
    public void ClosePanel()
    {
        occlusionRayImage?.SetActive(true);
        SetInteractable(false);
        isImageMove = true;
        isCloseUI = true;
        toMoveNumber = -SlideOffset;
    }

    /// <summary>The wings button: the wing collection opens once the buttons are out.</summary>
    public void AelectA_DButton()
    {
        ClosePanel();
        implementAction = OpenWings;
        ScreenHaptics.Selection();
    }

    public void GoAngelSceneButton()
    {
        ClosePanel();
        implementAction = LoadHeaven;
        ScreenHaptics.Selection();
    }

    public void GoDevilSceneButton()
    {
        ClosePanel();
        implementAction = LoadHell;
        ScreenHaptics.Selection();
    }

    /// <summary>The start of the run: the overlay goes, the runner, the balance meter and the destiny gate start.</summary>
    public void StartGames()
    {
        FetchReferences();
        ClosePanel();
        PlayerController?.StartGames();
        HearSlider.Instance?.StartGames();
        BigDoorScript.Instance?.StartGames();
        MainPanel?.StartGames();
    }

    protected override void Update()
    {
        if (!isImageMove)
        {
            return;
        }

        moveNumber = MathX.MoveTowards(moveNumber, toMoveNumber, SlideSpeed * Time.DeltaTime);
        PlaceButtons(-moveNumber, moveNumber);
        if (moveNumber != toMoveNumber)
        {
            return;
        }

        isImageMove = false;
        if (isCloseUI)
        {
            isCloseUI = false;
            var action = implementAction;
            implementAction = null;
            action?.Invoke();
            UIManager.Instance.CloseUI(PanelName.MainScenePanel);
        }
    }

    private static void OpenWings() => UIManager.Instance.OpenUI(PanelName.AngelAndDevilPanel);

    private static void LoadHeaven() => SceneLevelManager.Loading(SceneNames.HeavenGameScene);

    private static void LoadHell() => SceneLevelManager.Loading(SceneNames.HellGameScene);

    private void FetchReferences()
    {
        PlayerController = PlayerController.Instance;
        MainPanel = MainPanel.Instance;
    }

    private void SetInteractable(bool value)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Interactable = value;
        }
    }

    // The wings button on the right edge, the building buttons on the left one.
    private void PlaceButtons(float wings, float buildings)
    {
        SetX(selectA_DButtonTrans, wings);
        SetX(goAngelSceneButtonTrans, buildings);
        SetX(goDevilSceneButtonTrans, buildings);
    }

    private static void SetX(RectTransform? rt, float x)
    {
        if (rt is not null)
        {
            rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
        }
    }

    // From level 4 on.
    private static void SetBuildingButton(Button? button, int level)
    {
        if (button is null)
        {
            return;
        }

        var unlocked = level >= BuildingLevel;
        button.Interactable = unlocked;
        var t = button.Transform;
        if (t.Find(BaseImageName)?.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = unlocked ? 1f : 0.8f;
        }

        t.Find(LockImageName)?.GameObject.SetActive(!unlocked);
        t.Find(UnlockImageName)?.GameObject.SetActive(unlocked);
    }
}
