using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Screens;

/// <summary>The screens' texts in the saved language; any other language leaves a text as laid out.</summary>
public static class ScreenTexts
{
    /// <summary>The Russian or the English text for the saved "Language", or none when it is neither.</summary>
    public static string? Pick(string russian, string english) => Runtime.Current.Saves.GetString(SaveKeys.Language) switch
    {
        LanguageRule.Russian => russian,
        LanguageRule.English => english,
        _ => null,
    };

    /// <summary>Sets the text in the saved language; false (text unchanged) when the language is neither.</summary>
    public static bool Set(Text? text, string russian, string english)
    {
        var value = Pick(russian, english);
        if (text is null || value is null)
        {
            return false;
        }

        text.Value = value;
        return true;
    }
}
