using HaloHorns.Engine.Hosting;

namespace HaloHorns.Game.Platform;

/// <summary>The localization service: the current language of the texts, kept under a saved key of its own.</summary>
public static class Localization
{
    public const string SaveKey = "Localization.CurrentLanguage";

    /// <summary>"Russian" or "English" once the portal shell has chosen; empty before.</summary>
    public static string CurrentLanguage
    {
        get => Runtime.Current.Saves.GetString(SaveKey);
        set => Runtime.Current.Saves.SetString(SaveKey, value);
    }
}
