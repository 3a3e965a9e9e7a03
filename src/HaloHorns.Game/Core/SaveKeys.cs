using System.Globalization;

namespace HaloHorns.Game.Core;

/// <summary>
/// Every key of the saved-key store. The strings are what saved games already hold: never
/// change one. Each reader names its own default; bools are stored as 1 and 0.
/// </summary>
public static class SaveKeys
{
    /// <summary>Level number shown to the player; default 1.</summary>
    public const string Level = "LEVEL";

    /// <summary>Index into the level file list; default 0.</summary>
    public const string SceneIndex = "SceneIndex";

    /// <summary>Angel coins owned; default 100 when the progress model loads, 0 elsewhere.</summary>
    public const string AngelCoin = "AngelCoin";

    /// <summary>Devil coins owned; defaults as <see cref="AngelCoin"/>.</summary>
    public const string DevilCoin = "DevilCoin";

    /// <summary>Index into the character table; default 0.</summary>
    public const string RoleDatasIndex = "RoleDatasIndex";

    /// <summary>Wing item n owned (n from 1; item 0 has no key); default 0.</summary>
    public const string UnlockItemPrefix = "UnlockItem_";

    /// <summary>Next wing item to unlock; default 1.</summary>
    public const string UnlockItemsIndex = "UnlockItems_Index";

    /// <summary>Selected wing item; default 0.</summary>
    public const string SelectItemsIndex = "SelectItems_Index";

    /// <summary>Float progress towards the next wing item; default 0.</summary>
    public const string ProgressNumber = "ProgressNumber";

    public const string UnlockItemSceneCount = "UnlockItem_SceneCount";

    /// <summary>Version of the saved building table: 0 none, 1 copied, 3 prices refreshed.</summary>
    public const string CreateBuildSceneData = "CreateBuildSceneData";

    /// <summary>Heaven building scene seen; default 0.</summary>
    public const string IsALook = "isA_Look";

    /// <summary>Hell building scene seen; default 0.</summary>
    public const string IsDLook = "isD_Look";

    /// <summary>Building-tour step; default 1.</summary>
    public const string XSYD_Index = "XSYD_Index";

    public const string ShowBuildSceneCount = "ShowBuildSceneCount";

    public const string GetDifferentWings = "Get different wings";

    public const string A_GiftBoxPanel = "A_GiftBoxPanel";

    public const string D_GiftBoxPanel = "D_GiftBoxPanel";

    public const string Score = "Score";

    /// <summary>"Russian" or "English"; default "".</summary>
    public const string Language = "Language";

    public const string LanguageStart = "LanguageStart";

    public const string Domen = "Domen";

    public const string AuthSuccess = "AuthSuccess";

    public const string Reward = "Reward";

    public const string FirstStart = "FirstStart";

    public const string SetupAudio = "SetupAudio";

    public const string VibroonAudio = "VibroonAudio";

    public const string MusicVolume = "musicVolume";

    public const string MusicVolumeAudioListener = "musicVolumeAudioListener";

    public const string TimeScale = "timeScale";

    public const string CurrentSensitivity = "CurrentSensitivity";

    public const string Inter_First_Show = "Inter_First_Show";

    /// <summary>"Russian" or "English" once the player has chosen in the settings; it wins over the system's language at every start.</summary>
    public const string ChosenLanguage = "ChosenLanguage";

    /// <summary>1 once the player has steered for the first time; the controls hint is not shown again.</summary>
    public const string ControlsHintDone = "ControlsHintDone";

    /// <summary>The key of wing item <paramref name="item"/>: "UnlockItem_" and the number.</summary>
    public static string UnlockItem(int item) => UnlockItemPrefix + item.ToString(CultureInfo.InvariantCulture);
}
