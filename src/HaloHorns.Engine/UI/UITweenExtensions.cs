/*
 * Builds tweens over single properties of interface widgets. Each extension method gives Tween.To
 * a getter, a setter, an end value and a duration, marks the widget as the tween's target with
 * SetTarget, and returns the tweener for the caller to keep or chain. The setters assign through
 * the widget's own property, so whatever that property does on assignment happens at every step.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Engine.UI;

/// <summary>Tweens of interface widgets; each targets its widget, so it stops when the widget is destroyed.</summary>
public static class UITweenExtensions
{
    public static Tweener<float> DoFade(this CanvasGroup group, float endValue, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, endValue, duration).SetTarget(group);

    /// <summary>Tweens the alpha of an image's or a text's colour.</summary>
    public static Tweener<float> DoFade(this Graphic graphic, float endValue, float duration) =>
        Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endValue, duration).SetTarget(graphic);

    /// <summary>
    /// Writes the whole colour, alpha included, so when run beside DoFade on the same graphic the
    /// two overwrite each other's alpha.
    /// </summary>
    public static Tweener<Color> DoColor(this Graphic graphic, Color endValue, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, endValue, duration).SetTarget(graphic);

    public static Tweener<float> DoFillAmount(this Image image, float endValue, float duration) =>
        Tween.To(() => image.FillAmount, f => image.FillAmount = f, endValue, duration).SetTarget(image);

    public static Tweener<Vector2> DoAnchorPos(this RectTransform rt, Vector2 endValue, float duration) =>
        Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, endValue, duration).SetTarget(rt);

    public static Tweener<Vector2> DoSizeDelta(this RectTransform rt, Vector2 endValue, float duration) =>
        Tween.To(() => rt.SizeDelta, s => rt.SizeDelta = s, endValue, duration).SetTarget(rt);

    public static Tweener<float> DoValue(this Slider slider, float endValue, float duration) =>
        Tween.To(() => slider.Value, v => slider.Value = v, endValue, duration).SetTarget(slider);
}
