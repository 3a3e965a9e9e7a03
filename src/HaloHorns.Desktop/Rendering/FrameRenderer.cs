using HaloHorns.Desktop.Hosting;
using HaloHorns.Desktop.Sprites;
using HaloHorns.Desktop.Text;
using HaloHorns.Desktop.UI;
using HaloHorns.Engine.Hosting;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>One frame into the window: the 3D scene through its cameras and post effects, then the interface on top.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly SpriteRasterizer _pictures;
    private readonly SceneRenderer _scene;
    private readonly UIPainter _interface;

    public FrameRenderer(string? fontFile, bool screenFog = false)
    {
        FontLibrary.FontFile = fontFile;
        _fonts = FontLibrary.Load();
        _pictures = new SpriteRasterizer(_fonts);
        _scene = new SceneRenderer(_fonts.Regular is null ? null : _fonts, _pictures, screenFog);
        _interface = new UIPainter(_fonts, _pictures);
    }

    /// <summary>The window's fonts, which the interface's layout measures its texts with.</summary>
    public FontLibrary Fonts => _fonts;

    /// <summary>When the 3D image's edges are smoothed (see <see cref="EdgeSmoothing"/>).</summary>
    public SmoothingBudget Smoothing => _scene.Smoothing;

    public void Draw(Runtime runtime)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0)
        {
            // Minimised: nothing to draw into.
            return;
        }

        _scene.Draw(runtime.Rendering, width, height);
        _interface.Draw(runtime.UI, Raylib.GetScreenHeight());
        PassTimes.End(Pass.Interface);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _pictures.Dispose();
        _fonts.Dispose();
    }
}
