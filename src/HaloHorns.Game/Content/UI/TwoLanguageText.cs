using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Content.UI;

/// <summary>A label of a screen in the saved language, set each time it is shown; any other language keeps the text as laid out.</summary>
public sealed class TwoLanguageText : Behaviour
{
    public string russian = string.Empty;

    public string english = string.Empty;

    /// <summary>Puts one on the text's object.</summary>
    public static Text Add(Text text, string russian, string english)
    {
        var label = text.GameObject.AddComponent<TwoLanguageText>();
        label.russian = russian;
        label.english = english;
        text.Value = english;
        return text;
    }

    protected override void OnEnable() => Apply();

    /// <summary>Shows the text of the saved language.</summary>
    public void Apply()
    {
        if (GetComponent<Text>() is not { } text)
        {
            return;
        }

        switch (Runtime.Current.Saves.GetString(SaveKeys.Language))
        {
            case LanguageRule.Russian:
                text.Value = russian;
                break;
            case LanguageRule.English:
                text.Value = english;
                break;
        }
    }
}
