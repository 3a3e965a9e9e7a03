using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Storage;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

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

    public const string MoreGamesTable = "ConfigFolder/More Games";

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

    /// <summary>Set when the portal reports an advertisement closed.</summary>
    public bool advClosed;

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

    /// <summary>Portal callback with the portal's domain ending: stores "ru", "com.tr" or, for any other, "com".</summary>
    public void DomenSDK(string tld)
    {
        Log.Info("События Определение домена в Яндексе! домен: " + tld);
        Saves.SetString(SaveKeys.Domen, PortalDomain.Stored(tld));
    }

    /// <summary>Portal callback: the player is signed in.</summary>
    public void SettingMame() => Saves.SetInt(SaveKeys.AuthSuccess, 1);

    /// <summary>Portal callback: the player is not signed in.</summary>
    public void AuthFals() => Saves.SetInt(SaveKeys.AuthSuccess, 0);

    /// <summary>Whether the portal reported the player signed in.</summary>
    public bool Auth() => Saves.GetInt(SaveKeys.AuthSuccess) == 1;

    public void AdvClosed() => advClosed = true;

    /// <summary>Portal callback: a rewarded advertisement is on screen, so the game pauses and is silent.</summary>
    public void RewardOpen() => Saves.SetInt(SaveKeys.Reward, 1);

    /// <summary>Portal callback: the rewarded advertisement is gone.</summary>
    public void RewardClose() => Saves.SetInt(SaveKeys.Reward, 0);

    public void ShortcutCreated() => Log.Info("События Ярлык добавлен, выдать награду!");

    /// <summary>Opens the portal's page of the maker's games on the stored domain.</summary>
    public void MoreGames()
    {
        var domain = PortalDomain.Stored(Saves.GetString(SaveKeys.Domen));
        var addresses = ShippedTables.Read<List<MoreGamesAddress>>(MoreGamesTable);
        if (addresses is null)
        {
            return;
        }

        var row = addresses.Find(a => a.domain == domain);
        if (row is null || row.address.Length == 0)
        {
            Log.Error($"Table \"{MoreGamesTable}\" has no address for the domain \"{domain}\".");
            return;
        }

        Runtime.Current.App.OpenUrl(row.address);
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

        // The command line's language rules this run; otherwise the player's own choice, once made,
        // wins over the system's.
        LanguageSDK(Runtime.Current.App.SystemLanguage);
        var chosen = saves.GetString(SaveKeys.ChosenLanguage);
        if (portalLanguage is not null)
        {
            LanguageSDK(portalLanguage);
        }
        else if (LanguageRule.IsKnown(chosen))
        {
            SwitchLanguageSDK(chosen);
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
