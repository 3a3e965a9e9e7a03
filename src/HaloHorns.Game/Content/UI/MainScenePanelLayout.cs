/*
 * Builds the main scene's panel in code and passes its controls to the MainScenePanel component.
 * Creation order decides what lies on top: the start area comes first, the side buttons over it,
 * and the blocker last over everything. SideButton makes the three edge buttons, and BuildingParts
 * adds the icon, lock and red dot to heaven and hell. Several children are named by
 * MainScenePanel's constants, so those names tie the layout to the panel.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Sprites;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/MainScenePanel": under everything a tap area that starts the run, with its hint
/// at the bottom; the wings button on the right edge, the heaven and hell buttons on the left,
/// each with its lock and its red dot; over them the blocker of the slide-out.
/// </summary>
public static class MainScenePanelLayout
{
    public const string StartAreaName = "Start Area";

    /// <summary>
    /// The pictures on the buttons are fractions of this size, so they scale along: the wings at
    /// 0.78 come to about 133 units and the lock at 0.5 to 85.
    /// </summary>
    public const float ButtonSize = 170f;

    /// <summary>The top bar's height the start area leaves free.</summary>
    public const float TopBar = 200f;

    public static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<MainScenePanel>(nameof(PanelName.MainScenePanel), PanelType.Normal);
        var root = panel.Transform;
        panel._canvasGroup = panel.GameObject.AddComponent<CanvasGroup>();

        // The clear colour hides the image, yet it still receives raycasts, which gives the start
        // button an area to be pressed.
        var area = UIFactory.CreateImage(root, StartAreaName, null, Color.Clear);
        area.RectTransform.Stretch();
        area.RectTransform.OffsetMax = new Vector2(0f, -TopBar);
        var start = area.GameObject.AddComponent<Button>();
        // The listener is bound by method name; nameof makes a rename of StartGames show up at
        // compile time.
        start.OnClick.AddPersistentListener(panel, nameof(MainScenePanel.StartGames));
        panel.startButton = start;
        var hint = ScreenKit.Label(area.RectTransform, "Start Hint", "НАЖМИ, ЧТОБЫ НАЧАТЬ", "TAP TO START", 60, Color.White, new Vector2(900f, 90f)).At(0.5f, 0f, new Vector2(0f, 150f));
        hint.OutlineWidth = 0.07f;
        hint.OutlineColor = UIColors.TextDark;
        // Grows to 1.08 in 0.6 seconds and back in another 0.6, without end because of the -1. The
        // link ties the tween to the hint, so it does not outlive the object it scales.
        hint.Transform.DoScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(hint.GameObject);

        var wings = SideButton(root, "SelectA_D Button", UIColors.Blue, "КРЫЛЬЯ", "WINGS", 1f, 0f);
        // The sprite is loaded while the panel is being built, so it must be available to
        // ResourcesManager by then.
        var picture = ResourcesManager.Load<Sprite>(ResourcesType.Sprite, WingPictures.AngelPrefix + "0");
        ScreenKit.Picture(wings.Transform.Find(MainScenePanel.BaseImageName)!, "Wings", picture, ButtonSize * 0.78f).At(0.5f, 0.5f, new Vector2(0f, 16f));
        panel.selectA_DButton = wings;

        var heaven = SideButton(root, "GoAngelScene Button", UIColors.Heaven, "РАЙ", "HEAVEN", 0f, 110f);
        // The out argument writes straight into the panel's field, so AngelRedDot has to stay a
        // field and not become a property.
        BuildingParts(heaven, ScreenIcons.Heaven, out panel.AngelRedDot);
        panel.goAngelSceneButton = heaven;
        // At 110 above and below the middle, the two 170 high buttons leave 50 units between them.
        var hell = SideButton(root, "GoDevilScene Button", UIColors.Hell, "АД", "HELL", 0f, -110f);
        BuildingParts(hell, ScreenIcons.Hell, out panel.DevilRedDot);
        panel.goDevilSceneButton = hell;

        // Invisible but pressable once active, so it catches every press meant for the controls
        // beneath. It starts inactive, otherwise the panel could not be used.
        var blocker = UIFactory.CreateImage(root, "Occlusion Ray Image", null, Color.Clear);
        blocker.RectTransform.Stretch();
        blocker.GameObject.SetActive(false);
        panel.occlusionRayImage = blocker.GameObject;
        return panel.GameObject;
    }

    // Out of sight at the panel's start: the slide-in brings it in from its edge.
    private static Button SideButton(Transform root, string name, Color colour, string russian, string english, float edge, float y)
    {
        // The sign follows the edge: 1 moves the button right by SlideOffset and 0 moves it left,
        // outwards in both cases.
        var image = UIFactory.CreateImage(root, name, UISprites.Button, colour, new Vector2(ButtonSize, ButtonSize)).At(edge, 0.5f, new Vector2(edge > 0.5f ? MainScenePanel.SlideOffset : -MainScenePanel.SlideOffset, y));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var face = PanelStyle.Fill(MainScenePanel.BaseImageName, image.RectTransform);
        // The face has its own group, so the caption and anything placed inside it can fade
        // without the coloured tile behind.
        face.GameObject.AddComponent<CanvasGroup>();
        var label = ScreenKit.Label(face, "Label", russian, english, 34, Color.White, new Vector2(ButtonSize - 16f, 44f)).At(0.5f, 0f, new Vector2(0f, 28f));
        label.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        return button;
    }

    /// <summary>
    /// Adds the parts directly to the button, outside the face, so the face's group does not affect
    /// them. Icon and lock share the middle of the button; the lock and the red dot start hidden,
    /// which makes unlocked with nothing new the initial look.
    /// </summary>
    private static void BuildingParts(Button button, Sprite icon, out GameObject redDot)
    {
        var t = button.Transform;
        ScreenKit.Picture(t, MainScenePanel.UnlockImageName, icon, ButtonSize * 0.62f).At(0.5f, 0.5f, new Vector2(0f, 16f));
        var locked = ScreenKit.Picture(t, MainScenePanel.LockImageName, ScreenIcons.Lock, ButtonSize * 0.5f, UIColors.TextDark.WithAlpha(0.85f)).At(0.5f, 0.5f, new Vector2(0f, 18f));
        locked.GameObject.SetActive(false);
        redDot = ScreenKit.Picture(t, "Red Dot", ScreenIcons.RedDot, 44f).At(1f, 1f, new Vector2(-10f, -10f)).GameObject;
        redDot.SetActive(false);
    }
}
