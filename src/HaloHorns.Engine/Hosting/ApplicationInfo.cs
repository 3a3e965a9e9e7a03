using System.Globalization;

namespace HaloHorns.Engine.Hosting;

/// <summary>What the game may ask of the application: screen sleep, the device language, opening a web address, quitting.</summary>
public sealed class ApplicationInfo
{
    /// <summary>Screen sleep time-out in seconds; <see cref="NeverSleep"/> keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    public int SleepTimeout { get; set; } = -2;

    /// <summary>The device's language by its English name ("Russian", "English"...), from the UI culture.</summary>
    public string SystemLanguage { get; set; } = LanguageOf(CultureInfo.CurrentUICulture);

    public string Platform { get; set; } = OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : "Desktop";

    /// <summary>Set by the host; a headless host records the address instead.</summary>
    public Action<string>? UrlOpener { get; set; }

    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        Log.Info($"Open URL: {url}");
        UrlOpener?.Invoke(url);
    }

    public void Quit() => QuitRequested = true;

    public static string LanguageOf(CultureInfo culture)
    {
        // The neutral culture's English name is the bare language ("Russian", not "Russian (Russia)").
        var neutral = culture.IsNeutralCulture || culture.Parent.Name.Length == 0 ? culture : culture.Parent;
        return neutral.Name.Length == 0 || string.IsNullOrEmpty(neutral.EnglishName) ? "Unknown" : neutral.EnglishName;
    }
}
