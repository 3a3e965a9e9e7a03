/*
 * Builds the gift box panel in code and registers its builder with the asset registry under
 * AssetPath. Build creates the root with its GiftBoxPanel component, hangs the card and its
 * elements under it, and stores in the component's fields the parts the panel works with later.
 * The order matters in one place: the two kind pictures must exist before the coins, because each
 * coin becomes a child of its picture. Picture and GetButton make the parts that need the same
 * setup twice or several layers.
 */
using System.Numerics;
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/GiftBoxPanel": a rounded card tinted for the box kind, with the box's picture, the
/// dial of four multipliers and its pointer, the bonus under it beside the coin, the get button
/// (free label or advertisement label) and, a moment later, the decline button.
/// </summary>
public static class GiftBoxLayout
{
    /// <summary>
    /// The path ends in the enum member's name, here "UI/Panel/GiftBoxPanel", so renaming the
    /// member also moves the asset.
    /// </summary>
    public const string AssetPath = "UI/Panel/" + nameof(PanelName.GiftBoxPanel);

    public static readonly Color AngelBackground = Color.Html("#EAF6FF");
    public static readonly Color DevilBackground = Color.Html("#FFE1DA");

    public static void Register(AssetRegistry assets) => assets.RegisterPrefab(AssetPath, Build);

    private static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<GiftBoxPanel>(nameof(PanelName.GiftBoxPanel), PanelType.Pop);
        // The list order carries meaning: the angel colour goes in before the devil one, so
        // swapping these two lines swaps the card tints.
        panel.colors.Add(AngelBackground);
        panel.colors.Add(DevilBackground);
        var card = UIFactory.CreatePanel(panel.Transform, "Base", new Vector2(700f, 860f));
        card.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        panel.baseImage = card;
        var c = card.RectTransform;

        var title = PanelStyle.Title(c, "GIFT", 72);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 330f);
        TwoLanguageText.Add(title, "ПОДАРОК", "GIFT");
        // Both pictures get the same size and spot and are left active here, so the panel has to
        // hide one of them.
        panel.AngelImage = Picture(c, "AngelImage", BonusSprites.AngelPresent);
        panel.DevilImage = Picture(c, "DevilImage", BonusSprites.DevilPresent);

        // Centred at -130, the dial spans 90 to -350 on the card. Its top meets the lower edge of
        // the pictures (190 - 100), and its lower part overlaps the bonus and the get button,
        // which are created after it.
        var dial = UIFactory.CreateImage(c, "Dial", BonusSprites.Dial, Color.White, new Vector2(440f, 440f));
        dial.RectTransform.AnchoredPosition = new Vector2(0f, -130f);
        dial.RaycastTarget = false;
        var pointer = UIFactory.CreateImage(dial.RectTransform, "Pointer", BonusSprites.Pointer, Color.White, new Vector2(230f, 44f));
        // The pivot lies 207 of the 230 units from the left end, so a rotation swings the long
        // left arm and leaves a tail of 23 units behind the hub.
        pointer.RectTransform.Pivot = new Vector2(0.9f, 0.5f);
        pointer.RaycastTarget = false;
        panel.pointerImage = pointer.GameObject;

        var coins = UIFactory.CreateRect("Bonus", c, new Vector2(420f, 110f));
        coins.AnchoredPosition = new Vector2(0f, -210f);
        panel.showCoinCountText = UIFactory.CreateText(coins, "Amount", "0", 80, UIColors.TextDark, TextAnchor.MiddleLeft, new Vector2(300f, 110f));
        panel.showCoinCountText.RectTransform.AnchoredPosition = new Vector2(60f, 0f);
        panel.showCoinCountText.Shadow = false;
        panel.showCoinCountText.RaycastTarget = false;
        foreach (var (name, sprite, target) in new[] { ("Angel Coin", BonusSprites.AngelCoin, panel.AngelImage), ("Devil Coin", BonusSprites.DevilCoin, panel.DevilImage) })
        {
            // Each coin rides on its kind's picture, so the one shown is the box's.
            var coin = UIFactory.CreateImage(target.Transform, name, sprite, Color.White, new Vector2(96f, 96f));
            // The offset is relative to the picture at y 190, so the coin lands at -210 on the
            // card, level with the bonus. It ends at x -102, just left of the amount, which starts
            // at -90.
            coin.RectTransform.AnchoredPosition = new Vector2(-150f, -400f);
            coin.RaycastTarget = false;
        }

        panel.getADButton = GetButton(c);
        // A child of the panel, not of the card: the card ends at 40 - 430 = -390 and this button
        // starts at -420, so it stands 30 units below.
        panel.noThanksButton = UIFactory.CreateButton(panel.Transform, "No Thanks", string.Empty, UIColors.Grey, new Vector2(280f, 80f));
        panel.noThanksButton.RectTransform.AnchoredPosition = new Vector2(0f, -460f);
        // The caption is created empty and filled by TwoLanguageText. The lookup relies on
        // CreateButton naming its label child "Text"; another name there would make this line fail
        // with a null reference.
        TwoLanguageText.Add(panel.noThanksButton.Transform.Find("Text")!.GetComponent<Text>()!, "Нет, спасибо", "No, thanks");
        return panel.GameObject;
    }

    private static GameObject Picture(RectTransform parent, string name, Engine.Rendering.Sprites.Sprite sprite)
    {
        var image = UIFactory.CreateImage(parent, name, sprite, Color.White, new Vector2(200f, 200f));
        image.RectTransform.AnchoredPosition = new Vector2(0f, 190f);
        image.RaycastTarget = false;
        return image.GameObject;
    }

    // The free look says so; the advertised look carries the advertisement mark.
    private static Button GetButton(RectTransform card)
    {
        // One size drives the button, the label's font and the advertisement mark, so a change
        // here keeps them in proportion.
        var size = new Vector2(440f, 110f);
        var button = UIFactory.CreateButton(card, "Get Button", string.Empty, UIColors.Green, size);
        button.RectTransform.AnchoredPosition = new Vector2(0f, -330f);
        // The label is looked up by its default name before the next line renames it; after that
        // it can be found only as GiftBoxPanel.GetText.
        var free = button.Transform.Find("Text")!.GetComponent<Text>()!;
        free.GameObject.Name = GiftBoxPanel.GetText;
        TwoLanguageText.Add(free, "ЗАБРАТЬ ДАРОМ", "GET FREE");
        // The advertised look is a child stretched over the whole button and created after the
        // free label, so it covers that label while active. It has its own Button and
        // RewardedAdsButton, which keeps its press apart from the free one.
        var advertised = UIFactory.CreateRect(GiftBoxPanel.AdBase, button.RectTransform);
        advertised.Stretch();
        var cover = advertised.GameObject.AddComponent<Image>();
        cover.Color = UIColors.Green;
        cover.Sprite = UISprites.Button;
        cover.Type = ImageType.Sliced;
        var press = advertised.GameObject.AddComponent<Button>();
        press.TargetGraphic = cover;
        advertised.GameObject.AddComponent<RewardedAdsButton>().adsID = RewardIds.GiftBox;
        // The font size is truncated to a whole number: 110 * 0.42 = 46.2 gives 46.
        var label = UIFactory.CreateText(advertised, "Text", "GET", (int)(size.Y * 0.42f), Color.White);
        label.RectTransform.Stretch();
        label.RaycastTarget = false;
        // The label's room and the mark itself are both worked out from the same height, so pass
        // the same value to both calls.
        AdMark.MakeRoom(TwoLanguageText.Add(label, "ЗАБРАТЬ", "GET"), size.Y);
        AdMark.Add(advertised, size.Y).GameObject.Name = "AD Mark";
        return button;
    }
}
