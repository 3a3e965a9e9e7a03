using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>Taps on the interface through the real input path: the pointer pressed and released over a widget's middle.</summary>
internal static class Taps
{
    /// <summary>One press frame and one release frame over the widget.</summary>
    public static void Tap(HeadlessHost host, RectTransform rect)
    {
        var at = ScreenButtons.Centre(rect);
        host.Input.SetPointer(at, true);
        host.Frame();
        host.Input.SetPointer(at, false);
        host.Frame();
    }

    public static void Tap(HeadlessHost host, Selectable widget) => Tap(host, widget.RectTransform);
}
