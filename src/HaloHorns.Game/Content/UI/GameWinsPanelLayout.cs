using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/GameWinsPanel": over a shade, one window. At the top the verdict; under it the wing
/// section (the two wing pictures under their cover, the percentage, the take and decline
/// buttons); in the lower half the coin section (the run's coins, the multiplier dial with its
/// pointer, the advertised payout and the plain one). The wing buttons and the coin section share
/// the lower half: only one of them shows at a time.
/// </summary>
public static class GameWinsPanelLayout
{
    public static readonly Vector2 WindowSize = new(920f, 1040f);

    public static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<GameWinsPanel>(nameof(PanelName.GameWinsPanel), PanelType.Normal);
        ScreenKit.Shade(panel.Transform);
        var window = ScreenKit.Window(panel.Transform, WindowSize);

        var title = UIFactory.CreateText(window, "You Win Text", "WELL DONE", 78, GameWinsPanel.Green, size: new Vector2(860f, 110f)).At(0.5f, 1f, new Vector2(0f, -84f));
        title.OutlineWidth = 0.07f;
        title.OutlineColor = UIColors.TextDark;
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = 40;
        title.ResizeTextMaxSize = 78;
        title.RaycastTarget = false;
        panel.youWinText = title;

        WingSection(panel, window);
        CoinSection(panel, window);
        return panel.GameObject;
    }

    private static void WingSection(GameWinsPanel panel, RectTransform window)
    {
        var section = PanelStyle.Fill("Get Fill Base", window);
        panel.getFillBase = section.GameObject;
        ScreenKit.Label(section, "Fill Caption", "НОВЫЕ КРЫЛЬЯ", "NEW WINGS", 44, UIColors.TextDark, new Vector2(700f, 56f)).At(0.5f, 1f, new Vector2(0f, -185f)).Shadow = false;

        var pictures = UIFactory.CreateRect("Pictures", section, new Vector2(480f, 200f)).At(0.5f, 1f, new Vector2(0f, -320f));
        panel.angelImage = ScreenKit.Picture(pictures, "Angel Image", null, 200f).At(0.5f, 0.5f, new Vector2(-115f, 0f));
        panel.devilImage = ScreenKit.Picture(pictures, "Devil Image", null, 200f).At(0.5f, 0.5f, new Vector2(115f, 0f));
        // The window's own colour: the part of the wings still to be earned shows as a faint ghost.
        var cover = UIFactory.CreateImage(pictures, "Fill Image", null, Color.Html("#FBFAFC").WithAlpha(0.72f));
        cover.RectTransform.Stretch();
        cover.Type = ImageType.Filled;
        cover.FillMethod = FillMethod.Vertical;
        cover.FillOrigin = FillOrigin.Top;
        cover.RaycastTarget = false;
        panel.fillImage = cover;

        var percent = UIFactory.CreateText(section, "Fill Number Text", "0.0%", 50, UIColors.Gold, size: new Vector2(400f, 60f)).At(0.5f, 1f, new Vector2(0f, -455f));
        percent.OutlineWidth = 0.08f;
        percent.OutlineColor = PanelStyle.TitleOutline;
        percent.RaycastTarget = false;
        panel.fillNumberText = percent;

        // In focus order: take, then decline.
        panel.getFillNoADButton = ScreenKit.TextButton(section, "Get Fill No AD Button", "ЗАБРАТЬ", "TAKE", UIColors.Green, new Vector2(460f, 130f)).At(0.5f, 0f, new Vector2(0f, 300f));
        panel.getFillADButton = AdvertButton(section, "Get Fill AD Button", "ЗАБРАТЬ", "TAKE", new Vector2(460f, 130f), RewardIds.GameWinsFill).At(0.5f, 0f, new Vector2(0f, 300f));
        panel.noShanksButton = ScreenKit.TextButton(section, "No Shanks Button", "НЕТ, СПАСИБО", "NO, THANKS", UIColors.Grey, new Vector2(380f, 96f)).At(0.5f, 0f, new Vector2(0f, 150f));
    }

    private static void CoinSection(GameWinsPanel panel, RectTransform window)
    {
        var section = PanelStyle.Fill("Get Coin Base", window);
        panel.getCoinBase = section.GameObject;

        var coins = UIFactory.CreateRect("Coins", section, new Vector2(400f, 80f)).At(0.5f, 0f, new Vector2(0f, 505f));
        CoinIcons(panel, coins, new Vector2(-80f, 0f), 80f);
        var count = UIFactory.CreateText(coins, "Coin Count Text", "0", 60, UIColors.Gold, TextAnchor.MiddleLeft, new Vector2(240f, 76f)).At(0.5f, 0.5f, new Vector2(80f, 0f));
        count.OutlineWidth = 0.08f;
        count.OutlineColor = PanelStyle.TitleOutline;
        count.RaycastTarget = false;
        panel.coinCountText = count;

        var dial = UIFactory.CreateImage(section, "Dial", ScreenIcons.Dial, Color.White, new Vector2(420f, 223f)).At(0.5f, 0f, new Vector2(0f, 350f));
        dial.RaycastTarget = false;
        var pointer = UIFactory.CreateImage(dial.RectTransform, "Pointer Image", ScreenIcons.Pointer, Color.White, new Vector2(420f, 52f)).At(0.5f, 0f, new Vector2(0f, 13f));
        pointer.RaycastTarget = false;
        panel.pointerImage = pointer.GameObject;

        // In focus order: the plain payout first, so Enter never asks for an advertisement.
        var plain = ScreenKit.TextButton(section, "Next Scene Button", "ПРОСТО ЗАБРАТЬ", "JUST CLAIM", UIColors.Grey, new Vector2(380f, 80f)).At(0.5f, 0f, new Vector2(0f, 55f));
        panel.nextSceneButton = plain;

        var group = UIFactory.CreateRect("Next AD Group", section, new Vector2(560f, 120f)).At(0.5f, 0f, new Vector2(0f, 170f));
        var advertised = AdvertButton(group, "Next AD Scene Button", "ПОЛУЧИТЬ X5", "GET X5", new Vector2(560f, 120f), RewardIds.GameWinsNext);
        panel.nextADSceneButton = advertised;
        // The label shrinks to fit between the advertisement sign and the reward at the right end.
        var label = advertised.Transform.Find("Text")!;
        ((RectTransform)label).OffsetMax = new Vector2(-215f, 0f);
        var multiple = label.GetComponent<Text>()!;
        multiple.HorizontalOverflow = HorizontalWrapMode.Wrap;
        panel.multipleText = multiple;
        var reward = UIFactory.CreateText(advertised.RectTransform, "Reward Coin Count Text", "0", 46, Color.White, TextAnchor.MiddleLeft, new Vector2(140f, 70f)).At(1f, 0.5f, new Vector2(-82f, 4f));
        reward.ResizeTextForBestFit = true;
        reward.ResizeTextMinSize = 24;
        reward.ResizeTextMaxSize = 46;
        reward.RaycastTarget = false;
        panel.rewardCoinCountText = reward;
        CoinIcons(panel, advertised.RectTransform, new Vector2(-180f, 4f), 56f, anchorX: 1f);
    }

    // A green button with the advertisement sign at its left end, which plays the advertisement of its reward.
    private static Button AdvertButton(Transform parent, string name, string russian, string english, Vector2 size, int reward)
    {
        var button = ScreenKit.TextButton(parent, name, russian, english, UIColors.Green, size);
        var label = (RectTransform)button.Transform.Find("Text")!;
        label.OffsetMin = new Vector2(size.Y * 0.9f, label.OffsetMin.Y);
        ScreenKit.Picture(button.RectTransform, "Advert", ScreenIcons.Advert, size.Y * 0.55f).At(0f, 0.5f, new Vector2(size.Y * 0.5f, 4f));
        button.GameObject.AddComponent<RewardedAdsButton>().adsID = reward;
        return button;
    }

    private static void CoinIcons(GameWinsPanel panel, RectTransform parent, Vector2 at, float size, float anchorX = 0.5f)
    {
        panel.angeCoinImage.Add(Coin(parent, ScreenIcons.AngelCoin, at, size, anchorX));
        panel.devilCoinImage.Add(Coin(parent, ScreenIcons.DevilCoin, at, size, anchorX));
    }

    private static GameObject Coin(RectTransform parent, Sprite sprite, Vector2 at, float size, float anchorX) =>
        ScreenKit.Picture(parent, sprite.Name, sprite, size).At(anchorX, 0.5f, at).GameObject;
}
