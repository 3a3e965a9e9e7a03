/*
 * Assembles the game-over panel and gives its GameOverPanel component the window, title, retry
 * button and button label to work with. Build creates the root and shade first, then parents the
 * texts and the button to the window, and returns the root's object. The line of comfort is not
 * stored on the component.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>"UI/Panel/GameOverPanel": over a shade, a window with the verdict, a line of comfort and the retry button.</summary>
public static class GameOverPanelLayout
{
    public static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<GameOverPanel>(nameof(PanelName.GameOverPanel), PanelType.Normal);
        ScreenKit.Shade(panel.Transform);
        var window = ScreenKit.Window(panel.Transform, new Vector2(760f, 560f));
        panel.window = window;

        var title = PanelStyle.Title(window, "YOU FELL!", 96).At(0.5f, 1f, new Vector2(0f, -130f));
        title.Color = UIColors.Hell;
        // Longer wording shrinks from 96 down to 48 to fit the 680 by 130 box set below.
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = 48;
        title.ResizeTextMaxSize = 96;
        title.RectTransform.SizeDelta = new Vector2(680f, 130f);
        panel.titleText = title;
        ScreenKit.Label(window, "Comfort", "Судьба даёт ещё одну попытку", "Destiny gives you another try", 40, UIColors.TextDark, new Vector2(660f, 60f)).At(0.5f, 0.5f, new Vector2(0f, 0f)).Shadow = false;

        var retry = UIFactory.CreateButton(window, "Reset Scene Button", "TRY AGAIN", UIColors.Green, new Vector2(460f, 130f)).At(0.5f, 0f, new Vector2(0f, 120f));
        panel.resetSceneButton = retry;
        // Depends on the button having a child named "Text"; without one, Find yields null and
        // this line throws.
        panel.resetText = retry.Transform.Find("Text")!.GetComponent<Text>();
        return panel.GameObject;
    }
}
