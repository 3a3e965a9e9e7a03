using System.Numerics;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>The steering hint of a first run: a white pill with the line at the foot of the screen, under the runner.</summary>
public static class ControlsHintLayout
{
    public static ControlsHint Build()
    {
        var canvas = PanelStyle.CreateCanvas("ControlsHint", PanelStyle.SceneSortingOrder);
        var hint = canvas.GameObject.AddComponent<ControlsHint>();
        var pill = UIFactory.CreateImage(canvas.Transform, "Hint", UISprites.Pill, Engine.Rendering.Color.White.WithAlpha(0.92f), new Vector2(700f, 84f));
        pill.RectTransform.AnchorMin = pill.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        pill.RectTransform.AnchoredPosition = new Vector2(0f, 64f);
        pill.RaycastTarget = false;
        var text = UIFactory.CreateText(pill.RectTransform, "Text", ControlsHint.English, 40, UIColors.TextDark);
        text.RectTransform.Stretch();
        text.RaycastTarget = false;
        TwoLanguageText.Add(text, ControlsHint.Russian, ControlsHint.English);
        hint.hint = pill.GameObject;
        return hint;
    }
}
