using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.UI;

/// <summary>A test host with one canvas at one canvas unit per pixel, and helpers to place widgets and drive the pointer.</summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(float width = 800f, float height = 600f)
    {
        Host = new TestHost();
        Host.Host.Input.ScreenSize = new Vector2(width, height);
        Canvas = UIFactory.CreateCanvas("Canvas", new Vector2(width, height));
        Canvas.GameObject.GetComponent<CanvasScaler>()!.UIScaleMode = ScaleMode.ConstantPixelSize;
        Rebuild();
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; }

    public UISystem UI => Host.Runtime.UI;

    public RectTransform Root => Canvas.RectTransform;

    public void Rebuild() => UI.Layout(Host.Host.Input.ScreenSize);

    /// <summary>An image centred at a screen point (pixels, y down) with a size.</summary>
    public Image Box(string name, Vector2 screenCentre, Vector2 size, RectTransform? parent = null)
    {
        var image = UIFactory.CreateImage(parent ?? Root, name, null, Color.White, size);
        Place(image.RectTransform, screenCentre);
        return image;
    }

    /// <summary>Moves a rect (anchored at the canvas centre) so its pivot sits at a screen point.</summary>
    public void Place(RectTransform rt, Vector2 screen)
    {
        var s = Host.Host.Input.ScreenSize;
        rt.AnchoredPosition = new Vector2(screen.X - (s.X / 2f), (s.Y / 2f) - screen.Y);
    }

    public void Press(Vector2 at) => Step(at, true);

    public void Release(Vector2 at) => Step(at, false);

    /// <summary>One frame with the pointer at a point, held or not.</summary>
    public void Step(Vector2 at, bool held)
    {
        Host.Host.Input.SetPointer(at, held);
        Host.Frames(1);
    }

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Dispose() => Host.Dispose();
}
