using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>Taps on the interface through the real input path: the pointer pressed and released over a widget's middle.</summary>
internal static class Taps
{
    /// <summary>The widget's middle in screen pixels, from its laid-out corners.</summary>
    public static Vector2 Centre(Runtime runtime, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return runtime.UI.CanvasToScreen((corners[0] + corners[2]) / 2f);
    }

    /// <summary>One press frame and one release frame over the widget.</summary>
    public static void Tap(HeadlessHost host, RectTransform rect)
    {
        var at = Centre(host.Runtime, rect);
        host.Input.SetPointer(at, true);
        host.Frame();
        host.Input.SetPointer(at, false);
        host.Frame();
    }

    public static void Tap(HeadlessHost host, Selectable widget) => Tap(host, widget.RectTransform);
}
