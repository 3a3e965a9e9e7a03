using HaloHorns.Desktop.Text;
using HaloHorns.Engine.Hosting;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>One frame into the window: the 3D scene through its cameras and post effects, then the interface on top.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly SceneRenderer _scene;

    public FrameRenderer(string? fontFile)
    {
        FontLibrary.FontFile = fontFile;
        _fonts = FontLibrary.Load();
        _scene = new SceneRenderer(_fonts.Regular is null ? null : _fonts);
    }

    public FontLibrary Fonts => _fonts;

    public SceneRenderer Scene => _scene;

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
    }

    public void Dispose()
    {
        _scene.Dispose();
        _fonts.Dispose();
    }
}
