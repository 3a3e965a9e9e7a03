/*
 * Answers how large an element wants to be, taking the first source that has an answer. A value of
 * zero or more on an enabled layout element wins, then an enabled layout group on the same object;
 * Preferred also looks at a text or sprite before falling back to Min. Nothing is cached, so each
 * call looks the components up again.
 */
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>Minimum, preferred and flexible sizes of an element along an axis (0 across, 1 up), from its layout element, group, text or sprite.</summary>
internal static class LayoutSizes
{
    public static bool Ignored(RectTransform rt)
    {
        var e = rt.GameObject.GetComponent<LayoutElement>();
        return e is not null && e.IsActiveAndEnabled && e.IgnoreLayout;
    }

    public static float Min(RectTransform rt, int axis)
    {
        var e = Element(rt);
        // -1 stands for "not set"; 0 is a real size and stops the search.
        var set = e is null ? -1f : (axis == 0 ? e.MinWidth : e.MinHeight);
        if (set >= 0f)
        {
            return set;
        }

        return Group(rt) is { } g ? g.GetMin(rt, axis) : 0f;
    }

    public static float Preferred(RectTransform rt, int axis)
    {
        var e = Element(rt);
        var set = e is null ? -1f : (axis == 0 ? e.PreferredWidth : e.PreferredHeight);
        if (set >= 0f)
        {
            // A preferred size is never below the minimum: preferred 50 with minimum 80 gives 80.
            return MathF.Max(set, Min(rt, axis));
        }

        if (Group(rt) is { } g)
        {
            return g.GetPreferred(rt, axis);
        }

        var graphic = rt.GameObject.GetComponent<Graphic>();
        if (graphic is Text text && text.Enabled)
        {
            return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        }

        // A sliced image is made to stretch, so its sprite's size says nothing about the wanted
        // size and Min is used.
        if (graphic is Image { Sprite: { } sprite } image && image.Enabled && image.Type != ImageType.Sliced)
        {
            return axis == 0 ? sprite.Width : sprite.Height;
        }

        return Min(rt, axis);
    }

    public static float Flexible(RectTransform rt, int axis)
    {
        var e = Element(rt);
        // Without a set value or a group the share is 0.
        var set = e is null ? -1f : (axis == 0 ? e.FlexibleWidth : e.FlexibleHeight);
        if (set >= 0f)
        {
            return set;
        }

        return Group(rt) is { } g ? g.GetFlexible(rt, axis) : 0f;
    }

    private static LayoutElement? Element(RectTransform rt)
    {
        var e = rt.GameObject.GetComponent<LayoutElement>();
        return e is not null && e.Enabled ? e : null;
    }

    private static LayoutGroup? Group(RectTransform rt)
    {
        var g = rt.GameObject.GetComponent<LayoutGroup>();
        return g is not null && g.Enabled ? g : null;
    }
}
