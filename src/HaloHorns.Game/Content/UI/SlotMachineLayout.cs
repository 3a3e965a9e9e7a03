/*
 * Builds the slot machine panel's object tree in code and hands the finished parts to the
 * SlotMachinePanel component. Register ties Build to the asset path; Build makes the panel root,
 * fills its reward list, sprite and sound, then calls a helper for each part of the cabinet, and
 * the helpers for reels, legend and reward display store what the panel needs in its fields. The
 * reward list and the lights' controller are made on first use and kept in static Lazy fields for
 * later builds. LightBulbs and LightsController depend on each other through the bulbs' names.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Sounds;
using HaloHorns.Game.Content.Sprites;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/SlotMachinePanel": a red cabinet with a gold marquee and chasing bulbs, three reels
/// behind a pay line, the legend of what three alike pay, the lever on the right, the spin and
/// decline buttons under it, and the reward display that pops up over the legend.
/// </summary>
public static class SlotMachineLayout
{
    public const string AssetPath = "UI/Panel/" + nameof(PanelName.SlotMachinePanel);

    /// <summary>
    /// Read by both LightBulbs and LightsController, so the clips address exactly the bulbs that
    /// exist.
    /// </summary>
    private const int Bulbs = 22;
    /// <summary>
    /// The step between neighbouring cells of a reel; ReelSlide gets the same number, so the
    /// laid-out cells and the slide agree.
    /// </summary>
    private const float CellSpacing = 150f;
    private static readonly Vector2 Cabinet = new(620f, 820f);

    /// <summary>
    /// LightsController runs at the first read in LightBulbs; panels built later get the same
    /// controller.
    /// </summary>
    private static readonly Lazy<AnimatorController> Lights = new(LightsController);

    /// <summary>The rewards: small sums often, big ones rarely, each side alike.</summary>
    public static List<RewardItemData> Rewards() =>
    [
        Item("Heart", SymbolIcons.Heart(), RewardCoinType.AngelCoin, 30, 50),
        Item("Flame", SymbolIcons.Flame(), RewardCoinType.DevilCoin, 30, 50),
        Item("Dove", SymbolIcons.Dove(), RewardCoinType.AngelCoin, 15, 100),
        Item("Horns", SymbolIcons.Horns(), RewardCoinType.DevilCoin, 15, 100),
        Item("Halo", SymbolIcons.Halo(), RewardCoinType.AngelCoin, 5, 300),
        Item("MoneyBag", ThingIcons.MoneyBag(), RewardCoinType.DevilCoin, 5, 300),
    ];

    public static void Register(Engine.Assets.AssetRegistry assets) => assets.RegisterPrefab(AssetPath, Build);

    /// <summary>
    /// Kept because Rewards makes a new list on each call. The chances add up to 100, 50 for each
    /// side, and chance times value is 1500 for every item: 30 × 50, 15 × 100 and 5 × 300.
    /// </summary>
    private static readonly Lazy<List<RewardItemData>> Shared = new(Rewards);

    private static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<SlotMachinePanel>(nameof(PanelName.SlotMachinePanel), PanelType.Pop);
        var root = panel.Transform;
        // A copy of the list, so items added to or removed from one panel's list do not reach
        // Shared or the next panel.
        panel.rewardItemDatas = new List<RewardItemData>(Shared.Value);
        panel.pullDownSprite = BonusSprites.LeverDown;
        panel.music1 = panel.GameObject.AddComponent<AudioSource>();
        panel.music1.Clip = ResourcesManager.Load<AudioClip>(SoundAssets.CoinJingle);

        var cabinet = UIFactory.CreateImage(root, "SlotMachineBase", UISprites.Button, Palette.Red, Cabinet);
        // The shift to the left makes room for the lever: the cabinet's right edge lies at -70 +
        // 310 = 240, the lever's left edge at 290 - 48 = 242.
        cabinet.RectTransform.AnchoredPosition = new Vector2(-70f, 50f);
        cabinet.RaycastTarget = false;
        var inner = UIFactory.CreateImage(cabinet.RectTransform, "Base", UISprites.Button, Color.Html("#B71C1C"), Cabinet - new Vector2(40f, 40f));
        inner.RaycastTarget = false;
        LightBulbs(inner.RectTransform);
        // Marquee, reels and legend share the cabinet's height without overlapping: measured from
        // its centre they span 275 to 385, -30 to 270 and -273 to -57.
        Marquee(cabinet.RectTransform);
        Reels(panel, cabinet.RectTransform);
        Legend(panel, cabinet.RectTransform);
        RewardDisplay(panel, cabinet.RectTransform);

        var lever = UIFactory.CreateImage(root, "Lever", BonusSprites.LeverUp, Color.White, new Vector2(96f, 320f));
        // With the pivot at the bottom middle, the position below is that of the lever's foot, and
        // its 320 units rise from -60 to 260.
        lever.RectTransform.Pivot = new Vector2(0.5f, 0f);
        lever.RectTransform.AnchoredPosition = new Vector2(290f, -60f);
        panel.pullRodButton = lever.GameObject.AddComponent<Button>();
        panel.pullRodButton.TargetGraphic = lever;

        panel.spinButton = SpinButton(root);
        panel.noThanksButton = UIFactory.CreateButton(root, "No Thanks", string.Empty, UIColors.Grey, new Vector2(280f, 96f));
        panel.noThanksButton.RectTransform.AnchoredPosition = new Vector2(-250f, -430f);
        // Relies on CreateButton naming its caption child "Text"; without such a child this line
        // throws.
        TwoLanguageText.Add(panel.noThanksButton.Transform.Find("Text")!.GetComponent<Text>()!, "Нет, спасибо", "No, thanks");
        return panel.GameObject;
    }

    /// <summary>
    /// The name becomes part of the sprite's "UI/Slot/" path, so it should stay distinct for each
    /// picture.
    /// </summary>
    private static RewardItemData Item(string name, SpriteRecipe picture, RewardCoinType kind, int chance, int value) => new()
    {
        rewardCoinType = kind,
        rewardChance = chance,
        rewardVaiue = value,
        rewardSprite = IconKit.ToSprite("UI/Slot/" + name, picture),
    };

    private static void Marquee(RectTransform cabinet)
    {
        var plate = UIFactory.CreateImage(cabinet, "Marquee", UISprites.Button, Palette.Gold, new Vector2(500f, 110f));
        plate.RectTransform.AnchoredPosition = new Vector2(0f, 330f);
        plate.RaycastTarget = false;
        var title = PanelStyle.Title(plate.RectTransform, "JACKPOT", 64);
        title.Color = Palette.Red;
        title.OutlineColor = Color.White;
        title.RectTransform.AnchoredPosition = new Vector2(0f, 4f);
        // PanelStyle.Title brings a child named "Halo", which is switched off for this plate; the
        // line throws if the title stops having one.
        title.Transform.Find("Halo")!.GameObject.SetActive(false);
        TwoLanguageText.Add(title, "ДЖЕКПОТ", "JACKPOT");
    }

    /// <summary>
    /// Each reel is a fixed frame that clips and a strip inside it that holds the cells, so the
    /// strip can move while the frame stays put. The strips enter rollerItems from left to right.
    /// </summary>
    private static void Reels(SlotMachinePanel panel, RectTransform cabinet)
    {
        var window = UIFactory.CreateImage(cabinet, "Window", UISprites.Button, Palette.Charcoal, new Vector2(540f, 300f));
        window.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        window.RaycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            var reel = UIFactory.CreateImage(window.RectTransform, "Reel " + i, null, Color.White, new Vector2(160f, 270f));
            // Centres at -172, 0 and 172 leave gaps of 12 between reels 160 wide.
            reel.RectTransform.AnchoredPosition = new Vector2((i - 1) * 172f, 0f);
            reel.RaycastTarget = false;
            reel.GameObject.AddComponent<RectMask2D>();
            var strip = UIFactory.CreateRect("Strip", reel.RectTransform, new Vector2(160f, 270f));
            for (var c = 0; c < 3; c++)
            {
                var cell = UIFactory.CreateImage(strip, "Cell " + c, null, Color.White, new Vector2(130f, 130f));
                // Cell 0 sits at 150, cell 1 at 0 and cell 2 at -150. The mask reaches 135 each
                // way, so the middle cell shows whole and only 50 of the 130 units of the outer
                // two are visible.
                cell.RectTransform.AnchoredPosition = new Vector2(0f, (1 - c) * CellSpacing);
                cell.PreserveAspect = true;
                cell.RaycastTarget = false;
            }

            panel.rollerItems.Add(strip.GameObject.AddComponent<RollerItem>());
            strip.GameObject.AddComponent<ReelSlide>().spacing = CellSpacing;
        }

        // Left at the window's centre, where it crosses the middle cells, and created after the
        // reels so that it lies over them.
        var line = UIFactory.CreateImage(window.RectTransform, "Pay Line", null, Palette.Gold.WithAlpha(0.6f), new Vector2(540f, 6f));
        line.RaycastTarget = false;
    }

    private static void Legend(SlotMachinePanel panel, RectTransform cabinet)
    {
        var grid = UIFactory.CreateRect("ShowRewardItemBase", cabinet, new Vector2(540f, 216f));
        grid.AnchoredPosition = new Vector2(0f, -165f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Two columns fill the grid's width exactly, 2 × 262 + 16 = 540, and three rows take 3 ×
        // 64 + 2 × 8 = 208 of its 216, which is room for the six rewards. Larger cells or more
        // rewards need a larger grid.
        layout.CellSize = new Vector2(262f, 64f);
        layout.Spacing = new Vector2(16f, 8f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        panel.ShowRewardItemBase = grid.GameObject;

        // Only one row is built here; the panel receives it together with the grid that holds it.
        var row = UIFactory.CreateImage(grid, "ShowRewardItem", UISprites.Pill, Color.White.WithAlpha(0.18f), new Vector2(262f, 64f));
        row.RaycastTarget = false;
        for (var c = 0; c < 3; c++)
        {
            var picture = UIFactory.CreateImage(row.RectTransform, "Item " + c, null, Color.White, new Vector2(46f, 46f));
            picture.RectTransform.AnchoredPosition = new Vector2(-104f + (c * 44f), 0f);
            picture.RaycastTarget = false;
        }

        var value = UIFactory.CreateText(row.RectTransform, "Value", "= 0", 28, Color.White, TextAnchor.MiddleLeft, new Vector2(90f, 56f));
        value.RectTransform.AnchoredPosition = new Vector2(43f, 0f);
        value.RaycastTarget = false;
        var coin = UIFactory.CreateImage(row.RectTransform, "Coin", null, Color.White, new Vector2(42f, 42f));
        // Ends flush with the row's right edge: 110 + 21 = 131, half of 262.
        coin.RectTransform.AnchoredPosition = new Vector2(110f, 0f);
        coin.RaycastTarget = false;
        panel.ShowRewardItem = row.GameObject;
    }

    /// <summary>
    /// Lies over the legend: 300 high and centred at -170, it spans -320 to -20 and so covers the
    /// grid's -273 to -57. In both coinFX and coinImages index 0 is the angel's side and 1 the
    /// devil's, and both arrays must already have room for two.
    /// </summary>
    private static void RewardDisplay(SlotMachinePanel panel, RectTransform cabinet)
    {
        var display = UIFactory.CreatePanel(cabinet, "showRewardBase", new Vector2(560f, 300f));
        display.RectTransform.AnchoredPosition = new Vector2(0f, -170f);
        panel.showRewardBase = display.GameObject;
        var at = new Vector2(-110f, 60f);
        for (var kind = 0; kind < 2; kind++)
        {
            var burst = UIFactory.CreateImage(display.RectTransform, "Coin FX " + kind, kind == 0 ? BonusSprites.GoldBurst : BonusSprites.RedBurst, Color.White, new Vector2(220f, 220f));
            burst.RectTransform.AnchoredPosition = at;
            burst.RaycastTarget = false;
            panel.coinFX[kind] = burst.GameObject;
        }

        // A second loop, so that both coins come after both bursts among the children and lie over
        // them; the two kinds share one spot.
        for (var kind = 0; kind < 2; kind++)
        {
            var coin = UIFactory.CreateImage(display.RectTransform, "Coin " + kind, kind == 0 ? BonusSprites.AngelCoin : BonusSprites.DevilCoin, Color.White, new Vector2(110f, 110f));
            coin.RectTransform.AnchoredPosition = at;
            coin.RaycastTarget = false;
            panel.coinImages[kind] = coin.GameObject;
        }

        panel.showCoinCountText = UIFactory.CreateText(display.RectTransform, "Amount", string.Empty, 84, UIColors.TextDark, TextAnchor.MiddleLeft, new Vector2(260f, 110f));
        panel.showCoinCountText.RectTransform.AnchoredPosition = new Vector2(90f, 60f);
        panel.showCoinCountText.Shadow = false;
        panel.showCoinCountText.RaycastTarget = false;
        panel.adGetButton = UIFactory.CreateButton(display.RectTransform, "AD Get Button", string.Empty, UIColors.Green, new Vector2(400f, 100f));
        panel.adGetButton.RectTransform.AnchoredPosition = new Vector2(0f, -80f);
        var label = TwoLanguageText.Add(panel.adGetButton.Transform.Find("Text")!.GetComponent<Text>()!, "ЗАБРАТЬ", "TAKE");
        // Takes the button's height, as does the mark added next; change these together with the
        // 100 in the button's size.
        AdMark.MakeRoom(label, 100f);
        AdMark.Add(panel.adGetButton.RectTransform, 100f);
        panel.adGetButton.GameObject.AddComponent<RewardedAdsButton>().adsID = RewardIds.SlotMachine;
    }

    // Two looks under one button: child 0 idle, child 1 pressed.
    private static Button SpinButton(Transform root)
    {
        var size = new Vector2(300f, 104f);
        var hit = UIFactory.CreateRect("Spin Button", root, size);
        hit.AnchoredPosition = new Vector2(90f, -430f);
        // The order of this array decides the child indices, so swapping the entries would swap
        // the idle and pressed looks.
        foreach (var (name, colour) in new[] { ("Idle", UIColors.Green), ("Pressed", Color.Html("#2E9A4B")) })
        {
            var look = UIFactory.CreateImage(hit, name, UISprites.Button, colour, size);
            look.RaycastTarget = name == "Idle";
            var text = UIFactory.CreateText(look.RectTransform, "Text", "SPIN", 44, Color.White);
            text.RectTransform.Stretch();
            text.RaycastTarget = false;
            TwoLanguageText.Add(text, "КРУТИТЬ", "SPIN");
        }

        // The button's graphic is a clear image on its own object, so it does not depend on which
        // of the two looks is showing.
        var hitImage = hit.GameObject.AddComponent<Image>();
        hitImage.Color = Color.Clear;
        var button = hit.GameObject.AddComponent<Button>();
        button.TargetGraphic = hitImage;
        return button;
    }

    private static void LightBulbs(RectTransform parent)
    {
        var lights = UIFactory.CreateRect("lighting Base", parent);
        lights.Stretch();
        // Repeats the size of the inner plate made in Build; the two must change together or the
        // bulbs leave its edge.
        var size = Cabinet - new Vector2(40f, 40f);
        // Half sizes drawn in by 14, so that bulbs of radius 11 stay inside the plate: 276 by 376.
        var w = (size.X / 2f) - 14f;
        var h = (size.Y / 2f) - 14f;
        var perimeter = 4f * (w + h);
        for (var i = 0; i < Bulbs; i++)
        {
            var bulb = UIFactory.CreateImage(lights, "Bulb " + i, UISprites.Knob, Palette.LavaBright, new Vector2(22f, 22f));
            // The perimeter is 2608, so bulbs stand about 118.5 apart. Bulb 0 is at the top-left
            // corner, bulb 5 at 592.7 has turned onto the right side, and bulb 11 at 1304 is the
            // bottom-right corner.
            bulb.RectTransform.AnchoredPosition = AlongEdge(i * perimeter / Bulbs, w, h);
            bulb.RaycastTarget = false;
        }

        // The animator sits on the bulbs' parent, which lets the clips find them by child name
        // alone.
        lights.GameObject.AddComponent<Animator>().Controller = Lights.Value;
    }

    // A point a distance d round a rectangle of half sizes w, h, from its top-left corner clockwise.
    private static Vector2 AlongEdge(float d, float w, float h)
    {
        if (d < 2f * w)
        {
            return new Vector2(-w + d, h);
        }

        // Each side passed is taken off, so d counts from the start of the next one. For d = 592.7
        // and w = 276 it leaves 40.7, a point that far below the top-right corner.
        d -= 2f * w;
        if (d < 2f * h)
        {
            return new Vector2(w, h - d);
        }

        d -= 2f * h;
        // The last case climbs the left side and expects d below the full perimeter, since nothing
        // wraps it.
        return d < 2f * w ? new Vector2(w - d, -h) : new Vector2(-w, -h + (d - (2f * w)));
    }

    // Two patterns the lever switches between: every other bulb blinking, and a chase round the edge.
    private static AnimatorController LightsController()
    {
        var controller = new AnimatorController("Slot lights").AddBool(SlotMachinePanel.FlashOfLight);
        var blink = new AnimationClip("Blink", 0.8f, loop: true);
        var chase = new AnimationClip("Chase", 1.1f, loop: true);
        for (var i = 0; i < Bulbs; i++)
        {
            // Declared inside the loop, so each bulb's curves capture their own values.
            var odd = i % 2;
            var share = i / (float)Bulbs;
            // Even bulbs are bright for the first 0.4 s and odd ones for the second; at t = 0.5 an
            // even bulb gives 1.25 and is dim, an odd one 2.25 % 2 = 0.25 and is bright.
            blink.Property<Image>("Bulb " + i, "alpha", SetAlpha, new FloatCurve(t => (((t / 0.4f) + odd) % 2f) < 1f ? 1f : 0.25f));
            // Each bulb is bright for 0.3 of the loop, starting at its share of the way round:
            // bulb 11 from 0.55 s to 0.88 s. The added 1 keeps the remainder from going negative,
            // which would count as bright.
            chase.Property<Image>("Bulb " + i, "alpha", SetAlpha, new FloatCurve(t => ((t / 1.1f) - share + 1f) % 1f < 0.3f ? 1f : 0.3f));
        }

        var a = controller.AddState("Blink", blink);
        var b = controller.AddState("Chase", chase);
        // The flag set gives the chase, cleared the blinking; zero duration switches at once
        // instead of blending the patterns.
        a.AddTransition(b).If(SlotMachinePanel.FlashOfLight).WithDuration(0f);
        b.AddTransition(a).IfNot(SlotMachinePanel.FlashOfLight).WithDuration(0f);
        return controller;
    }

    /// <summary>
    /// Replaces the alpha alone, so the bulb keeps its colour.
    /// </summary>
    private static void SetAlpha(Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);
}
