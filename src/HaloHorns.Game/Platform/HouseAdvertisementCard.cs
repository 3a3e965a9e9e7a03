using System.Globalization;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Platform;

/// <summary>
/// The house advertisement on screen: a full-screen card over everything with a countdown and a
/// close control. Watched until the countdown ends it completes; closed before (the control or
/// Escape) it is skipped. It counts real seconds, since the game stands still under it.
/// </summary>
public sealed class HouseAdvertisementCard : Behaviour
{
    public const string AssetPath = "UI/HouseAdvertisement";

    /// <summary>Length of the countdown.</summary>
    public float seconds = 5f;

    /// <summary>The full-screen card; switched off while no advertisement plays.</summary>
    public GameObject? card;

    public Text? title;

    public Text? invitation;

    public Text? countdown;

    public Text? closeLabel;

    public Button? closeButton;

    /// <summary>The card's face: a press there is a click on the advertisement.</summary>
    public Button? face;

    private HouseAdvertisementService? _service;
    private IAdsShowListener? _listener;
    private string _unit = string.Empty;
    private float _endsAt;
    private int _shownSecond = -1;
    private string _countdownFormat = CountdownEnglish;

    private const string CountdownEnglish = "Reward in {0}";
    private const string CountdownRussian = "Награда через {0}";

    public bool IsShowing => _listener is not null;

    /// <summary>Seconds left on the countdown, counted down in whole seconds on the card.</summary>
    public float SecondsLeft => IsShowing ? MathF.Max(0f, _endsAt - Time.UnscaledNow) : 0f;

    /// <summary>A card of the asset, kept across scenes, hidden until it plays.</summary>
    public static HouseAdvertisementCard Create(HouseAdvertisementService service)
    {
        var asset = ResourcesManager.Load<GameObject>(AssetPath) ?? throw new InvalidOperationException($"The asset \"{AssetPath}\" is not registered.");
        var copy = Instantiate(asset);
        DontDestroyOnLoad(copy);
        var house = copy.GetComponent<HouseAdvertisementCard>()!;
        house._service = service;
        house.card?.SetActive(false);
        return house;
    }

    /// <summary>Shows the card in the current language and starts the countdown.</summary>
    public void Play(string adUnitId, IAdsShowListener listener)
    {
        _unit = adUnitId;
        _listener = listener;
        _endsAt = Time.UnscaledNow + seconds;
        _shownSecond = -1;
        ApplyLanguage(Runtime.Current.Saves.GetString(SaveKeys.Language));
        card?.SetActive(true);
        ShowCountdown();
    }

    /// <summary>The close control: the advertisement ends unwatched.</summary>
    public void Close() => End(ShowCompletionState.Skipped);

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
        face?.OnClick.AddListener(Clicked);
    }

    protected override void Update()
    {
        _service?.Tick();
        if (!IsShowing)
        {
            return;
        }

        if (GameInput.GetKeyDown(KeyCode.Escape))
        {
            Close();
        }
        else if (Time.UnscaledNow >= _endsAt)
        {
            End(ShowCompletionState.Completed);
        }
        else
        {
            ShowCountdown();
        }
    }

    private void Clicked() => _listener?.OnShowClick(_unit);

    private void End(ShowCompletionState state)
    {
        if (_listener is not { } listener)
        {
            return;
        }

        _listener = null;
        card?.SetActive(false);
        _service?.Ended(_unit, listener, state);
    }

    // Only when the whole second changes, so the countdown makes no text every frame.
    private void ShowCountdown()
    {
        var second = (int)MathF.Ceiling(SecondsLeft);
        if (second == _shownSecond || countdown is null)
        {
            return;
        }

        _shownSecond = second;
        countdown.Value = string.Format(CultureInfo.InvariantCulture, _countdownFormat, second);
    }

    private void ApplyLanguage(string language)
    {
        var russian = language == LanguageRule.Russian;
        if (!russian && language != LanguageRule.English)
        {
            // Any other value keeps the texts as laid out.
            return;
        }

        _countdownFormat = russian ? CountdownRussian : CountdownEnglish;
        SetText(title, russian ? "Построй свой рай и свой ад!" : "Build your own heaven and hell!");
        SetText(invitation, russian
            ? "Собирай монеты ангелов и демонов и улучшай здания рая и ада."
            : "Collect angel and devil coins and upgrade the buildings of heaven and hell.");
        SetText(closeLabel, russian ? "Закрыть" : "Close");
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
