using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>The pause card: dimmed screen, a rounded panel with the title and four big buttons, in the saved language.</summary>
public static class PauseOverlayLayout
{
    /// <summary>Over the panels and the loading screen, under the advertisement card and the tester's tools.</summary>
    public const int SortingOrder = 25;

    private static readonly Vector2 ButtonSize = new(520f, 104f);

    /// <summary>Builds the overlay once per process; later calls find it.</summary>
    public static PauseOverlay Build()
    {
        if (PauseOverlay.Instance is { } existing)
        {
            return existing;
        }

        var canvas = PanelStyle.CreateCanvas(nameof(PauseOverlay), SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var overlay = canvas.GameObject.AddComponent<PauseOverlay>();

        var dim = PanelStyle.Fill("Card", canvas.Transform);
        dim.GameObject.AddComponent<Image>().Color = PanelStyle.PopDim;
        overlay.card = dim.GameObject;
        var panel = UIFactory.CreatePanel(dim, "Panel", new Vector2(680f, 780f));
        var title = TwoLanguageText.Add(UIFactory.CreateText(panel.RectTransform, "Title", "Paused", 72, UIColors.TextDark, size: new Vector2(600f, 100f)), "Пауза", "Paused");
        title.RectTransform.AnchoredPosition = new Vector2(0f, 280f);
        title.RaycastTarget = false;

        // A column that closes up when the settings button is hidden.
        var column = UIFactory.CreateRect("Buttons", panel.RectTransform, new Vector2(ButtonSize.X, 540f));
        column.AnchoredPosition = new Vector2(0f, -70f);
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 26f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        overlay.resumeButton = ScreenKit.TextButton(column, "Resume", "Продолжить", "Resume", UIColors.Green, ButtonSize);
        overlay.settingsButton = ScreenKit.TextButton(column, "Settings", "Настройки", "Settings", UIColors.Blue, ButtonSize);
        overlay.menuButton = ScreenKit.TextButton(column, "Menu", "В меню", "Main menu", UIColors.Blue, ButtonSize);
        overlay.quitButton = ScreenKit.TextButton(column, "Quit", "Выйти из игры", "Quit game", UIColors.Grey, ButtonSize);
        var controls = TwoLanguageText.Add(UIFactory.CreateText(panel.RectTransform, "Controls", ControlsHint.English, 30, UIColors.Grey, size: new Vector2(600f, 50f), bold: false), ControlsHint.Russian, ControlsHint.English);
        controls.RectTransform.AnchoredPosition = new Vector2(0f, -335f);
        controls.RaycastTarget = false;
        dim.GameObject.SetActive(false);
        return overlay;
    }
}
