using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// The loading scene's two canvases: the sky at the back, under the curtain, and in front of
/// the closed curtain the title, the progress bar and the loading text.
/// </summary>
public static class LoadingScreen
{
    /// <summary>What the text shows until the loading animation has chosen a language.</summary>
    public const string LaidOutText = "...";

    public static void Build()
    {
        var back = PanelStyle.CreateCanvas("LoadingBackdrop", PanelStyle.SceneSortingOrder);
        PanelStyle.SkyBackdrop(back.Transform);

        var front = PanelStyle.CreateCanvas("LoadingCanvas", PanelStyle.LoadingSortingOrder);
        var column = UIFactory.CreateRect("Column", front.Transform, new Vector2(900f, 600f));
        var title = PanelStyle.Title(column, "Halo & Horns", 120);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 150f);

        var bar = PanelStyle.ProgressBar(column, "LoadingSlider", new Vector2(640f, 56f));
        bar.RectTransform.AnchoredPosition = new Vector2(0f, -70f);

        // Left-aligned under the bar's start, so the dots grow without moving the word.
        var text = UIFactory.CreateText(column, "LoadingText", LaidOutText, 44, UIColors.TextDark, TextAnchor.MiddleLeft, new Vector2(640f, 64f));
        text.RectTransform.AnchoredPosition = new Vector2(12f, -150f);
        text.ShadowColor = Color.White.WithAlpha(0.6f);
        text.RaycastTarget = false;

        var loading = front.GameObject.AddComponent<AsyncLoadingScene>();
        loading._loadingSlider = bar;
        var animation = front.GameObject.AddComponent<LoadingAnimation>();
        animation.LoadingText = text;
    }
}
