using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// How every screen of the game is built: canvases scaled from one reference square (lay a
/// screen out inside the middle 1080 × 1080 and anchor bars to the edges, and it fits from
/// 16:9 to 9:16), the canvas layers, panel roots for the panel manager, the sky backdrop,
/// the gold title, the rounded bar and the pop-in.
/// </summary>
public static class PanelStyle
{
    /// <summary>The square every canvas is laid out in; the longer side of the screen adds room.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1080f);

    /// <summary>Canvases of a scene's own (building scenes, splash) draw under the panels.</summary>
    public const int SceneSortingOrder = 0;

    /// <summary>The panels and the cloud curtain.</summary>
    public const int RootSortingOrder = 10;

    /// <summary>The loading screen's title and bar, over the closed curtain.</summary>
    public const int LoadingSortingOrder = 20;

    /// <summary>Length of the pop-in of panels and titles.</summary>
    public const float PopInSeconds = 0.3f;

    /// <summary>The dark outline of gold titles.</summary>
    public static readonly Color TitleOutline = Color.Html("#5A3B12");

    /// <summary>The dimmed screen behind a pop-up.</summary>
    public static readonly Color PopDim = new(0.12f, 0.07f, 0.2f, 0.55f);

    private static readonly Sprite Sky = new(
        "UI/Sky",
        new SpriteRecipe(16, 256).Fill(
            Shape.Rect(0f, 0f, 16f, 256f),
            Paint.Linear(
                Vector2.Zero,
                new Vector2(0f, 256f),
                new GradientStop(0f, Palette.HeavenSkyTop),
                new GradientStop(0.62f, Color.Lerp(Palette.HeavenSkyTop, Palette.HeavenSkyHorizon, 0.7f)),
                new GradientStop(1f, Palette.HeavenSkyHorizon))));

    private static readonly Sprite Halo = new(
        "UI/Halo",
        new SpriteRecipe(256, 96)
            .Glow(Shape.Ring(128f, 48f, 108f, 70f).Transformed(Matrix3x2.CreateScale(1f, 0.34f, new Vector2(128f, 48f))), UIColors.Gold.WithAlpha(0.7f), 10f)
            .Fill(
                Shape.Ring(128f, 48f, 104f, 80f).Transformed(Matrix3x2.CreateScale(1f, 0.32f, new Vector2(128f, 48f))),
                Paint.Linear(new Vector2(0f, 30f), new Vector2(0f, 66f), Color.Html("#FFF4B8"), UIColors.GoldShade)));

    /// <summary>A root canvas in the game's reference square, taking the pointer.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder) => UIFactory.CreateCanvas(name, ReferenceResolution, sortingOrder);

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rt = UIFactory.CreateRect(name, parent);
        rt.Stretch();
        return rt;
    }

    /// <summary>
    /// The root of a panel asset: fills the screen and carries the panel's component. A pop-up
    /// gets a dimmed backdrop that keeps taps from reaching what is behind it.
    /// </summary>
    public static T PanelRoot<T>(string name, PanelType type) where T : UIBase, new()
    {
        var go = new GameObject(name, new RectTransform());
        ((RectTransform)go.Transform).Stretch();
        var panel = go.AddComponent<T>();
        panel.panelType = type;
        if (type == PanelType.Pop)
        {
            var dim = go.AddComponent<Image>();
            dim.Color = PopDim;
        }

        return panel;
    }

    /// <summary>The heaven sky, pale blue above fading to white, filling the parent.</summary>
    public static Image SkyBackdrop(Transform parent)
    {
        var sky = UIFactory.CreateImage(parent, "Sky", Sky, Color.White);
        sky.RectTransform.Stretch();
        sky.RaycastTarget = false;
        return sky;
    }

    /// <summary>A big gold title with a dark outline and a glowing halo above it.</summary>
    public static Text Title(Transform parent, string value, int fontSize)
    {
        var title = UIFactory.CreateText(parent, "Title", value, fontSize, UIColors.Gold, size: new Vector2(fontSize * 9f, fontSize * 1.4f));
        // Outline and shadow blur share the font's distance field: together at most an eighth of the size.
        title.OutlineWidth = 0.075f;
        title.ShadowSoftness = 0.04f;
        title.OutlineColor = TitleOutline;
        title.ShadowOffset = new Vector2(0f, -fontSize * 0.08f);
        title.ShadowColor = new Color(0.2f, 0.1f, 0.3f, 0.35f);
        title.RaycastTarget = false;
        var halo = UIFactory.CreateImage(title.RectTransform, "Halo", Halo, Color.White, new Vector2(fontSize * 2.4f, fontSize * 0.9f));
        halo.RectTransform.AnchoredPosition = new Vector2(0f, fontSize * 0.82f);
        halo.RaycastTarget = false;
        return title;
    }

    /// <summary>A rounded bar in the panel look that the player cannot drag: a white track with an outline and a gold fill.</summary>
    public static Slider ProgressBar(Transform parent, string name, Vector2 size)
    {
        var track = UIFactory.CreateImage(parent, name, UISprites.Pill, UIColors.PanelOutline, size);
        track.RaycastTarget = false;
        var inner = UIFactory.CreateImage(track.RectTransform, "Track", UISprites.Pill, Color.White.WithAlpha(0.92f));
        Inset(inner.RectTransform, size.Y * 0.1f, size.Y * 0.1f);
        inner.RaycastTarget = false;

        // The fill is as long as it is high at 0, so its round ends never squash.
        var area = UIFactory.CreateRect("Fill Area", track.RectTransform);
        Inset(area, size.Y * 0.5f, size.Y * 0.2f);
        var fill = UIFactory.CreateImage(area, "Fill", UISprites.Pill, UIColors.Gold);
        fill.RaycastTarget = false;
        fill.RectTransform.SizeDelta = new Vector2(size.Y * 0.6f, 0f);
        var shine = UIFactory.CreateImage(fill.RectTransform, "Shine", UISprites.Pill, Color.White.WithAlpha(0.45f));
        shine.RaycastTarget = false;
        shine.RectTransform.AnchorMin = new Vector2(0f, 0.55f);
        shine.RectTransform.AnchorMax = new Vector2(1f, 0.85f);
        shine.RectTransform.SizeDelta = new Vector2(-size.Y * 0.3f, 0f);
        shine.RectTransform.AnchoredPosition = Vector2.Zero;

        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        return slider;
    }

    /// <summary>Scales the object up from nothing to its size in 0.3 s, with a little overshoot.</summary>
    public static Tweener<Vector3> PopIn(Transform transform)
    {
        transform.LocalScale = Vector3.Zero;
        return transform.DoScale(1f, PopInSeconds).SetEase(Ease.OutBack).SetLink(transform.GameObject);
    }

    // Fills the parent less a border: x on the left and right, y above and below.
    private static void Inset(RectTransform rt, float x, float y)
    {
        rt.Stretch();
        rt.OffsetMin = new Vector2(x, y);
        rt.OffsetMax = new Vector2(-x, -y);
    }
}
