/*
 * Builds the full-screen house advertisement in code and registers its builder as a prefab. Build
 * puts the HouseAdvertisementCard component on the canvas first, then fills its fields while it
 * creates the card, the title, the invitation, the countdown and the close button. The two scenery
 * halves come before the texts and controls, so these lie over the scenery. Decorations have their
 * raycasts turned off, which leaves the card's own button and the close button to take the
 * presses. Half, Picture and Corner place the repeated pieces.
 */
using System.Numerics;
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// The asset "UI/HouseAdvertisement": a canvas over everything, the loading screen included,
/// holding the card: heaven's sky and temple on the left, hell's sky and tower on the right,
/// the invitation in the middle, the countdown in the top-left corner and the close control
/// in the top-right one. The card's backdrop takes every press, so nothing behind it is touched.
/// </summary>
public static class HouseAdvertisementLayout
{
    /// <summary>Over the panels (10) and the loading screen (20).</summary>
    public const int SortingOrder = 30;

    private static readonly Color Backdrop = Color.Html("#1E1432");

    public static void Register(AssetRegistry assets) => assets.RegisterPrefab(HouseAdvertisementCard.AssetPath, Build);

    private static GameObject Build()
    {
        var canvas = PanelStyle.CreateCanvas("HouseAdvertisement", SortingOrder);
        // The component sits on the canvas, one level above the card it controls, so switching the
        // card off leaves the component's own object active.
        var house = canvas.GameObject.AddComponent<HouseAdvertisementCard>();

        var card = PanelStyle.Fill("Card", canvas.Transform);
        var backdrop = card.GameObject.AddComponent<Image>();
        backdrop.Color = Backdrop;
        // The whole card is one button. The white pressed colour and the scale of 1 cancel the
        // usual press feedback, otherwise the full screen would tint or shrink under the pointer.
        house.face = card.GameObject.AddComponent<Button>();
        house.face.PressedColor = Color.White;
        house.face.PressedScale = 1f;
        house.card = card.GameObject;

        var heaven = Half(card, "Heaven", 0f);
        PanelStyle.SkyBackdrop(heaven);
        Picture(heaven, "Temple", HouseAdvertisementPictures.Temple);
        var hell = Half(card, "Hell", 0.5f);
        var hellSky = UIFactory.CreateImage(hell, "Sky", HouseAdvertisementPictures.HellSky, Color.White);
        hellSky.RectTransform.Stretch();
        // Without this the sky would catch presses meant for the card's button behind it.
        hellSky.RaycastTarget = false;
        Picture(hell, "Tower", HouseAdvertisementPictures.Tower);

        house.title = PanelStyle.Title(card, "Build your own heaven and hell!", 76);
        house.title.RectTransform.SizeDelta = new Vector2(1040f, 110f);
        // Best fit lets a longer title shrink from 76 down to 40 to stay inside its 1040 by 110
        // box.
        house.title.ResizeTextForBestFit = true;
        house.title.ResizeTextMinSize = 40;
        house.title.ResizeTextMaxSize = 76;
        house.title.RectTransform.AnchoredPosition = new Vector2(0f, 330f);

        var panel = UIFactory.CreatePanel(card, "Invitation", new Vector2(900f, 190f));
        panel.RectTransform.AnchoredPosition = new Vector2(0f, -360f);
        // Presses on the invitation pass through to the card, so the sheet counts as part of the
        // clickable area.
        panel.RaycastTarget = false;
        house.invitation = UIFactory.CreateText(panel.RectTransform, "Text", "Collect angel and devil coins and upgrade the buildings of heaven and hell.", 44, UIColors.TextDark);
        house.invitation.RectTransform.Stretch();
        // The insets must come after Stretch, which sets the same edges. They leave the text 820
        // by 150 units of the 900 by 190 sheet.
        house.invitation.RectTransform.OffsetMin = new Vector2(40f, 20f);
        house.invitation.RectTransform.OffsetMax = new Vector2(-40f, -20f);
        house.invitation.ResizeTextForBestFit = true;
        house.invitation.ResizeTextMinSize = 28;
        house.invitation.ResizeTextMaxSize = 44;
        house.invitation.Shadow = false;
        house.invitation.RaycastTarget = false;

        var badge = UIFactory.CreateImage(card, "Countdown", UISprites.Pill, new Color(0.08f, 0.05f, 0.14f, 0.72f), new Vector2(420f, 96f));
        Corner(badge.RectTransform, 0f);
        badge.RaycastTarget = false;
        house.countdown = UIFactory.CreateText(badge.RectTransform, "Text", "Reward in 5", 46, Color.White);
        house.countdown.RectTransform.Stretch();
        house.countdown.RaycastTarget = false;

        var close = UIFactory.CreateButton(card, "Close", "Close", UIColors.Grey, new Vector2(300f, 96f));
        Corner(close.RectTransform, 1f);
        house.closeButton = close;
        // The label is found by type among the button's children, so CreateButton has to supply a
        // Text; without one the next line fails.
        house.closeLabel = close.GetComponentInChildren<Text>()!;
        // Only the left edge moves, and the bottom offset is read back unchanged. The cross is 56
        // wide and centred at 58, so it ends at 86 and the label starts 10 units after it.
        house.closeLabel.RectTransform.OffsetMin = new Vector2(96f, house.closeLabel.RectTransform.OffsetMin.Y);
        var cross = UIFactory.CreateImage(close.RectTransform, "Cross", HouseAdvertisementPictures.Cross, Color.White, new Vector2(56f, 56f));
        cross.RectTransform.AnchorMin = cross.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        cross.RectTransform.AnchoredPosition = new Vector2(58f, 3f);
        cross.RaycastTarget = false;
        // The canvas is returned rather than the card, so an instance brings its own sorting order
        // with it.
        return canvas.GameObject;
    }

    // The left (from 0) or right (from 0.5) half of the card.
    private static RectTransform Half(RectTransform card, string name, float from)
    {
        // The anchors span half of the card's width and all of its height, so the split follows
        // any screen shape: from 0.5 gives 0.5 to 1.
        var half = UIFactory.CreateRect(name, card);
        half.AnchorMin = new Vector2(from, 0f);
        half.AnchorMax = new Vector2(from + 0.5f, 1f);
        // With spread anchors the size is added to the anchored area, so zero makes the half fit
        // it exactly; any size left over would push it across the middle.
        half.SizeDelta = Vector2.Zero;
        half.AnchoredPosition = Vector2.Zero;
        return half;
    }

    /// <summary>
    /// Centres a decoration in its half, 10 units below the middle, and keeps it out of the way of
    /// presses.
    /// </summary>
    private static void Picture(RectTransform half, string name, Engine.Rendering.Sprites.Sprite sprite)
    {
        var picture = UIFactory.CreateImage(half, name, sprite, Color.White, new Vector2(560f, 560f));
        picture.RectTransform.AnchoredPosition = new Vector2(0f, -10f);
        picture.RaycastTarget = false;
    }

    // Pinned to the top-left (x 0) or top-right (x 1) corner, 36 units in from both edges.
    private static void Corner(RectTransform rt, float x)
    {
        const float inset = 36f;
        // Anchor and pivot share the corner, so the inset is measured from the element's own
        // corner whatever its size: the 420 wide badge covers x 36 to 456, and the 300 wide close
        // button ends 36 units from the right edge.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(x, 1f);
        rt.AnchoredPosition = new Vector2(x == 0f ? inset : -inset, -inset);
    }
}
