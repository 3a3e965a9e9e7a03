/*
 * Builds the goddess prompt in code and hands its text, buttons and animator to the
 * TriggerGodPanel component. Register ties Build to the asset path, Build lays out the card, and
 * Look makes each of the two faces of the agree button. BuildController runs once, on first use,
 * and its clips address the card by the name Build gives it, so the two must change together.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/TriggerGodPanel": a card low on the screen, leaving the goddess in view above it,
/// with the question, the agree button (its first child a plain look, its second the look with
/// the advertisement mark) that pulses, and the decline button. The card pops in.
/// </summary>
public static class TriggerGodLayout
{
    public const string AssetPath = "UI/Panel/" + nameof(PanelName.TriggerGodPanel);

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    public static void Register(AssetRegistry assets) => assets.RegisterPrefab(AssetPath, Build);

    private static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<TriggerGodPanel>(nameof(PanelName.TriggerGodPanel), PanelType.Pop);
        // Needs the Image that PanelRoot puts on the panel; the low alpha keeps the scene visible
        // behind the card.
        panel.GetComponent<Image>()!.Color = PanelStyle.PopDim.WithAlpha(0.25f);
        var card = UIFactory.CreatePanel(panel.Transform, "Card", new Vector2(860f, 420f));
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        // Measured from the bottom middle of the screen: the card, 420 high, spans 50 to 470 above
        // the lower edge.
        card.RectTransform.AnchoredPosition = new Vector2(0f, 260f);
        var c = card.RectTransform;

        panel.showText = UIFactory.CreateText(c, "Question", "Do you want the Goddess to \n<color=#FF0000>punish</color> him?", 50, UIColors.TextDark, size: new Vector2(800f, 190f));
        panel.showText.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        panel.showText.Shadow = false;
        panel.showText.ResizeTextForBestFit = true;
        panel.showText.ResizeTextMinSize = 28;
        panel.showText.ResizeTextMaxSize = 50;
        panel.showText.RaycastTarget = false;

        var size = new Vector2(360f, 110f);
        // Made from a plain image because CreateButton would add its own "Text" child, and the two
        // looks must be children 0 and 1.
        var yes = UIFactory.CreateImage(c, "AD Button", UISprites.Button, UIColors.Green, size);
        yes.RectTransform.AnchoredPosition = new Vector2(170f, -110f);
        panel.adButton = yes.GameObject.AddComponent<Button>();
        panel.adButton.TargetGraphic = yes;
        yes.GameObject.AddComponent<RewardedAdsButton>().adsID = RewardIds.TriggerGod;
        Look(yes.RectTransform, "Plain", size, advertised: false);
        Look(yes.RectTransform, "Advertised", size, advertised: true);

        panel.noButton = UIFactory.CreateButton(c, "No Button", string.Empty, UIColors.Grey, new Vector2(260f, 100f));
        // Balances the pair: this button spans -350 to -90 and the agree button -10 to 350, each
        // 80 from its side of the card.
        panel.noButton.RectTransform.AnchoredPosition = new Vector2(-220f, -110f);
        TwoLanguageText.Add(panel.noButton.Transform.Find("Text")!.GetComponent<Text>()!, "НЕТ", "NO");

        panel.ani = panel.GameObject.AddComponent<Animator>();
        panel.ani.Controller = Controller.Value;
        return panel.GameObject;
    }

    private static void Look(RectTransform button, string name, Vector2 size, bool advertised)
    {
        var look = UIFactory.CreateRect(name, button);
        look.Stretch();
        // The font size follows the height: 110 × 0.42 = 46.2, cut to 46.
        var label = UIFactory.CreateText(look, "Text", "YES", (int)(size.Y * 0.42f), Color.White);
        label.RectTransform.Stretch();
        label.RaycastTarget = false;
        TwoLanguageText.Add(label, "ДА", "YES");
        if (advertised)
        {
            AdMark.MakeRoom(label, size.Y);
            AdMark.Add(look, size.Y);
        }
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Goddess prompt");
        // Grows from 0.6 past full size to 1.06 and settles at 1. Its first key sets the scale, so
        // a card that the hide clip left at zero comes back.
        controller.AddState(TriggerGodPanel.ShowState, new AnimationClip(TriggerGodPanel.ShowState, 0.3f).Scale("Card", (0f, new Vector3(0.6f)), (0.2f, new Vector3(1.06f)), (0.3f, Vector3.One)));
        // No transition joins the two states, so each has to be played by its name.
        controller.AddState(TriggerGodPanel.HideState, new AnimationClip(TriggerGodPanel.HideState, 0.2f).Scale("Card", (0f, Vector3.One), (0.2f, Vector3.Zero)));
        return controller;
    }
}
