namespace HaloHorns.Game.Platform;

/// <summary>Which of the game's two languages a language code or name stands for.</summary>
public static class LanguageRule
{
    public const string Russian = "Russian";
    public const string English = "English";

    // The portal's codes of the Russian-speaking countries, and the device's own name for Russian.
    private static readonly string[] RussianCodes = ["be", "kk", "uk", "uz", "ru", Russian];

    /// <summary>"Russian" for the Russian-speaking codes and the name "Russian"; "English" for anything else.</summary>
    public static string LanguageFor(string? code) => Array.IndexOf(RussianCodes, code) >= 0 ? Russian : English;

    /// <summary>True for the two languages the game has texts in.</summary>
    public static bool IsKnown(string language) => language is Russian or English;
}
