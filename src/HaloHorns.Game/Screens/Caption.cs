using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Screens;

/// <summary>A fixed caption of a screen, written in the saved language each time it shows; other languages keep the laid-out text.</summary>
public sealed class Caption : Behaviour
{
    public string russian = string.Empty;

    public string english = string.Empty;

    protected override void OnEnable() => ScreenTexts.Set(GetComponent<Text>(), russian, english);
}
