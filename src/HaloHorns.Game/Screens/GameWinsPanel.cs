using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The level-complete screen. In turn it shows a verdict on the level's character, the wing bar
/// filling towards the next wing item (which may be taken once full), and the payout with a
/// swinging multiplier pointer: the plain payout, or the pointer's multiple after a rewarded
/// advertisement. Then it saves the progress and goes on to the next level, or now and then to
/// a building scene.
/// </summary>
public sealed partial class GameWinsPanel : UIBase
{
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    private static GameWinsPanel? _instance;

    static GameWinsPanel()
    {
        GameState.OnReset(static () => _instance = null);
    }

    public GameManagerYandex? GameManagerYandex;

    /// <summary>The coin section.</summary>
    public GameObject? getCoinBase;

    /// <summary>The wing-progress section.</summary>
    public GameObject? getFillBase;

    public Text? youWinText;

    public PlayerModel? playerModel;

    public GameDataModel? gameData;

    public BuildDataModel? buildData;

    // The reward handlers handed to the portal shell, made once.
    private Action? _coinsRewarded;
    private Action? _wingsRewarded;

    /// <summary>The level-complete screen: the one cached, or the live one found and cached.</summary>
    public static GameWinsPanel? Instance => IsAlive(_instance) ? _instance : _instance = FindObjectOfType<GameWinsPanel>();

    private bool AngelSide => (playerModel?.GetFraction ?? 0) >= 50;

    public override void Init()
    {
        _instance = this;
        GameManagerYandex = GameManagerYandex.Instance;
        playerModel = ModelManager.GetModel<PlayerModel>();
        gameData = ModelManager.GetModel<GameDataModel>();
        buildData = ModelManager.GetModel<BuildDataModel>();
        _coinsRewarded = Level_AD_NextRewarded;
        _wingsRewarded = GetFillADButtonRewarded;
        noShanksButton?.OnClick.AddListener(NoShanksButton);
        getFillADButton?.OnClick.AddListener(GetFillADButton);
        getFillNoADButton?.OnClick.AddListener(GetFillADButton);
        nextSceneButton?.OnClick.AddListener(Level_Next);
        nextADSceneButton?.OnClick.AddListener(Level_AD_Next);
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        UIManager.Instance.CloseUI(PanelName.MainPanel);
        UIManager.Instance.CloseUI(PanelName.RoleDescriptionPanel);
        isRotate = false;
        isMoveNumber = false;
        LevelReport.Record(LevelReport.Finished);
        if (gameData?.angelAndDevilData.isAllUnlock == true)
        {
            getFillBase?.SetActive(false);
            ShowNextScenePanel();
        }
        else
        {
            ShowGetFillItemPanel();
        }

        SetTitle();
    }

    // The shell is fetched afresh for every request; it calls the handler once the advertisement was watched.
    private void RequestAdvertisement(int id, Action? rewarded)
    {
        GameManagerYandex = GameManagerYandex.Instance;
        if (rewarded is not null)
        {
            GameManagerYandex?.ShowRewardAdvertisment(id, rewarded);
        }
    }

    protected override void Update()
    {
        if (isMoveNumber)
        {
            FillImageUpdate();
        }

        if (isRotate)
        {
            RotatePointer();
        }
    }

    // The verdict on the level's character: its destiny, its sex and the side its balance ended on.
    private void SetTitle()
    {
        var role = gameData?.playerRoleModel.GetRoleDtat;
        if (youWinText is null || role is null)
        {
            return;
        }

        var angel = AngelSide;
        var male = role.roleSexIsM;
        var heaven = role.levelTargetType == LevelTargetType.Heaven;
        var (russian, english) = (heaven, angel) switch
        {
            (true, true) => ((male ? "ОН" : "ОНА") + " СТОИТ ТОГО", (male ? "HE" : "SHE") + " WORTH IT"),
            (true, false) => ("РАЗВРАЩЕННЫЙ(АЯ)", "DEPRAVED"),
            (false, true) => ("ТЫ СПАС " + (male ? "ЕГО" : "ЕЕ"), "YOU SAVED " + (male ? "HIM" : "HER")),
            (false, false) => ((male ? "ОН" : "ОНА") + " ЗАСЛУЖИЛ(А)", (male ? "HE" : "SHE") + " DESERVED"),
        };
        ScreenTexts.Set(youWinText, russian, english);
        youWinText.Color = angel ? Green : Red;
        PanelStyle.PopIn(youWinText.Transform);
    }
}
