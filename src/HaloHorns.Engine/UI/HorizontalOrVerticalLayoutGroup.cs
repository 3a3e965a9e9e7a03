/*
 * Measures and places children along one main axis, which the subclass picks through MainAxis.
 * Total and GetFlexible add child sizes up along that axis and take the largest across it; Arrange
 * uses the same sums to share out the actual rectangle. Horizontal and vertical passes run the
 * same code, with the axis number choosing the width or height settings.
 */
namespace HaloHorns.Engine.UI;

/// <summary>
/// Children in a row or a column with spacing and padding. With child-size control on an axis
/// the group sets the children's sizes from their minimum, preferred and flexible sizes;
/// otherwise it only moves them. Force-expand shares spare room among the children.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    internal override float GetMin(RectTransform rt, int axis) => Total(rt, axis, preferred: false);

    internal override float GetPreferred(RectTransform rt, int axis) => Total(rt, axis, preferred: true);

    internal override float GetFlexible(RectTransform rt, int axis)
    {
        var result = 0f;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is RectTransform c && Takes(c))
            {
                var f = Flexible(c, axis);
                result = axis == MainAxis ? result + f : MathF.Max(result, f);
            }
        }

        return result;
    }

    internal override void Arrange(RectTransform rt)
    {
        // Widths are placed before heights because a child's height, such as that of wrapped text,
        // can depend on its width.
        ArrangeAxis(rt, 0);
        ArrangeAxis(rt, 1);
    }

    private void ArrangeAxis(RectTransform rt, int axis)
    {
        var rect = rt.Rect;
        var size = axis == 0 ? rect.Width : rect.Height;
        var padBefore = axis == 0 ? Padding.Left : Padding.Top;
        var padTotal = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var available = size - padTotal;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var alignment = AlignmentFraction(axis);
        var count = CountChildren(rt);
        if (count == 0)
        {
            return;
        }

        if (axis != MainAxis)
        {
            for (var i = 0; i < rt.ChildCount; i++)
            {
                if (rt.GetChild(i) is RectTransform c && Takes(c))
                {
                    var childSize = control ? Across(c, axis, available) : Current(c, axis);
                    Place(c, axis, padBefore + ((available - childSize) * alignment), childSize);
                }
            }

            return;
        }

        // Total includes padding, so it is taken off here to compare with the available room;
        // spacing stays in.
        var totalMin = Total(rt, axis, preferred: false) - padTotal;
        var totalPreferred = Total(rt, axis, preferred: true) - padTotal;
        var totalFlexible = GetFlexible(rt, axis);
        var spacing = Spacing * (count - 1);
        // The fraction of the way from minimum to preferred size that fits: minimum 100, preferred
        // 200 and 150 available give 0.5. Below the minimum it stays 0 and the children run past
        // the end.
        var shrink = totalPreferred > totalMin && available < totalPreferred
            ? Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0f, 1f)
            : 1f;
        var spare = MathF.Max(0f, available - totalPreferred);
        var position = padBefore;
        // Alignment matters only when no child absorbs the spare room, either because none is
        // flexible or because the group leaves sizes alone.
        if (totalFlexible <= 0f || !control)
        {
            // The preferred total already holds the spacing, while the sum of current sizes does
            // not.
            var used = control ? MathF.Min(available, totalPreferred) : UsedByCurrent(rt, axis) + spacing;
            position += MathF.Max(0f, available - used) * alignment;
        }

        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform c || !Takes(c))
            {
                continue;
            }

            float childSize;
            if (control)
            {
                childSize = float.Lerp(LayoutSizes.Min(c, axis), LayoutSizes.Preferred(c, axis), shrink);
                if (totalFlexible > 0f)
                {
                    // Spare room is shared by weight: 60 spare with weights 1 and 2 adds 20 and
                    // 40. It is zero whenever children are being shrunk.
                    childSize += spare * Flexible(c, axis) / totalFlexible;
                }
            }
            else
            {
                childSize = Current(c, axis);
            }

            Place(c, axis, position, childSize);
            position += childSize + Spacing;
        }
    }

    /// <summary>
    /// Size across the main axis: a stretching child fills the room, others keep their preferred
    /// size up to it. The minimum wins even when it exceeds the room, and raising the upper bound
    /// to it keeps Math.Clamp from throwing.
    /// </summary>
    private float Across(RectTransform c, int axis, float available)
    {
        var force = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var min = LayoutSizes.Min(c, axis);
        if (force || LayoutSizes.Flexible(c, axis) > 0f)
        {
            return MathF.Max(min, available);
        }

        return Math.Clamp(LayoutSizes.Preferred(c, axis), min, MathF.Max(min, available));
    }

    private float Flexible(RectTransform c, int axis)
    {
        var force = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var f = LayoutSizes.Flexible(c, axis);
        // Force-expand gives each child a weight of at least 1, so children with no flexible size
        // still get a share.
        return force ? MathF.Max(f, 1f) : f;
    }

    private float Total(RectTransform rt, int axis, bool preferred)
    {
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float total = 0f;
        var count = 0;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform c || !Takes(c))
            {
                continue;
            }

            // Without size control the current size serves as both minimum and preferred, so the
            // two totals are equal and no shrinking is worked out.
            var s = !control ? Current(c, axis) : preferred ? LayoutSizes.Preferred(c, axis) : LayoutSizes.Min(c, axis);
            total = axis == MainAxis ? total + s : MathF.Max(total, s);
            count++;
        }

        // Gaps lie only between the children counted, so skipped children add none.
        if (axis == MainAxis && count > 1)
        {
            total += Spacing * (count - 1);
        }

        return total + padding;
    }

    private static float UsedByCurrent(RectTransform rt, int axis)
    {
        var used = 0f;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is RectTransform c && Takes(c))
            {
                used += Current(c, axis);
            }
        }

        return used;
    }

    private static float Current(RectTransform c, int axis) => axis == 0 ? c.Rect.Width : c.Rect.Height;
}
