using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Track;

/// <summary>
/// The goddess's question: should she punish (angel side) or pardon (devil side) the character?
/// Agreeing plays rewarded advertisement 5 and the verdict comes with its reward; declining
/// answers at once.
/// </summary>
public sealed class TriggerGodPanel : UIBase
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    private static TriggerGodPanel? _instance;

    static TriggerGodPanel()
    {
        GameState.OnReset(static () => _instance = null);
    }

    public GameManagerYandex? GameManagerYandex;

    /// <summary>The question.</summary>
    public Text? showText;

    /// <summary>The prompt's animator, with the states <see cref="ShowState"/> and <see cref="HideState"/>.</summary>
    public Animator? ani;

    public Button? noButton;

    public override Button? EscapeButton => noButton;

    /// <summary>The agree button: of its two children the first is hidden and the second shown at every opening.</summary>
    public Button? adButton;

    [NonSerialized]
    private GameDataModel? gameData;

    [NonSerialized]
    private PlayerModel? playerModel;

    [NonSerialized]
    private Action? _rewarded;

    /// <summary>The prompt made last, or the one found in the scenes.</summary>
    public static TriggerGodPanel? Instance => IsAlive(_instance) ? _instance : _instance = FindObjectOfType<TriggerGodPanel>();

    /// <summary>The question in a language for a side and a pronoun; none for a language the game has no texts in.</summary>
    public static string? Question(string language, bool punish, bool male) => language switch
    {
        LanguageRule.Russian => (punish ? "Ты хочешь, чтобы Богиня \n<color=#FF0000>наказала</color> " : "Ты надеешься, что Богиня \n<color=#55FF00>простит</color> ") + (male ? "его" : "ее") + "?",
        LanguageRule.English => (punish ? "Do you want the Goddess to \n<color=#FF0000>punish</color> " : "Do you hope Goddess to \n<color=#55FF00>pardon</color> ") + (male ? "him" : "her") + "?",
        _ => null,
    };

    public override void Init()
    {
        _instance = this;
        GameManagerYandex = GameManagerYandex.Instance;
        gameData = ModelManager.GetModel<GameDataModel>();
        playerModel = ModelManager.GetModel<PlayerModel>();
        noButton?.OnClick.AddListener(NO_Button);
        adButton?.OnClick.AddListener(AD_Button);
        _rewarded = AdButtonDown;
        if (adButton is not null)
        {
            Sequence.Create()
                .Append(adButton.Transform.DoScale(1.2f, 0.7f))
                .Append(adButton.Transform.DoScale(1f, 0.7f))
                .SetLoops(-1)
                .SetLink(adButton.GameObject);
        }
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        ani?.Play(ShowState);
        if (adButton is not null)
        {
            adButton.Transform.LocalScale = Vector3.One;
            if (adButton.Transform.ChildCount >= 2)
            {
                adButton.Transform.GetChild(0).GameObject.SetActive(false);
                adButton.Transform.GetChild(1).GameObject.SetActive(true);
            }
        }

        var role = gameData?.playerRoleModel.GetRoleDtat;
        var question = Question(Runtime.Current.Saves.GetString(SaveKeys.Language), (playerModel?.GetFraction ?? 0) >= 50, role?.roleSexIsM ?? true);
        if (question is not null && showText is not null)
        {
            showText.Value = question;
        }
    }

    public override void Hide()
    {
        ani?.Play(HideState);
        GameObject.SetActive(false);
    }

    public void NO_Button()
    {
        UIManager.Instance.CloseUI(PanelName.TriggerGodPanel);
        MsgManager.Invoke(MsgManagerType.TriggerGod, false);
    }

    public void AD_Button()
    {
        (GameManagerYandex ??= GameManagerYandex.Instance)?.ShowRewardAdvertisment(RewardIds.TriggerGod, _rewarded!);
        Log.Info("Запуск рекламы");
    }

    /// <summary>Advertisement 5 watched: the goddess acts.</summary>
    public void AdButtonDown()
    {
        Log.Info("Получение награды");
        UIManager.Instance.CloseUI(PanelName.TriggerGodPanel);
        MsgManager.Invoke(MsgManagerType.TriggerGod, true);
    }

    protected override void Awake() => _instance = this;
}
