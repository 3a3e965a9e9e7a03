using System.Collections;
using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The slot machine a stand on the track opens: the runner waits while the player pulls the
/// lever, the reels spin and stop on a weighted draw, and the reward shown is taken through a
/// rewarded advertisement or declined; either way the run goes on.
/// </summary>
public sealed class SlotMachinePanel : UIBase
{
    public const string LightsPath = "SlotMachineBase/Base/lighting Base";
    public const string FlashOfLight = "SlotMachine_FlashOfLight";
    public const string AdBase = "AD Base";

    private static readonly WaitForSeconds LeverBack = new(0.2f);
    private static readonly WaitForSeconds RewardPause = new(2f);

    private static SlotMachinePanel? _instance;

    static SlotMachinePanel()
    {
        GameState.OnReset(static () => _instance = null);
    }

    /// <summary>All reels stop on one shared draw.</summary>
    public bool isRandomSameReward = true;

    /// <summary>The rewards, in reel order.</summary>
    public List<RewardItemData> rewardItemDatas = new();

    public List<RollerItem> rollerItems = new();

    /// <summary>Coin effect per <see cref="RewardCoinType"/>.</summary>
    public GameObject?[] coinFX = new GameObject?[2];

    public GameManagerYandex? GameManagerYandex;

    public AudioSource? music1;

    public Sprite? pullDownSprite;

    public Sprite? pullUpSprite;

    /// <summary>The lever.</summary>
    public Button? pullRodButton;

    /// <summary>The spin button: child 0 is its idle look, child 1 its pressed look.</summary>
    public Button? spinButton;

    /// <summary>The lights, at <see cref="LightsPath"/>.</summary>
    public Animator? ani;

    /// <summary>Row 0 of the legend and the template of the others.</summary>
    public GameObject? ShowRewardItem;

    public GameObject? ShowRewardItemBase;

    /// <summary>The reward display.</summary>
    public GameObject? showRewardBase;

    /// <summary>Coin icon per <see cref="RewardCoinType"/>.</summary>
    public GameObject?[] coinImages = new GameObject?[2];

    public Text? showCoinCountText;

    /// <summary>Takes the reward through an advertisement; its child <see cref="AdBase"/> says so.</summary>
    public Button? adGetButton;

    public Button? noThanksButton;

    public override Button? EscapeButton => noThanksButton;

    /// <summary>A spin is in progress: the lever is locked.</summary>
    public bool isButtonDown;

    /// <summary>Reels stopped in this spin.</summary>
    public int countID;

    /// <summary>Sent to the lights at the next pull; flips at every pull.</summary>
    public bool SlotMachine_FlashOfLight = true;

    /// <summary>The item each reel stopped on.</summary>
    public int[] rewardItemIndex = [];

    /// <summary>The reward shown last, which a take pays.</summary>
    public RewardItemData? getRewardData;

    /// <summary>Every chance is worth this many entries of the draw.</summary>
    public int randomUpperLimit = 1000;

    [NonSerialized]
    private Image? _lever;

    [NonSerialized]
    private Action<int>? _endRotation;

    [NonSerialized]
    private Action? _rewarded;

    /// <summary>The panel made last, or the one found in the scenes.</summary>
    public static SlotMachinePanel? Instance => IsAlive(_instance) ? _instance : _instance = FindObjectOfType<SlotMachinePanel>();

    public override void Init()
    {
        _instance = this;
        GameManagerYandex = GameManagerYandex.Instance;
        _lever = pullRodButton?.GetComponent<Image>();
        pullUpSprite = _lever?.Sprite;
        _endRotation = EndRotation;
        _rewarded = AdGetButtonRewarded;
        pullRodButton?.OnClick.AddListener(PullRodDown);
        spinButton?.OnClick.AddListener(PullRodDown);
        adGetButton?.OnClick.AddListener(AdGetButton);
        noThanksButton?.OnClick.AddListener(NoThanksButton);
        ani = Transform.Find(LightsPath)?.GetComponent<Animator>();
        BuildLegend();
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        MsgManager.Invoke(MsgManagerType.SetPlayerMove, false);
        SetButtons(true);
        foreach (var shown in new[] { coinFX[0], coinFX[1], coinImages[0], coinImages[1], showRewardBase })
        {
            shown?.SetActive(false);
        }

        for (var i = 0; i < rollerItems.Count; i++)
        {
            rollerItems[i].Init(rewardItemDatas, i);
        }

        SpinLook(pressed: false);
        adGetButton?.Transform.Find(AdBase)?.GameObject.SetActive(true);
        isButtonDown = false;
        getRewardData = null;
    }

    /// <summary>The lever or the spin button: a new spin and a new draw, unless one is in progress.</summary>
    public void PullRodDown()
    {
        if (isButtonDown)
        {
            return;
        }

        isButtonDown = true;
        ani?.SetBool(FlashOfLight, SlotMachine_FlashOfLight);
        SlotMachine_FlashOfLight = !SlotMachine_FlashOfLight;
        if (_lever is not null)
        {
            _lever.Sprite = pullDownSprite;
        }

        SpinLook(pressed: true);
        StartCoroutine(PullRodDownWait());
        rewardItemIndex = new int[rollerItems.Count];
        countID = 0;
        var target = RandomRewardItemID();
        foreach (var reel in rollerItems)
        {
            if (!isRandomSameReward)
            {
                target = RandomRewardItemID();
            }

            reel.StartTurning(_endRotation!, target);
        }

        Haptic(HapticKind.Selection);
    }

    /// <summary>
    /// A weighted draw: item j holds <c>rewardChance × randomUpperLimit</c> consecutive entries of
    /// a table in item order, and a uniform entry of it is taken (walked, not built).
    /// </summary>
    public int RandomRewardItemID()
    {
        long total = 0;
        foreach (var item in rewardItemDatas)
        {
            total += Weight(item);
        }

        if (total <= 0)
        {
            Log.Error($"{nameof(SlotMachinePanel)}: no reward has a chance above 0; the reels stop on the first item.");
            return 0;
        }

        // The one random source draws ints; a table too long for one falls back to a float draw.
        var entry = total <= int.MaxValue ? Runtime.Current.Random.Range(0, (int)total) : (long)(Runtime.Current.Random.Range(0f, 1f) * (total - 1));
        for (var j = 0; j < rewardItemDatas.Count; j++)
        {
            entry -= Weight(rewardItemDatas[j]);
            if (entry < 0)
            {
                return j;
            }
        }

        return rewardItemDatas.Count - 1;
    }

    /// <summary>A reel has stopped on <paramref name="index"/>; once all have, each matching pair from the left shows its reward.</summary>
    public void EndRotation(int index)
    {
        if (countID < rewardItemIndex.Length)
        {
            rewardItemIndex[countID] = index;
        }

        countID++;
        if (countID < rollerItems.Count || rollerItems.Count < 2)
        {
            return;
        }

        for (var i = 0; i + 1 < rollerItems.Count; i++)
        {
            if (rollerItems[i + 1].index != rollerItems[i].index)
            {
                break;
            }

            getRewardData = rewardItemDatas[rollerItems[i].index];
            StartCoroutine(ShowRewardBaseWait());
        }
    }

    /// <summary>Fills legend row <paramref name="row"/> with item <paramref name="i"/>: three pictures, "= value" and its coin.</summary>
    public void ShowRewardItemInit(GameObject row, int i)
    {
        var item = rewardItemDatas[i];
        var t = row.Transform;
        for (var c = 0; c < 3; c++)
        {
            if (t.GetChild(c).GetComponent<Image>() is { } picture)
            {
                picture.Sprite = item.rewardSprite;
            }
        }

        if (t.GetChild(3).GetComponent<Text>() is { } value)
        {
            value.Value = "= " + item.rewardVaiue.ToString(CultureInfo.InvariantCulture);
        }

        var coin = coinImages[(int)item.rewardCoinType]?.GetComponent<Image>();
        if (t.GetChild(4).GetComponent<Image>() is { } icon && coin is not null)
        {
            icon.Sprite = coin.Sprite;
        }
    }

    /// <summary>The take button: the reward comes when advertisement 2 has been watched.</summary>
    public void AdGetButton() => (GameManagerYandex ??= GameManagerYandex.Instance)?.ShowRewardAdvertisment(RewardIds.SlotMachine, _rewarded!);

    /// <summary>Advertisement 2 watched: pays the reward shown and closes.</summary>
    public void AdGetButtonRewarded()
    {
        if (getRewardData is { } reward)
        {
            ModelManager.GetModel<GameDataModel>()?.X_2Coin(reward.rewardVaiue, reward.rewardCoinType == RewardCoinType.AngelCoin);
        }

        CloasUI();
        Haptic(HapticKind.Selection);
    }

    public void NoThanksButton()
    {
        CloasUI();
        Haptic(HapticKind.Selection);
    }

    /// <summary>Locks both buttons, closes after 0.5 s and lets the runner go 0.5 s after that.</summary>
    public void CloasUI()
    {
        SetButtons(false);
        Sequence.Create()
            .AppendInterval(0.5f)
            .AppendCallback(static () => UIManager.Instance.CloseUI(PanelName.SlotMachinePanel))
            .AppendInterval(0.5f)
            .AppendCallback(static () => MsgManager.Invoke(MsgManagerType.SetPlayerMove, true));
    }

    public IEnumerator PullRodDownWait()
    {
        yield return LeverBack;
        music1?.Play();
        if (_lever is not null)
        {
            _lever.Sprite = pullUpSprite;
        }

        SpinLook(pressed: false);
    }

    public IEnumerator ShowRewardBaseWait()
    {
        var reward = getRewardData!;
        music1?.Play();
        var kind = (int)reward.rewardCoinType;
        if (kind is 0 or 1)
        {
            coinFX[kind]?.SetActive(true);
            coinImages[kind]?.SetActive(true);
        }

        if (showCoinCountText is not null)
        {
            showCoinCountText.Value = ColourTag(reward.rewardCoinType) + reward.rewardVaiue.ToString(CultureInfo.InvariantCulture) + "</color>";
        }

        yield return RewardPause;
        if (showRewardBase is not null)
        {
            showRewardBase.SetActive(true);
            showRewardBase.Transform.LocalScale = Vector3.Zero;
            showRewardBase.Transform.DoScale(1f, 0.25f).SetLink(showRewardBase);
        }

        if (noThanksButton is not null)
        {
            noThanksButton.Transform.LocalScale = Vector3.Zero;
        }

        isButtonDown = false;
        yield return RewardPause;
        noThanksButton?.Transform.DoScale(1f, 0.25f).SetLink(noThanksButton.GameObject);
    }

    /// <summary>The colour tag of a reward's amount: green for angel coins, red for devil coins, black for anything else.</summary>
    public static string ColourTag(RewardCoinType kind) => kind switch
    {
        RewardCoinType.AngelCoin => "<color=green>",
        RewardCoinType.DevilCoin => "<color=red>",
        _ => "<color=black>",
    };

    protected override void Awake() => _instance = this;

    private long Weight(RewardItemData item) => Math.Max(0L, (long)item.rewardChance * randomUpperLimit);

    private static void Haptic(HapticKind kind) => VibrateClassScript.GetInstancee?.Haptic(kind);

    private void BuildLegend()
    {
        if (ShowRewardItem is null || rewardItemDatas.Count == 0)
        {
            return;
        }

        ShowRewardItemInit(ShowRewardItem, 0);
        for (var i = 1; i < rewardItemDatas.Count; i++)
        {
            var row = Instantiate(ShowRewardItem, ShowRewardItemBase?.Transform ?? ShowRewardItem.Transform.Parent, false);
            row.Name = ShowRewardItem.Name + " " + i.ToString(CultureInfo.InvariantCulture);
            ShowRewardItemInit(row, i);
        }
    }

    private void SetButtons(bool interactable)
    {
        if (noThanksButton is not null)
        {
            noThanksButton.Interactable = interactable;
        }

        if (adGetButton is not null)
        {
            adGetButton.Interactable = interactable;
        }
    }

    private void SpinLook(bool pressed)
    {
        if (spinButton is null || spinButton.Transform.ChildCount < 2)
        {
            return;
        }

        spinButton.Transform.GetChild(0).GameObject.SetActive(!pressed);
        spinButton.Transform.GetChild(1).GameObject.SetActive(pressed);
    }
}
