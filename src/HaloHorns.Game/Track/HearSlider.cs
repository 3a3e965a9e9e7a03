using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Track;

/// <summary>
/// The head-state panel: a balance meter floating over the running character, its devil bar and
/// angel bar meeting at the balance, the grade's title in the grade's colour, a picture of the
/// side, and a forgiveness or punishment badge; on the finish stairs the bars become gauges of
/// the way left, and the panel closes half a second after one runs out.
/// </summary>
public sealed class HearSlider : UIBase
{
    /// <summary>Width of the meter in layout units.</summary>
    public const float MeterWidth = 306.5f;

    /// <summary>Layout units of meter per point of the slider.</summary>
    public const float UnitsPerPoint = 3.065f;

    /// <summary>Points a second the meter moves towards the balance.</summary>
    public const float MeterSpeed = 100f;

    /// <summary>From a gauge's running out to the panel's closing.</summary>
    public const float CloseSeconds = 0.5f;

    public const string ShowState = "Show";

    public Camera? _camera;

    public PlayerController? player;

    public CanvasScaler? scaler;

    /// <summary>The part of the panel that follows the character.</summary>
    public RectTransform? headImage;

    public Text? showStateText;

    /// <summary>The meter's value, 100 − balance.</summary>
    public Slider? slider;

    public Image? angelImage;

    public Image? devilImage;

    /// <summary>Height over the character's feet at which the meter is anchored, in world units.</summary>
    public float _high;

    /// <summary>Speed of the title's colour change.</summary>
    public float _speed;

    public Image? spritesImage;

    /// <summary>The side pictures: angel side, human, devil side.</summary>
    public List<Sprite> sprites = new();

    public Animator? animator;

    public GameObject? FORGIVENESS;

    public GameObject? PUNISHMENT;

    public CanvasGroup? canvasGroup;

    private static HearSlider? _instance;

    private RectTransform? angelImage_RT;

    private RectTransform? devilImage_RT;

    private PlayerModel? playerModel;

    private float sliderValue;

    private bool isKeyDown;

    /// <summary>The one live meter, found when none is remembered.</summary>
    public static HearSlider? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = FindObjectOfType<HearSlider>();
            }

            return _instance;
        }
    }

    /// <summary>The run has started: the meter shows.</summary>
    public bool IsKeyDown => isKeyDown;

    public override void Init()
    {
        _instance = this;
        playerModel = ModelManager.GetModel<PlayerModel>();
        angelImage_RT = angelImage?.RectTransform;
        devilImage_RT = devilImage?.RectTransform;
        slider?.OnValueChanged.AddListener(RefreshImage);
        scaler = UIManager.Instance.GetCanvasScaler;
        new MsgSubscriptions()
            .Add(BusMessages.RefreshHearSlider, RefreshHearSlider)
            .Add(BusMessages.AngelEndDistance, AngelEndDistance)
            .Add(BusMessages.DevilEndDistance, DevilEndDistance)
            .Add(BusMessages.FORGIVENESS_PUNISHMENT, FORGIVENESS_PUNISHMENT)
            .Add(MsgManagerType.TextScale, TextScale);
    }

    public override void Show()
    {
        _camera = Camera.Main;
        player = PlayerController.Instance;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }

        var balance = Balance;
        if (slider is not null)
        {
            slider.Value = 100f - balance;
        }

        SetData(balance, "#ff7800", "HUMAN");
        isKeyDown = false;
        SetFill(angelImage, 1f);
        SetFill(devilImage, 1f);
        base.Show();
    }

    /// <summary>The run starts: the meter shows.</summary>
    public void StartGames()
    {
        isKeyDown = true;
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
        }
    }

    /// <summary>Aims the meter at <paramref name="value"/> and shows the side's picture and the title in its colour.</summary>
    public void SetData(int value, string colorNum, string textStr)
    {
        sliderValue = 100f - value;
        var picture = value > 50 ? 0 : value < 50 ? 2 : 1;
        if (spritesImage is not null && picture < sprites.Count)
        {
            spritesImage.Sprite = sprites[picture];
        }

        if (showStateText is null)
        {
            return;
        }

        showStateText.Value = textStr;
        if (Color.TryParseHtml(colorNum, out var colour))
        {
            showStateText.DoColor(colour, _speed).SetSpeedBased().SetLink(GameObject);
        }
    }

    /// <summary>The runner's grade changed: colour and title of the new one, the meter aimed at the balance.</summary>
    public void RefreshHearSlider(ColourTitle grade) => SetData(Balance, grade.Colour, grade.Title);

    /// <summary>The meter's value moved to <paramref name="v"/>: the bars meet <c>v × 3.065</c> units (whole) from the left end.</summary>
    public void RefreshImage(float v)
    {
        var w = (int)(v * UnitsPerPoint);
        if (angelImage_RT is not null)
        {
            angelImage_RT.OffsetMin = new Vector2(w, 0f);
        }

        if (devilImage_RT is not null)
        {
            devilImage_RT.OffsetMax = new Vector2(-(MeterWidth - w), 0f);
        }
    }

    /// <summary>The share of the heaven-side stretch left, on the angel bar.</summary>
    public void AngelEndDistance(float f) => EndDistance(angelImage, f);

    /// <summary>The share of the hell-side stretch left, on the devil bar.</summary>
    public void DevilEndDistance(float f) => EndDistance(devilImage, f);

    /// <summary>The badge of a reward (forgiveness) or a punishment pops up.</summary>
    public void FORGIVENESS_PUNISHMENT(bool b)
    {
        animator?.Play(ShowState, 0f);
        FORGIVENESS?.SetActive(b);
        PUNISHMENT?.SetActive(!b);
    }

    /// <summary>The title swells and settles when a prop shows or goes.</summary>
    public void TextScale(object? obj)
    {
        if (showStateText is null)
        {
            return;
        }

        var title = showStateText.Transform;
        Sequence.Create()
            .Append(title.DoScale(1.5f, 0.5f))
            .Append(title.DoScale(1f, 0.5f))
            .SetLink(GameObject);
    }

    protected override void Update()
    {
        if (slider is not null && slider.Value != sliderValue)
        {
            slider.Value = MathX.MoveTowards(slider.Value, sliderValue, MeterSpeed * Time.DeltaTime);
        }
    }

    // The meter follows the character sideways at a fixed height on the screen.
    protected override void FixedUpdate()
    {
        if (headImage is null || !IsAlive(player) || !IsAlive(_camera))
        {
            return;
        }

        var viewport = _camera!.WorldToViewportPoint(player!.Transform.Position + new Vector3(0f, _high, 0f));
        var size = CanvasSize();
        headImage.AnchoredPosition3D = new Vector3((viewport.X * size.X) - (size.X / 2f), _high * 100f, 0f);
    }

    private int Balance => playerModel?.GetFraction ?? 50;

    // The canvas as it is laid out on this screen: the reference square widened to the screen's shape.
    private Vector2 CanvasSize()
    {
        var canvas = scaler?.Transform as RectTransform;
        var rect = canvas?.Rect;
        return rect is { Width: > 0f, Height: > 0f } r ? new Vector2(r.Width, r.Height) : scaler?.ReferenceResolution ?? Vector2.Zero;
    }

    private void EndDistance(Image? bar, float f)
    {
        var fill = Math.Clamp(f, 0f, 1f);
        SetFill(bar, fill);
        if (fill == 0f)
        {
            Sequence.Create().AppendInterval(CloseSeconds).AppendCallback(static () => UIManager.Instance.CloseUI(PanelName.HeadStatePanel)).SetLink(GameObject);
        }
    }

    private static void SetFill(Image? bar, float fill)
    {
        if (bar is not null)
        {
            bar.FillAmount = fill;
        }
    }
}
