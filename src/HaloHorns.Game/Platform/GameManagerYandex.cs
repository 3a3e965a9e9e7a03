using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Storage;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Platform;

/// <summary>
/// The game's side of the web portal. At start-up it sets the first-start defaults and chooses
/// the language from the device; the portal then tells it the player's language by calling
/// <see cref="LanguageSDK"/> (on the desktop the command line's language stands in for that call).
/// </summary>
public sealed class GameManagerYandex : Behaviour
{
    private const float DefaultSensitivity = 5f;
    private const float DefaultMusicVolume = 0.7f;

    private static GameManagerYandex? _instance;

    static GameManagerYandex()
    {
        GameState.OnReset(static () => _instance = null);
    }

    // Per reward id, the reward handler of the screen that asked for it last.
    private readonly Action?[] _rewardReceivers = new Action?[RewardIds.Count];

    /// <summary>The language code the portal reports ("ru", "en"...), none when there is no portal.</summary>
    public string? portalLanguage;

    /// <summary>The boot object; the shell does not use it.</summary>
    public GameManager? GameManager;

    /// <summary>The shell: the one made last, or the one found in the loaded scenes.</summary>
    public static GameManagerYandex? Instance => IsAlive(_instance) ? _instance : _instance = FindObjectOfType<GameManagerYandex>();

    /// <summary>Portal callback with the player's language code: logs it and applies the language rule.</summary>
    public void LanguageSDK(string lang)
    {
        Log.Info("События Определение языка в Яндексе! Язык: " + lang);
        Log.Info(Runtime.Current.App.SystemLanguage);
        SwitchLanguageSDK(lang);
    }

    /// <summary>Applies the language rule to a code and stores the language.</summary>
    public void SwitchLanguageSDK(string lang)
    {
        var language = LanguageRule.LanguageFor(lang);
        Localization.CurrentLanguage = language;
        Saves.SetString(SaveKeys.Language, language);
    }

    /// <summary>As <see cref="SwitchLanguageSDK"/>, and notes that the portal has set the language.</summary>
    public void SwitchLanguage(string lang)
    {
        SwitchLanguageSDK(lang);
        Saves.SetInt(SaveKeys.LanguageStart, 1);
    }

    /// <summary>Hands the saved language, if it is one of the two, to the localization.</summary>
    public void SwitchLanguage()
    {
        var language = Saves.GetString(SaveKeys.Language);
        if (LanguageRule.IsKnown(language))
        {
            Localization.CurrentLanguage = language;
        }
    }

    /// <summary>
    /// A screen asks for reward <paramref name="id"/>: <paramref name="rewarded"/> is called when an
    /// advertisement for it has been watched to the end, replacing whoever asked before. Ids outside
    /// 0…5 are ignored. Nothing is shown here; the advertisement button plays the advertisement.
    /// </summary>
    public void ShowRewardAdvertisment(int id, Action rewarded)
    {
        ArgumentNullException.ThrowIfNull(rewarded);
        if (RewardIds.IsValid(id))
        {
            _rewardReceivers[id] = rewarded;
        }
    }

    /// <summary>Pays out reward <paramref name="id"/> to the screen that asked for it last; other ids do nothing.</summary>
    public void RewardGetting(int id)
    {
        if (RewardIds.IsValid(id))
        {
            _rewardReceivers[id]?.Invoke();
        }
    }

    private static SaveStore Saves => Runtime.Current.Saves;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        var saves = Saves;
        if (saves.GetFloat(SaveKeys.CurrentSensitivity) == 0f)
        {
            saves.SetFloat(SaveKeys.CurrentSensitivity, DefaultSensitivity);
        }

        if (saves.GetInt(SaveKeys.FirstStart) == 0)
        {
            saves.SetInt(SaveKeys.FirstStart, 1);
            saves.SetInt(SaveKeys.SetupAudio, 1);
            DefaultVolume(SaveKeys.MusicVolume);
            DefaultVolume(SaveKeys.MusicVolumeAudioListener);
        }

        LanguageSDK(Runtime.Current.App.SystemLanguage);
        if (portalLanguage is not null)
        {
            LanguageSDK(portalLanguage);
        }

        SwitchLanguage();
    }

    private static void DefaultVolume(string key)
    {
        if (Saves.GetFloat(key) == 0f)
        {
            Saves.SetFloat(key, DefaultMusicVolume);
        }
    }
}
