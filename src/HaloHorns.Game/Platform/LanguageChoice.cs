using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Platform;

/// <summary>The player's choice of language in the settings: saved, applied at once to the screens' captions, and kept for later starts.</summary>
public static class LanguageChoice
{
    /// <summary>Takes "Russian" or "English"; anything else is ignored.</summary>
    public static void Choose(string language)
    {
        if (!LanguageRule.IsKnown(language))
        {
            return;
        }

        var saves = Runtime.Current.Saves;
        saves.SetString(SaveKeys.ChosenLanguage, language);
        saves.SetString(SaveKeys.Language, language);
        Localization.CurrentLanguage = language;
        foreach (var caption in Runtime.Current.Scenes.FindObjectsOfType<TwoLanguageText>())
        {
            caption.Apply();
        }
    }
}
