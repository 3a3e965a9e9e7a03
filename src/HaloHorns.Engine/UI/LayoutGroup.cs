using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Places and sizes the active children of its rectangle every frame before drawing (children
/// with a layout element that ignores layout are left alone).
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; }

    internal abstract void Arrange(RectTransform rt);

    internal abstract float GetMin(RectTransform rt, int axis);

    internal abstract float GetPreferred(RectTransform rt, int axis);

    internal virtual float GetFlexible(RectTransform rt, int axis) => 0f;

    /// <summary>Fraction 0, 0.5 or 1 of spare room that goes before the children along an axis (0 across, 1 up the screen from the top).</summary>
    protected float AlignmentFraction(int axis) => axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;

    /// <summary>The children that take part, in order, without allocating.</summary>
    protected static int CountChildren(RectTransform rt)
    {
        var n = 0;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (Takes(rt.GetChild(i)))
            {
                n++;
            }
        }

        return n;
    }

    protected static bool Takes(Transform child) =>
        child is RectTransform c && c.GameObject.ActiveSelf && !LayoutSizes.Ignored(c);

    /// <summary>Puts a child at <paramref name="position"/> from the parent's top-left along an axis, with a size.</summary>
    protected static void Place(RectTransform child, int axis, float position, float size)
    {
        var edge = axis == 0 ? RectEdge.Left : RectEdge.Top;
        var rect = child.Rect;
        var current = axis == 0 ? rect.Width : rect.Height;
        var anchoredNow = child.AnchoredPosition;
        var pivot = axis == 0 ? child.Pivot.X : child.Pivot.Y;
        var wanted = axis == 0 ? position + (size * pivot) : -position - (size * (1f - pivot));
        var anchorsSet = axis == 0
            ? child.AnchorMin.X == 0f && child.AnchorMax.X == 0f
            : child.AnchorMin.Y == 1f && child.AnchorMax.Y == 1f;
        var at = axis == 0 ? anchoredNow.X : anchoredNow.Y;
        if (anchorsSet && MathF.Abs(current - size) < 0.001f && MathF.Abs(at - wanted) < 0.001f)
        {
            return;
        }

        child.SetInsetAndSizeFromParentEdge(edge, position, size);
    }
}
