/*
 * Builds the object tree of the character panel and hands its rects, images and texts to a
 * RoleDescriptionPanel component through that component's fields. Build makes the screen-filling
 * root first, then two sibling groups under it, the large card and the end card, and returns the
 * root. Line makes the texts that share a top-middle anchor and shrink to fit. The words, pictures
 * and card colour set here are starting values, matched to the heaven destiny.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/RoleDescriptionPanel": the character card ("RoleDescriptionBase") in the lower middle
/// of the screen, a rounded card in the destiny's colour with the destiny picture, the destiny
/// line, the name, the age and the story on a white sheet; and the small end card
/// ("EndDescriptionBase") on the left that takes its place, with the picture, the name and the
/// destiny line. Neither takes the pointer, so a press anywhere turns the card.
/// </summary>
public static class RoleDescriptionPanelLayout
{
    /// <summary>
    /// The sheet's size and the offsets in Build are fixed numbers fitted to this size, so they
    /// need moving with it.
    /// </summary>
    private static readonly Vector2 CardSize = new(720f, 540f);

    public static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<RoleDescriptionPanel>(nameof(PanelName.RoleDescriptionPanel), PanelType.Normal);
        var root = panel.GameObject;
        // Heaven is 0 and hell is 1; the array must already have room for both once the component
        // is added.
        panel.bp[0] = ScreenIcons.Heaven;
        panel.bp[1] = ScreenIcons.Hell;

        var card = UIFactory.CreateRect("RoleDescriptionBase", root.Transform, CardSize).At(0.5f, 0f, new Vector2(0f, 430f));
        panel.roleDescriptionBase = card;
        var back = UIFactory.CreateImage(card, "Base", UISprites.Panel, RoleDescriptionPanel.HeavenCard);
        back.RectTransform.Stretch();
        back.RaycastTarget = false;
        panel.baseImage = back;
        // Centred 10 above the card's top edge, so the 170 picture stands 95 out of the card and
        // ends 75 inside it, just above the destiny line, which starts at 88.
        panel.bqImage = ScreenKit.Picture(card, "Destiny Picture", ScreenIcons.Heaven, 170f).At(0.5f, 1f, new Vector2(0f, 10f));
        panel.flagText = Line(card, "Flag", "DESTINY: HEAVEN", 48, Color.White, new Vector2(640f, 64f), new Vector2(0f, -120f));
        panel.flagText.OutlineWidth = 0.08f;
        panel.flagText.OutlineColor = Color.Html("#2A2340");

        var sheet = UIFactory.CreateImage(card, "Sheet", UISprites.Panel, Color.White, new Vector2(660f, 330f)).At(0.5f, 0f, new Vector2(0f, 195f));
        sheet.RaycastTarget = false;
        var s = sheet.RectTransform;
        // Name and age stand side by side on the sheet: from its middle the name spans -300 to
        // 120, the age 120 to 300.
        panel.nameText = Line(s, "Name", "Name", 58, UIColors.TextDark, new Vector2(420f, 76f), new Vector2(-90f, -55f));
        var age = ScreenKit.Label(s, "Age Label", "ВОЗРАСТ", "AGE", 30, UIColors.LevelLabel, new Vector2(180f, 40f)).At(0.5f, 1f, new Vector2(210f, -38f));
        age.Shadow = false;
        panel.ageText = Line(s, "Age", "0", 56, UIColors.TextDark, new Vector2(180f, 66f), new Vector2(210f, -82f));
        panel.refText = Line(s, "Ref", string.Empty, 34, UIColors.TextDark, new Vector2(610f, 200f), new Vector2(0f, -215f));
        panel.refText.Shadow = false;
        panel.refText.FontStyle = FontStyle.Normal;
        panel.refText.ResizeTextForBestFit = true;
        // Replaces the 17 that Line works out from size 34, so a long story shrinks no further
        // than 20.
        panel.refText.ResizeTextMinSize = 20;
        panel.refText.ResizeTextMaxSize = 34;

        // Hung from the top left corner: a centre at 220 less half the width, 190, leaves a gap of
        // 30 to the screen's edge.
        var end = UIFactory.CreateRect("EndDescriptionBase", root.Transform, new Vector2(380f, 150f)).At(0f, 1f, new Vector2(220f, -330f));
        panel.endDescriptionBase = end;
        var endBack = UIFactory.CreatePanel(end, "Base", new Vector2(380f, 150f));
        endBack.RaycastTarget = false;
        panel.endImage = ScreenKit.Picture(end, "Destiny Picture", ScreenIcons.Heaven, 120f).At(0f, 0.5f, new Vector2(70f, 0f));
        panel.endNameText = Line(end, "Name", "Name", 40, UIColors.TextDark, new Vector2(230f, 54f), new Vector2(60f, -38f));
        panel.endFlagText = Line(end, "Flag", "DESTINY: HEAVEN", 28, UIColors.TextDark, new Vector2(230f, 44f), new Vector2(60f, -98f));
        return root;
    }

    /// <summary>
    /// Offsets run from the parent's top middle to the text's centre, so a negative y goes down.
    /// </summary>
    private static Text Line(RectTransform parent, string name, string value, int fontSize, Color colour, Vector2 size, Vector2 at)
    {
        var text = UIFactory.CreateText(parent, name, value, fontSize, colour, size: size).At(0.5f, 1f, at);
        text.SupportRichText = true;
        text.ResizeTextForBestFit = true;
        // Half the size, but not under 12: 58 may shrink to 29, and 28 to 14.
        text.ResizeTextMinSize = Math.Max(12, fontSize / 2);
        text.ResizeTextMaxSize = fontSize;
        text.RaycastTarget = false;
        return text;
    }
}
