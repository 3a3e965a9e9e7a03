using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// The cloud curtain: banks of fluffy clouds, the far ones first, slide in from the left, the
/// right, the top and the bottom and close over the whole screen (a pale veil behind them
/// makes sure nothing shows through, and a warm light glows in the middle), then part again.
/// The banks are laid out for the widest and the tallest screens the canvas gets (1920 × 1080
/// and 1080 × 1920 units) and meet in the middle, so the curtain closes on any shape between.
/// </summary>
/// <remarks>
/// Each bank is one picture of its heaped inside plus a column of separate puffs along its
/// edge, so the screen is painted only a few times over; the banks behind the front ones are
/// switched off while the curtain is closed.
/// </remarks>
public static class CloudCurtain
{
    public const string PanelName = "CloudAnimationPanel";

    public const float GatherSeconds = 0.7f;
    public const float DisperseSeconds = 0.7f;

    private const string VeilName = "Veil";
    private const string LightName = "Light";

    // Picture pixels per canvas unit of the banks' insides: soft clouds need no more.
    private const float BankPixelsPerUnit = 0.25f;

    private const float SideOuter = -1300f;
    private const float SideHeight = 2600f;
    private const float RowY = 430f;
    private const float RowWidth = 2800f;
    private const float RowHeight = 1100f;
    private const float RowCentre = RowY + 300f;

    // The rows of puffs at the top and bottom sit between the far banks and the near ones.
    private static readonly Color RowTint = Color.Lerp(Color.White, CloudSprites.Far, 0.5f);

    private static readonly Side Front = new(-10f, (320f, 380f), [-300f, -560f, -820f, -1080f], 17);
    private static readonly Side Back = new(110f, (390f, 450f), [-220f, -560f, -900f], 29);

    // Back to front: where each waits while the curtain is open, when it moves, and whether the front hides it when closed.
    private static readonly Bank[] Banks =
    [
        new("BackLeft", new Vector3(-1560f, 0f, 0f), (0f, 0.72f), (0.15f, 1f), HiddenWhenClosed: true),
        new("BackRight", new Vector3(1560f, 0f, 0f), (0f, 0.72f), (0.15f, 1f), HiddenWhenClosed: true),
        new("Top", new Vector3(0f, 950f, 0f), (0.06f, 0.8f), (0.05f, 0.8f), HiddenWhenClosed: true),
        new("Bottom", new Vector3(0f, -950f, 0f), (0.06f, 0.8f), (0.05f, 0.8f), HiddenWhenClosed: true),
        new("FrontLeft", new Vector3(-1420f, 0f, 0f), (0.18f, 1f), (0f, 0.75f), HiddenWhenClosed: false),
        new("FrontRight", new Vector3(1420f, 0f, 0f), (0.18f, 1f), (0f, 0.75f), HiddenWhenClosed: false),
    ];

    private static readonly Lazy<Sprite> FrontInside = new(() => SideInside("Clouds/FrontBank", Front));
    private static readonly Lazy<Sprite> BackInside = new(() => SideInside("Clouds/BackBank", Back));
    private static readonly Lazy<Sprite> TopRow = new(() => Row("Clouds/TopBank", 1f));
    private static readonly Lazy<Sprite> BottomRow = new(() => Row("Clouds/BottomBank", -1f));
    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    // Heaven's warm light glowing through the middle of the closed curtain.
    private static readonly Sprite Glow = new(
        "Clouds/Light",
        new SpriteRecipe(128, 128).Fill(
            Shape.Rect(0f, 0f, 128f, 128f),
            Paint.Radial(
                new Vector2(64f),
                64f,
                new GradientStop(0f, Color.Html("#FFEBB0").WithAlpha(0.45f)),
                new GradientStop(0.45f, Color.Html("#FFF0C4").WithAlpha(0.22f)),
                new GradientStop(1f, Color.Html("#FFF0CC").WithAlpha(0f)))));

    /// <summary>
    /// Frames a screen with the curtain's own clouds peeking in from every edge, a few loose
    /// puffs in front. Shown before the first scene change, it also gets every cloud picture
    /// drawn before the curtain needs them, so the curtain never stutters on its first run.
    /// </summary>
    public static void AddFrame(Transform canvas)
    {
        Edge(canvas, TopRow.Value, new Vector2(0.5f, 1f), 380f, 1f, RowTint);
        Edge(canvas, BottomRow.Value, new Vector2(0.5f, 0f), 360f, 1f, RowTint);
        Edge(canvas, BackInside.Value, new Vector2(0f, 0.5f), 330f, 1f, CloudSprites.Far);
        Edge(canvas, BackInside.Value, new Vector2(1f, 0.5f), 330f, -1f, CloudSprites.Far);
        Edge(canvas, FrontInside.Value, new Vector2(0f, 0.5f), 250f, 1f, Color.White);
        Edge(canvas, FrontInside.Value, new Vector2(1f, 0.5f), 250f, -1f, Color.White);

        var bottom = UIFactory.CreateRect("Loose puffs", canvas);
        bottom.AnchorMin = bottom.AnchorMax = new Vector2(0.5f, 0f);
        for (var i = 0; i < CloudSprites.Puffs.Count; i++)
        {
            CloudSprites.Place(bottom, CloudSprites.Puffs[i], new Vector2((i - 1) * 520f, 40f + (i % 2 * 50f)), 380f - (i * 60f), Color.White);
        }
    }

    /// <summary>Builds the curtain under <paramref name="parent"/>, open, and returns its component.</summary>
    public static SceneLoadingPanel Build(Transform parent)
    {
        var panel = PanelStyle.Fill(PanelName, parent);

        // Clear, but it takes every tap while the curtain is up: nothing is pressed twice during a change.
        var blocker = panel.GameObject.AddComponent<Image>();
        blocker.Color = Color.Clear;

        var veil = UIFactory.CreateImage(panel, VeilName, null, CloudSprites.Body.WithAlpha(0f));
        veil.RectTransform.Stretch();
        veil.RaycastTarget = false;

        SideBank(panel, Banks[0].Name, 1f, Back, BackInside.Value, CloudSprites.Far);
        SideBank(panel, Banks[1].Name, -1f, Back, BackInside.Value, CloudSprites.Far);
        RowBank(panel, Banks[2].Name, 1f, TopRow.Value);
        RowBank(panel, Banks[3].Name, -1f, BottomRow.Value);
        SideBank(panel, Banks[4].Name, 1f, Front, FrontInside.Value, Color.White);
        SideBank(panel, Banks[5].Name, -1f, Front, FrontInside.Value, Color.White);
        var light = UIFactory.CreateImage(panel, LightName, Glow, Color.White.WithAlpha(0f), new Vector2(1700f, 1300f));
        light.RaycastTarget = false;
        foreach (var bank in Banks)
        {
            var rt = panel.Find(bank.Name)!;
            rt.LocalPosition = bank.Open;
            if (bank.HiddenWhenClosed)
            {
                rt.GameObject.AddComponent<CanvasGroup>();
            }
        }

        var animator = panel.GameObject.AddComponent<Animator>();
        animator.Controller = Controller.Value;
        var curtain = panel.GameObject.AddComponent<SceneLoadingPanel>();
        curtain.animator = animator;
        return curtain;
    }

    private static AnimatorController BuildController()
    {
        var gather = new AnimationClip(SceneLoadingPanel.GatherState, GatherSeconds);
        var disperse = new AnimationClip(SceneLoadingPanel.DisperseState, DisperseSeconds);
        foreach (var bank in Banks)
        {
            gather.Position(bank.Name, Move(bank.Open, Vector3.Zero, GatherSeconds, bank.Gather, Ease.OutCubic));
            disperse.Position(bank.Name, Move(Vector3.Zero, bank.Open, DisperseSeconds, bank.Disperse, Ease.InOutCubic));
            if (bank.HiddenWhenClosed)
            {
                gather.Property<CanvasGroup>(bank.Name, "alpha", static (g, a) => g.Alpha = a, new FloatCurve(static t => t < GatherSeconds ? 1f : 0f));
                disperse.Property<CanvasGroup>(bank.Name, "alpha", static (g, a) => g.Alpha = a, new FloatCurve(static _ => 1f));
            }
        }

        foreach (var name in new[] { VeilName, LightName })
        {
            gather.Property<Image>(name, "alpha", SetAlpha, Fade(0f, 1f, GatherSeconds, (0.55f, 1f)));
            disperse.Property<Image>(name, "alpha", SetAlpha, Fade(1f, 0f, DisperseSeconds, (0f, 0.3f)));
        }

        gather.Event(GatherSeconds, nameof(SceneLoadingPanel.AnimatorOpenPanel_));
        disperse.Event(DisperseSeconds, nameof(SceneLoadingPanel.AnimatorCloasPanel_));

        var controller = new AnimatorController("Cloud curtain");
        controller.AddState(SceneLoadingPanel.GatherState, gather);
        controller.AddState(SceneLoadingPanel.DisperseState, disperse);
        return controller;
    }

    private static void SetAlpha(Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    /// <summary>Eased progress through a window of the clip (fractions of its length), 0 before and 1 after it.</summary>
    private static float Progress(float seconds, float length, (float Start, float End) window, Ease ease)
    {
        var t = ((seconds / length) - window.Start) / (window.End - window.Start);
        return Easing.Evaluate(ease, Math.Clamp(t, 0f, 1f));
    }

    private static Vector3Curve Move(Vector3 from, Vector3 to, float length, (float, float) window, Ease ease) =>
        new(t => Vector3.Lerp(from, to, Progress(t, length, window, ease)));

    private static FloatCurve Fade(float from, float to, float length, (float, float) window) =>
        new(t => float.Lerp(from, to, Progress(t, length, window, Ease.InOutSine)));

    /// <summary>
    /// A bank that comes in from the left (<paramref name="side"/> 1) or the right (−1): its
    /// inside (mirrored for the right bank) and a column of puffs along its inner edge. The
    /// right bank's edge puffs sit between the left one's, so the two edges dovetail.
    /// </summary>
    private static void SideBank(RectTransform panel, string name, float side, Side layout, Sprite inside, Color tint)
    {
        var bank = UIFactory.CreateRect(name, panel);
        var right = InsideRight(layout);
        var picture = UIFactory.CreateImage(bank, "Inside", inside, tint, new Vector2(right - SideOuter, SideHeight));

        // The right bank shows the left one's picture mirrored, a little higher so the two do not look alike.
        picture.RectTransform.AnchoredPosition = new Vector2(side * (SideOuter + right) / 2f, side > 0f ? 0f : 145f);
        picture.RectTransform.LocalScale = new Vector3(side, 1f, 1f);
        picture.RaycastTarget = false;

        var seed = layout.Seed + (side > 0f ? 0 : 50);
        var shift = side > 0f ? 0f : 88f;
        for (var row = 0; row < 14; row++)
        {
            var y = 1140f - shift - (row * 176f);
            var x = layout.SeamX + (row % 2 * 60f) + Jitter(seed, row, 20f);
            var size = float.Lerp(layout.SeamSizes.Min, layout.SeamSizes.Max, Noise(seed + 5, row));
            CloudSprites.Place(bank, PickPuff(seed + 100 + row), new Vector2(side * x, y), size, tint);
        }
    }

    // A bank picture against the screen's edge at the anchor, its inner edge so many units in.
    private static void Edge(Transform canvas, Sprite picture, Vector2 anchor, float inset, float mirror, Color tint)
    {
        var holder = UIFactory.CreateRect("Cloud edge", canvas);
        holder.AnchorMin = holder.AnchorMax = anchor;
        var size = new Vector2(picture.Width, picture.Height) / BankPixelsPerUnit;
        var image = UIFactory.CreateImage(holder, "Inside", picture, tint, size);
        var inward = Vector2.One - (2f * anchor);
        image.RectTransform.AnchoredPosition = inward * (new Vector2(inset) - (size / 2f));
        image.RectTransform.LocalScale = new Vector3(mirror, 1f, 1f);
        image.RaycastTarget = false;
    }

    private static void RowBank(RectTransform panel, string name, float side, Sprite picture)
    {
        var bank = UIFactory.CreateRect(name, panel);
        var image = UIFactory.CreateImage(bank, "Inside", picture, RowTint, new Vector2(RowWidth, RowHeight));
        image.RectTransform.AnchoredPosition = new Vector2(0f, side * RowCentre);
        image.RaycastTarget = false;
    }

    // The right edge of a side bank's inside, past its first column of puffs.
    private static float InsideRight(Side layout) => layout.Interior[0] + 360f;

    /// <summary>
    /// The inside of a left bank: a solid body thinning out under the first column, and columns
    /// of puffs big enough to overlap, so it reads as one heaped mass.
    /// </summary>
    private static Sprite SideInside(string name, Side layout)
    {
        var right = InsideRight(layout);
        var recipe = new SpriteRecipe(Pixels(right - SideOuter), Pixels(SideHeight));
        var bodyEdge = layout.Interior[0] + 160f;
        Body(recipe, new Vector2(SideOuter, -SideHeight / 2f), new Vector2(bodyEdge, SideHeight / 2f), SideOuter, SideHeight / 2f, new Vector2(1f, 0f));
        for (var c = 0; c < layout.Interior.Length; c++)
        {
            for (var row = 0; row < 8; row++)
            {
                var i = (c * 16) + row;
                var at = new Vector2(layout.Interior[c] + Jitter(layout.Seed + 7, i, 90f), 1000f - (row * 290f) - (c % 2 * 140f) + Jitter(layout.Seed, i, 80f));
                recipe.AddPuff(PickPuff(layout.Seed + i), ToPicture(at, SideOuter, SideHeight / 2f), (430f + Jitter(layout.Seed + 3, i, 60f)) * BankPixelsPerUnit);
            }
        }

        return new Sprite(name, recipe);
    }

    /// <summary>A row of puffs over a body beyond it; <paramref name="side"/> 1 hangs from the top, −1 rises from the bottom.</summary>
    private static Sprite Row(string name, float side)
    {
        var left = -RowWidth / 2f;
        var top = side * RowCentre + (RowHeight / 2f);
        var recipe = new SpriteRecipe(Pixels(RowWidth), Pixels(RowHeight));
        var near = side * (RowY + 20f);
        var far = side * (RowCentre + (RowHeight / 2f));
        Body(recipe, new Vector2(left, MathF.Min(near, far)), new Vector2(-left, MathF.Max(near, far)), left, top, new Vector2(0f, -side));
        var seed = side > 0f ? 41 : 43;
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector2(-1300f + (i * 200f) + Jitter(seed, i, 30f), side * (RowY + (i % 2 * 50f) + Jitter(seed + 1, i, 20f)));
            recipe.AddPuff(PickPuff(seed + i), ToPicture(at, left, top), (300f + Jitter(seed + 2, i, 50f)) * BankPixelsPerUnit);
        }

        return new Sprite(name, recipe);
    }

    /// <summary>A body between two corners (canvas units), fading out over its last fifth towards <paramref name="towards"/> (a unit axis).</summary>
    private static void Body(SpriteRecipe recipe, Vector2 min, Vector2 max, float left, float top, Vector2 towards)
    {
        var a = ToPicture(min, left, top);
        var b = ToPicture(max, left, top);
        var lo = Vector2.Min(a, b);
        var hi = Vector2.Max(a, b);

        // In the picture y runs down: the fade runs from the far side to the near one.
        var dir = new Vector2(towards.X, -towards.Y);
        var centre = (lo + hi) / 2f;
        var half = MathF.Abs(Vector2.Dot(hi - lo, dir)) / 2f;
        recipe.Fill(
            Shape.Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y),
            Paint.Linear(centre - (dir * half), centre + (dir * half), new GradientStop(0f, CloudSprites.Body), new GradientStop(0.8f, CloudSprites.Body), new GradientStop(1f, CloudSprites.Body.WithAlpha(0f))));
    }

    // Canvas units (y up) to picture pixels (y down) from the picture's top-left corner.
    private static Vector2 ToPicture(Vector2 at, float left, float top) => new((at.X - left) * BankPixelsPerUnit, (top - at.Y) * BankPixelsPerUnit);

    private static int Pixels(float units) => (int)MathF.Ceiling(units * BankPixelsPerUnit);

    private static Sprite PickPuff(int seed)
    {
        var pick = Noise(seed, 3);
        return CloudSprites.Puffs[pick < 0.6f ? 0 : pick < 0.85f ? 1 : 2];
    }

    private static float Jitter(int seed, int i, float amount) => ((Noise(seed, i) * 2f) - 1f) * amount;

    // A fixed scatter, the same at every start.
    private static float Noise(int seed, int i)
    {
        var h = unchecked((uint)((i * 374761393) + (seed * 668265263)));
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    private sealed record Side(float SeamX, (float Min, float Max) SeamSizes, float[] Interior, int Seed);

    private readonly record struct Bank(string Name, Vector3 Open, (float Start, float End) Gather, (float Start, float End) Disperse, bool HiddenWhenClosed);
}
