using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The screen a player acts on and its buttons as they stand: the top-most open panel that has a
/// button to press (the top bar aside, which has its own keys), and among its buttons those shown
/// whole (popped in, not shrunk) and pressable, in the panel's order.
/// </summary>
public static class ScreenButtons
{
    /// <summary>Fills <paramref name="into"/> with the pressable buttons of the top screen and returns that screen, or none.</summary>
    public static UIBase? TopScreen(List<Button> into)
    {
        into.Clear();
        var ui = UIManager.Instance;
        if (ui._sceneLoadingPanel.Transform.Parent?.GameObject.ActiveSelf == true)
        {
            return null;
        }

        return Top(ui._pop, into) ?? Top(ui._normal, into);
    }

    /// <summary>Shown, pressable and at its full size within its panel.</summary>
    public static bool IsReady(Button button, Transform panel)
    {
        if (!button.GameObject.ActiveInHierarchy || !button.IsInteractable())
        {
            return false;
        }

        for (var t = button.Transform; t is not null; t = t.Parent)
        {
            if (MathF.Abs(t.LocalScale.X - 1f) > 0.01f)
            {
                return false;
            }

            if (ReferenceEquals(t, panel))
            {
                break;
            }
        }

        return true;
    }

    /// <summary>The button's middle in screen pixels (y down), where a tap presses it.</summary>
    public static Vector2 Centre(Button button) => Centre(button.RectTransform);

    /// <summary>The middle of a laid-out widget in screen pixels (y down).</summary>
    public static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return Runtime.Current.UI.CanvasToScreen(middle);
    }

    private static UIBase? Top(Transform layer, List<Button> into)
    {
        for (var i = layer.ChildCount - 1; i >= 0; i--)
        {
            var panel = layer.GetChild(i).GetComponent<UIBase>();
            if (panel is null || panel is MainPanel || !panel.GameObject.ActiveSelf)
            {
                continue;
            }

            panel.GameObject.GetComponentsInChildren(into);
            var kept = 0;
            for (var b = 0; b < into.Count; b++)
            {
                if (IsReady(into[b], panel.Transform))
                {
                    into[kept++] = into[b];
                }
            }

            into.RemoveRange(kept, into.Count - kept);
            if (kept > 0)
            {
                return panel;
            }
        }

        return null;
    }
}
