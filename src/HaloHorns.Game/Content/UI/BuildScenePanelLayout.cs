using System.Numerics;
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/BuildScenePanel": the way back to the game at the bottom left, the way across to
/// the other building scene at the bottom right (each with a red dot and the tour's pointing
/// hand), the short-of-coins caption between them, the three hidden templates of the floating
/// buttons, and over all of them the tour's dimming mask. The panel itself lets drags through
/// to the scene.
/// </summary>
public static class BuildScenePanelLayout
{
    public const string AssetPath = "UI/Panel/" + nameof(PanelName.BuildScenePanel);

    public static readonly Vector2 NavigationSize = new(300f, 120f);

    public static readonly Vector2 FloatingSize = new(250f, 96f);

    private static readonly Color HellButton = Color.Html("#D8342E");

    public static void Register(AssetRegistry assets) => assets.RegisterPrefab(AssetPath, Build);

    private static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<BuildScenePanel>(nameof(PanelName.BuildScenePanel), PanelType.Normal);
        var root = panel.Transform;

        panel.homeButton = Navigation(root, "Home Button", "ИГРАТЬ", "PLAY", UIColors.Green, null, 0f);
        panel.To_HELL_Button = Navigation(root, "To_HELL Button", "В АД", "TO HELL", HellButton, ScreenIcons.Hell, 1f);
        panel.To_HEAVEN_Button = Navigation(root, "To_HEAVEN Button", "В РАЙ", "TO HEAVEN", UIColors.Blue, ScreenIcons.Heaven, 1f);

        panel.CoinNotEnough = UIFactory.CreateText(root, "Coin Not Enough", "Angel Coin Not Enough", 38, Color.White, size: new Vector2(620f, 60f)).At(0.5f, 0f, new Vector2(0f, 90f));
        panel.CoinNotEnough.OutlineWidth = 0.08f;
        panel.CoinNotEnough.OutlineColor = PanelStyle.TitleOutline;
        panel.CoinNotEnough.RaycastTarget = false;
        panel.CoinNotEnough.GameObject.SetActive(false);

        panel.coinBuildButton = Floating(root, "Coin Build Button", UIColors.Green, CoinFace);
        panel.adBuildButton = Floating(root, "AD Build Button", UIColors.Blue, AdFace);
        panel.adBuildButton.AddComponent<RewardedAdsButton>().adsID = BuildButtonItem.RewardId;
        panel.lockBuildButton = Floating(root, "Lock Build Button", UIColors.Grey, LockFace);

        var mask = ScreenKit.Shade(root);
        mask.GameObject.Name = "XSYD";
        panel.XSYD = mask.GameObject;
        panel.XSYD.SetActive(false);
        return panel.GameObject;
    }

    private static Button Navigation(Transform parent, string name, string russian, string english, Color color, Sprite? icon, float side)
    {
        var button = ScreenKit.TextButton(parent, name, russian, english, color, NavigationSize)
            .At(side, 0f, new Vector2((side == 0f ? 1f : -1f) * ((NavigationSize.X / 2f) + 40f), (NavigationSize.Y / 2f) + 40f));
        if (icon is not null)
        {
            ScreenKit.Picture(button.Transform, "Icon", icon, 84f).At(0f, 0.5f, new Vector2(58f, 4f));
            ((RectTransform)button.Transform.Find("Text")!).OffsetMin = new Vector2(104f, 10f);
        }

        var dot = ScreenKit.Picture(button.Transform, BuildScenePanel.RedDotName, ScreenIcons.RedDot, 44f).At(1f, 1f, new Vector2(-8f, -8f));
        dot.GameObject.SetActive(false);
        PointingHand(button.Transform);
        return button;
    }

    // A floating button's template: hidden, copied over a spot by the panel.
    private static GameObject Floating(Transform parent, string name, Color color, Action<RectTransform> face)
    {
        var image = UIFactory.CreateImage(parent, name, UISprites.Button, color, FloatingSize);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        face(image.RectTransform);
        PointingHand(image.RectTransform);
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    private static void CoinFace(RectTransform button)
    {
        ScreenKit.Picture(button, BuildButtonItem.CoinAImageName, ScreenIcons.AngelCoin, 64f).At(0f, 0.5f, new Vector2(48f, 0f));
        ScreenKit.Picture(button, BuildButtonItem.CoinDImageName, ScreenIcons.DevilCoin, 64f).At(0f, 0.5f, new Vector2(48f, 0f));
        FaceText(button, BuildButtonItem.CoinCountTextName, "0");
    }

    private static void AdFace(RectTransform button)
    {
        ScreenKit.Picture(button, "AD Image", ScreenIcons.Advert, 64f).At(0f, 0.5f, new Vector2(48f, 0f));
        FaceText(button, "AD Text", "FREE").Captioned("ДАРОМ", "FREE");
    }

    private static void LockFace(RectTransform button)
    {
        ScreenKit.Picture(button, "Lock Image", ScreenIcons.Lock, 60f).At(0f, 0.5f, new Vector2(46f, 0f));
        FaceText(button, BuildButtonItem.UnlockLevelTextName, "LEVEL 1");
    }

    private static Text FaceText(RectTransform button, string name, string value)
    {
        var text = UIFactory.CreateText(button, name, value, 40, Color.White, TextAnchor.MiddleCenter, new Vector2(FloatingSize.X - 96f, FloatingSize.Y - 16f)).At(1f, 0.5f, new Vector2(-((FloatingSize.X - 96f) / 2f) - 8f, 0f));
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 20;
        text.ResizeTextMaxSize = 40;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    // The tour's hand over a control, pointing down at it; hidden until the tour shows it.
    private static void PointingHand(Transform control)
    {
        var hand = ScreenKit.Picture(control, BuildScenePanel.XsydImageName, BuildingSprites.PointingHand, 110f).At(0.5f, 1f, new Vector2(0f, 62f));
        hand.GameObject.SetActive(false);
    }
}
