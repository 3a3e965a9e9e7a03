using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Content.Ui;

/// <summary>
/// The cloud curtain: banks of fluffy clouds, the far ones first, slide in from the left, the
/// right, the top and the bottom and close over the whole screen (a pale veil behind them
/// makes sure nothing shows through), then part again. The banks are laid out for the widest
/// and the tallest screens the canvas gets (1920 × 1080 and 1080 × 1920 units) and meet in
/// the middle, so the curtain closes on any shape in between.
/// </summary>
public static class CloudCurtain
{
    public const string PanelName = "CloudAnimationPanel";

    public const float GatherSeconds = 0.7f;
    public const float DisperseSeconds = 0.7f;

    private const string VeilName = "Veil";

    // Back to front; each bank closes at its own place and waits off-screen by its offset.
    private static readonly Bank[] Banks =
    [
        new("BackLeft", new Vector3(-1560f, 0f, 0f), (0f, 0.72f), (0.15f, 1f)),
        new("BackRight", new Vector3(1560f, 0f, 0f), (0f, 0.72f), (0.15f, 1f)),
        new("Top", new Vector3(0f, 950f, 0f), (0.06f, 0.8f), (0.05f, 0.8f)),
        new("Bottom", new Vector3(0f, -950f, 0f), (0.06f, 0.8f), (0.05f, 0.8f)),
        new("FrontLeft", new Vector3(-1420f, 0f, 0f), (0.18f, 1f), (0f, 0.75f)),
        new("FrontRight", new Vector3(1420f, 0f, 0f), (0.18f, 1f), (0f, 0.75f)),
    ];

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    /// <summary>Builds the curtain under <paramref name="parent"/>, open, and returns its component.</summary>
    public static SceneLoadingPanel Build(Transform parent)
    {
        var panel = PanelStyle.Fill(PanelName, parent);

        // Clear, but it takes every tap while the curtain is up: nothing is pressed twice during a change.
        var blocker = panel.GameObject.AddComponent<Image>();
        blocker.Color = Color.Clear;

        var veil = UiFactory.CreateImage(panel, VeilName, null, CloudSprites.Body.WithAlpha(0f));
        veil.RectTransform.Stretch();
        veil.RaycastTarget = false;

        SideBank(panel, "BackLeft", 1f, seamX: 110f, seamSizes: (390f, 450f), interior: [-220f, -560f, -900f], CloudSprites.Far);
        SideBank(panel, "BackRight", -1f, seamX: 110f, seamSizes: (390f, 450f), interior: [-220f, -560f, -900f], CloudSprites.Far);
        RowBank(panel, "Top", 1f);
        RowBank(panel, "Bottom", -1f);
        SideBank(panel, "FrontLeft", 1f, seamX: -10f, seamSizes: (320f, 380f), interior: [-300f, -560f, -820f, -1080f], Color.White);
        SideBank(panel, "FrontRight", -1f, seamX: -10f, seamSizes: (320f, 380f), interior: [-300f, -560f, -820f, -1080f], Color.White);
        foreach (var bank in Banks)
        {
            panel.Find(bank.Name)!.LocalPosition = bank.Open;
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
        }

        gather.Property<Image>(VeilName, "alpha", SetAlpha, Fade(0f, 1f, GatherSeconds, (0.55f, 1f)))
            .Event(GatherSeconds, nameof(SceneLoadingPanel.AnimatorOpenPanel_));
        disperse.Property<Image>(VeilName, "alpha", SetAlpha, Fade(1f, 0f, DisperseSeconds, (0f, 0.3f)))
            .Event(DisperseSeconds, nameof(SceneLoadingPanel.AnimatorCloasPanel_));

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
    /// A bank that comes in from the left (<paramref name="side"/> 1) or the right (−1): a solid
    /// body off to its side, columns of puffs over it, and a column of puffs along its inner edge.
    /// Positions are for the left bank; the right one mirrors them, its puffs lit the same way.
    /// </summary>
    private static void SideBank(RectTransform panel, string name, float side, float seamX, (float Min, float Max) seamSizes, float[] interior, Color tint)
    {
        const float bodyOuter = -1300f;
        const float height = 2300f;
        var bank = UiFactory.CreateRect(name, panel);
        var seed = name.Length * 131 + (int)side;

        // The body thins out under the first column of puffs and the edge column.
        var bodyEdge = interior[0] + 160f;
        Body(bank, new Vector2(side * (bodyOuter + bodyEdge) / 2f, 0f), bodyEdge - bodyOuter, height, side > 0f ? 0f : 180f, tint);

        for (var c = 0; c < interior.Length; c++)
        {
            for (var row = 0; row < 8; row++)
            {
                // Big enough to overlap their neighbours, so the bank reads as one heaped mass.
                var y = 1000f - (row * 290f) - (c % 2 * 140f) + Jitter(seed, (c * 16) + row, 80f);
                var x = interior[c] + Jitter(seed + 7, (c * 16) + row, 90f);
                Puff(bank, new Vector2(side * x, y), 430f + Jitter(seed + 3, (c * 16) + row, 60f), tint, seed + (c * 16) + row);
            }
        }

        // The right bank's edge puffs sit between the left one's, so the two edges dovetail.
        var shift = side > 0f ? 0f : 88f;
        for (var row = 0; row < 14; row++)
        {
            var y = 1140f - shift - (row * 176f);
            var x = seamX + (row % 2 * 60f) + Jitter(seed + 11, row, 20f);
            var size = float.Lerp(seamSizes.Min, seamSizes.Max, Noise(seed + 5, row));
            Puff(bank, new Vector2(side * x, y), size, tint, seed + 100 + row);
        }
    }

    /// <summary>A row of puffs that comes down from the top (<paramref name="side"/> 1) or up from the bottom (−1), over a body beyond it.</summary>
    private static void RowBank(RectTransform panel, string name, float side)
    {
        const float rowY = 430f;
        var tint = Color.Lerp(Color.White, CloudSprites.Far, 0.5f);
        var bank = UiFactory.CreateRect(name, panel);
        var seed = name.Length * 977;
        Body(bank, new Vector2(0f, side * (rowY + 400f)), 880f, 2700f, side > 0f ? -90f : 90f, tint);
        for (var i = 0; i < 14; i++)
        {
            var x = -1300f + (i * 200f) + Jitter(seed, i, 30f);
            var y = side * (rowY + (i % 2 * 50f) + Jitter(seed + 1, i, 20f));
            Puff(bank, new Vector2(x, y), 300f + Jitter(seed + 2, i, 50f), tint, seed + i);
        }
    }

    /// <summary>The solid inside of a bank, fading out at the end its rotation turns towards the middle of the screen.</summary>
    private static void Body(RectTransform bank, Vector2 centre, float length, float breadth, float degrees, Color tint)
    {
        var body = UiFactory.CreateImage(bank, "Body", CloudSprites.BankBody, CloudSprites.Body * tint, new Vector2(length, breadth));
        body.RectTransform.AnchoredPosition = centre;
        body.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        body.RaycastTarget = false;
    }

    private static void Puff(RectTransform bank, Vector2 at, float size, Color tint, int seed)
    {
        var pick = Noise(seed, 3);
        var sprite = pick < 0.6f ? CloudSprites.Puff : pick < 0.85f ? CloudSprites.Billow : CloudSprites.Puffy;
        CloudSprites.Place(bank, sprite, at, size, tint);
    }

    private static float Jitter(int seed, int i, float amount) => ((Noise(seed, i) * 2f) - 1f) * amount;

    // A fixed scatter, the same at every start.
    private static float Noise(int seed, int i)
    {
        var h = unchecked((uint)((i * 374761393) + (seed * 668265263)));
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    private readonly record struct Bank(string Name, Vector3 Open, (float Start, float End) Gather, (float Start, float End) Disperse);
}
