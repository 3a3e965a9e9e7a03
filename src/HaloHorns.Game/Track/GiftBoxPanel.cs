using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.Storage;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Track;

/// <summary>
/// The gift box screen: while the runner waits, a pointer swings over a dial of four multipliers
/// and the number shown is the player's whole saved stock of the box's coin kind times the one
/// under the pointer. The get button takes that bonus, free the first time for each box kind and
/// through a rewarded advertisement afterwards; the decline button takes nothing. Either way the
/// box is removed and the run goes on.
/// </summary>
public sealed class GiftBoxPanel : UIBase
{
    public const string GetText = "Get Text";
    public const string AdBase = "AD Base";

    /// <summary>Degrees a second the pointer swings.</summary>
    public const float SwingSpeed = 200f;

    private static GiftBoxPanel? _instance;

    static GiftBoxPanel()
    {
        GameState.OnReset(static () => _instance = null);
    }

    public GameManagerYandex? GameManagerYandex;

    /// <summary>The stock times the multiplier under the pointer.</summary>
    public Text? showCoinCountText;

    public Button? noThanksButton;

    public override Button? EscapeButton => noThanksButton;

    /// <summary>The get button; its children <see cref="GetText"/> (free) and <see cref="AdBase"/> (advertised).</summary>
    public Button? getADButton;

    public GameObject? AngelImage;

    public GameObject? DevilImage;

    /// <summary>The swinging pointer, turned about its z axis.</summary>
    public GameObject? pointerImage;

    public Image? baseImage;

    /// <summary>Background colour of an angel box (0) and a devil box (1).</summary>
    public List<Color> colors = new();

    [NonSerialized]
    private GameDataModel? gameData;

    [NonSerialized]
    private int coinCount;

    [NonSerialized]
    private bool isAngel;

    [NonSerialized]
    private bool isRotate = true;

    [NonSerialized]
    private bool isUpRotate = true;

    [NonSerialized]
    private float rotateNumber;

    [NonSerialized]
    private Action? _rewarded;

    // The number last written, so the text is formatted only when it changes.
    [NonSerialized]
    private int _shown = -1;

    /// <summary>The screen made last, or the one found in the scenes.</summary>
    public static GiftBoxPanel? Instance => IsAlive(_instance) ? _instance : _instance = FindObjectOfType<GiftBoxPanel>();

    /// <summary>The pointer's angle, 0 … −180 degrees.</summary>
    public float RotateNumber => rotateNumber;

    public bool IsAngel => isAngel;

    /// <summary>The multiplier of the dial zone at <paramref name="angle"/> degrees.</summary>
    public static float Multiple(float angle) => Tenths(angle) / 10f;

    /// <summary>
    /// A stock times the multiplier at <paramref name="angle"/>, truncated, at most the coin ceiling;
    /// counted in tenths so 10 × 1.8 is 18, never 17.
    /// </summary>
    public static int Total(int stock, float angle) => (int)Math.Min((long)stock * Tenths(angle) / 10, GameDataModel.CoinCap);

    /// <summary>The saved key that says the free bonus of the box kind has been taken.</summary>
    public static string FreeTakenKey(bool angel) => angel ? SaveKeys.A_GiftBoxPanel : SaveKeys.D_GiftBoxPanel;

    public override void Init()
    {
        _instance = this;
        GameManagerYandex = GameManagerYandex.Instance;
        noThanksButton?.OnClick.AddListener(NoThanksButton);
        getADButton?.OnClick.AddListener(GetADButton);

        // Once the free bonus is gone the advertised look covers the button and takes its presses.
        getADButton?.Transform.Find(AdBase)?.GetComponent<Button>()?.OnClick.AddListener(GetADButton);
        _rewarded = Rewarded;
        MsgManager.Add(MsgManagerType.ShowGiftBoxPanelType, ShowGiftBoxPanelType);
        gameData = ModelManager.GetModel<GameDataModel>();
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        if (pointerImage is not null)
        {
            pointerImage.Transform.LocalEulerAngles = Vector3.Zero;
        }

        if (noThanksButton is not null)
        {
            noThanksButton.Transform.LocalScale = Vector3.Zero;
            noThanksButton.Transform.DoScale(1f, 0.3f).SetDelay(1.5f).SetLink(noThanksButton.GameObject);
        }

        isRotate = true;
        isUpRotate = true;
        rotateNumber = 0f;
        _shown = -1;
    }

    /// <summary>Bus handler: the box kind, true for an angel box.</summary>
    public void ShowGiftBoxPanelType(object? obj)
    {
        isAngel = obj is true;
        AngelImage?.SetActive(isAngel);
        DevilImage?.SetActive(!isAngel);
        coinCount = gameData?.GetAllCoinCount(isAngel) ?? 0;
        if (baseImage is not null && colors.Count > 1)
        {
            baseImage.Color = colors[isAngel ? 0 : 1];
        }

        var free = Saves.GetInt(FreeTakenKey(isAngel)) == 0;
        getADButton?.Transform.Find(GetText)?.GameObject.SetActive(free);
        getADButton?.Transform.Find(AdBase)?.GameObject.SetActive(!free);
        _shown = -1;
    }

    /// <summary>The get button: the free bonus at once the first time for the box kind, otherwise advertisement 4.</summary>
    public void GetADButton()
    {
        var key = FreeTakenKey(isAngel);
        if (Saves.GetInt(key) == 0)
        {
            Rewarded();
            Saves.SetInt(key, 1);
        }
        else
        {
            (GameManagerYandex ??= GameManagerYandex.Instance)?.ShowRewardAdvertisment(RewardIds.GiftBox, _rewarded!);
        }

        Haptic();
    }

    /// <summary>The bonus at the pointer's angle now: closes, removes the box, and adds stock × multiplier − stock coins.</summary>
    public void Rewarded()
    {
        UIManager.Instance.CloseUI(PanelName.GiftBoxPanel);
        MsgManager.Invoke(MsgManagerType.DestroyGiftBox);
        isRotate = false;
        var bonus = Total(rotateNumber) - coinCount;
        gameData?.X_2Coin(bonus, isAngel);
    }

    public void NoThanksButton()
    {
        UIManager.Instance.CloseUI(PanelName.GiftBoxPanel);
        MsgManager.Invoke(MsgManagerType.DestroyGiftBox);
        Haptic();
    }

    protected override void Awake() => _instance = this;

    protected override void Update()
    {
        if (!isRotate)
        {
            return;
        }

        var step = SwingSpeed * Time.DeltaTime;
        if (isUpRotate)
        {
            rotateNumber = MathX.MoveTowards(rotateNumber, -180f, step);
            isUpRotate = rotateNumber > -180f;
        }
        else
        {
            rotateNumber = MathX.MoveTowards(rotateNumber, 0f, step);
            isUpRotate = rotateNumber >= 0f;
        }

        if (pointerImage is not null)
        {
            pointerImage.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotateNumber);
        }

        var total = Total(rotateNumber);
        if (total != _shown && showCoinCountText is not null)
        {
            _shown = total;
            showCoinCountText.Value = total.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static SaveStore Saves => Runtime.Current.Saves;

    private static void Haptic() => VibrateClassScript.GetInstancee?.Haptic(HapticKind.Selection);

    private int Total(float angle) => Total(coinCount, angle);

    private static int Tenths(float angle) => angle switch
    {
        >= -50f => 20,
        >= -100f => 18,
        >= -155f => 15,
        _ => 12,
    };
}
