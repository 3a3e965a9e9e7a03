using HaloHorns.Desktop.Sprites;
using HaloHorns.Desktop.Text;
using HaloHorns.Engine.UI;
using Raylib_cs;

namespace HaloHorns.Desktop.UI;

/// <summary>
/// Draws every live canvas over the 3D image, once per frame after it, from the interface's
/// own draw list (the same list the pointer is tested against): images, texts in the SDF font,
/// canvas-group fades, press feedback and clipping. Allocates nothing per frame.
/// </summary>
public sealed class UIPainter
{
    private readonly FontLibrary _fonts;
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private readonly SpriteRasterizer _sprites;

    public UIPainter(FontLibrary fonts, SpriteRasterizer sprites)
    {
        _fonts = fonts;
        _sprites = sprites;
        _images = new ImagePainter(sprites);
        _texts = new TextPainter(fonts);
    }

    /// <summary>Draws the interface as this frame laid it out into a window this high; call between BeginDrawing and EndDrawing, outside 3D mode.</summary>
    public void Draw(UISystem ui, int height)
    {
        var items = ui.DrawItems;
        if (items.IsEmpty)
        {
            return;
        }

        PrepareSprites(items);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _fonts.Shader.BeginInterface();
        Rect? clip = null;
        foreach (ref readonly var item in items)
        {
            if (item.Clip != clip)
            {
                SetClip(item.Clip, height);
                clip = item.Clip;
            }

            switch (item.Graphic)
            {
                case HaloHorns.Engine.UI.Image image:
                    _fonts.Shader.UseInterface(ImagePainter.IsLarge(item) ? InterfaceQuads.LargeImages : InterfaceQuads.Mixed);
                    _images.Draw(image, item);
                    break;
                case HaloHorns.Engine.UI.Text text:
                    _texts.Draw(text, item);
                    break;
            }
        }

        if (clip is not null)
        {
            Raylib.EndScissorMode();
        }

        _fonts.Shader.End();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A panel's new pictures are drawn together, on every core, before the panel is.</summary>
    private void PrepareSprites(ReadOnlySpan<UIDrawItem> items)
    {
        foreach (ref readonly var item in items)
        {
            if (item.Graphic is HaloHorns.Engine.UI.Image { Sprite: { } sprite })
            {
                _sprites.Want(sprite);
            }
        }

        _sprites.DrawWanted();
    }

    private static void SetClip(Rect? clip, int height)
    {
        if (clip is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }

        var x = (int)MathF.Floor(r.XMin);
        var y = (int)MathF.Floor(r.YMin);
        var w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x);
        var h = Math.Min(height - y, Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
        Raylib.BeginScissorMode(x, y, w, Math.Max(0, h));
    }
}
