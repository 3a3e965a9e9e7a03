using System.Numerics;
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/BuildCoinNotPanel", a pop-up: a window with the angel or the devil, the headline
/// and the hint how to earn that coin, a close cross and the green button back to the game.
/// </summary>
public static class BuildCoinNotPanelLayout
{
    public const string AssetPath = "UI/Panel/" + nameof(PanelName.BuildCoinNotPanel);

    public static readonly Vector2 WindowSize = new(820f, 640f);

    public static void Register(AssetRegistry assets) => assets.RegisterPrefab(AssetPath, Build);

    private static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<BuildCoinNotPanel>(nameof(PanelName.BuildCoinNotPanel), PanelType.Pop);
        var window = ScreenKit.Window(panel.Transform, WindowSize);
        panel.A_Image = ScreenKit.Picture(window, "A_Image", BuildingSprites.Angel, 190f).At(0.5f, 1f, new Vector2(0f, -120f)).GameObject;
        panel.D_Image = ScreenKit.Picture(window, "D_Image", BuildingSprites.Devil, 190f).At(0.5f, 1f, new Vector2(0f, -120f)).GameObject;

        panel.title = UIFactory.CreateText(window, "Title", "ANGEL COIN NOT ENOUGH?", 50, UIColors.TextDark, size: new Vector2(WindowSize.X - 80f, 80f)).At(0.5f, 1f, new Vector2(0f, -270f));
        panel.title.ResizeTextForBestFit = true;
        panel.title.ResizeTextMinSize = 26;
        panel.title.ResizeTextMaxSize = 50;
        panel.title.RaycastTarget = false;

        panel.wenan = UIFactory.CreateText(window, "Wenan", "Help more good people get angel coins", 36, UIColors.LevelLabel, size: new Vector2(WindowSize.X - 100f, 120f), bold: false).At(0.5f, 1f, new Vector2(0f, -380f));
        panel.wenan.ResizeTextForBestFit = true;
        panel.wenan.ResizeTextMinSize = 22;
        panel.wenan.ResizeTextMaxSize = 36;
        panel.wenan.RaycastTarget = false;

        panel.goGameSceneButton = ScreenKit.TextButton(window, "GoGameScene Button", "ИГРАТЬ", "PLAY", UIColors.Green, new Vector2(380f, 110f)).At(0.5f, 0f, new Vector2(0f, 90f));

        var close = ScreenKit.IconButton(window, "Close Button", ScreenIcons.Close, UIColors.Grey, 84f).At(1f, 1f, new Vector2(-30f, -30f));
        close.OnClick.AddPersistentListener(panel, nameof(BuildCoinNotPanel.CloseButton));
        return panel.GameObject;
    }
}
