using System.Numerics;
using HaloHorns.Desktop.Sprites;
using HaloHorns.Engine.UI;
using Raylib_cs;
using Color = HaloHorns.Engine.Rendering.Color;
using Image = HaloHorns.Engine.UI.Image;

namespace HaloHorns.Desktop.UI;

/// <summary>Draws interface images: stretched, nine-sliced or filled, from sprite textures or as plain colour.</summary>
internal sealed class ImagePainter(SpriteRasterizer sprites)
{
    // A change of program ends the batch and costs the software rasteriser a copy of its
    // pixel-stage state, so small images stay in one program with the texts around them.
    private const float LargePixels = 64f * 64f;

    private readonly Vector2[] _fan = new Vector2[FillGeometry.MaxPoints];
    private readonly Vector2[] _local = new Vector2[FillGeometry.MaxPoints];
    private readonly Vector2[] _uv = new Vector2[FillGeometry.MaxPoints];

    /// <summary>Whether the image's rectangle covers enough pixels to be drawn by the images-only program.</summary>
    public static bool IsLarge(in UIDrawItem item) =>
        MathF.Abs(item.LocalToScreen.GetDeterminant()) * item.Rect.Width * item.Rect.Height >= LargePixels;

    public void Draw(Image image, in UIDrawItem item)
    {
        var color = image.Color * item.Tint;
        if (color.A <= 0.002f || item.Rect.Width == 0f || item.Rect.Height == 0f)
        {
            return;
        }

        var sprite = image.Sprite;
        var texture = sprite is null ? Rlgl.GetTextureIdDefault() : sprites.GetTexture(sprite).Id;
        var type = sprite is null && image.Type == ImageType.Sliced ? ImageType.Simple : image.Type;
        switch (type)
        {
            case ImageType.Sliced:
                Sliced(image, item, texture, color, item.Rect);
                break;
            case ImageType.Filled when sprite is not null && !sprite.Border.IsZero && image.FillMethod != FillMethod.Radial360:
                // A bar with rounded ends: cut the nine-sliced picture rather than squeeze it.
                Sliced(image, item, texture, color, FillCut(image, item.Rect));
                break;
            case ImageType.Filled:
                Filled(image, item, texture, color);
                break;
            default:
                var r = image.GetDrawRect(item.Rect);
                UIQuads.Quad(texture, item.LocalToScreen, r.Min, r.Max, new Vector2(0f, 1f), new Vector2(1f, 0f), color);
                break;
        }
    }

    private void Filled(Image image, in UIDrawItem item, uint texture, Color color)
    {
        var n = FillGeometry.Build(image.FillMethod, image.FillOrigin, image.FillAmount, image.FillClockwise, _fan);
        var r = image.GetDrawRect(item.Rect);
        for (var i = 0; i < n; i++)
        {
            _local[i] = r.PointAt(_fan[i]);
            _uv[i] = new Vector2(_fan[i].X, 1f - _fan[i].Y);
        }

        UIQuads.Fan(texture, item.LocalToScreen, _local.AsSpan(0, n), _uv.AsSpan(0, n), color);
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows.</summary>
    private static Rect FillCut(Image image, Rect r)
    {
        var a = image.FillAmount;
        return image.FillMethod == FillMethod.Vertical
            ? (image.FillOrigin == FillOrigin.Top ? new Rect(r.X, r.YMax - (r.Height * a), r.Width, r.Height * a) : r with { Height = r.Height * a })
            : (image.FillOrigin == FillOrigin.Right ? new Rect(r.XMax - (r.Width * a), r.Y, r.Width * a, r.Height) : r with { Width = r.Width * a });
    }

    /// <summary>Nine-slice quads over the rectangle, each cut to <paramref name="cut"/> (texture coordinates cut alike).</summary>
    private static void Sliced(Image image, in UIDrawItem item, uint texture, Color color, Rect cut)
    {
        var sprite = image.Sprite!;
        var rect = item.Rect;
        var border = sprite.Border;
        var k = 1f / MathF.Max(image.PixelsPerUnitMultiplier, 1e-3f);
        float left = border.Left * k, right = border.Right * k, bottom = border.Bottom * k, top = border.Top * k;

        // Borders wider than the rectangle shrink together so the corners meet.
        var sx = left + right > rect.Width ? rect.Width / (left + right) : 1f;
        var sy = bottom + top > rect.Height ? rect.Height / (bottom + top) : 1f;
        left *= sx;
        right *= sx;
        bottom *= sy;
        top *= sy;

        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [0f, border.Left / sprite.Width, 1f - (border.Right / sprite.Width), 1f];
        Span<float> vs = [1f, 1f - (border.Bottom / sprite.Height), border.Top / sprite.Height, 0f];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                float x0 = xs[col], x1 = xs[col + 1], y0 = ys[row], y1 = ys[row + 1];
                var cx0 = MathF.Max(x0, cut.XMin);
                var cx1 = MathF.Min(x1, cut.XMax);
                var cy0 = MathF.Max(y0, cut.YMin);
                var cy1 = MathF.Min(y1, cut.YMax);
                if (cx1 - cx0 <= 0f || cy1 - cy0 <= 0f)
                {
                    continue;
                }

                float u0 = us[col], u1 = us[col + 1], v0 = vs[row], v1 = vs[row + 1];
                UIQuads.Quad(
                    texture,
                    item.LocalToScreen,
                    new Vector2(cx0, cy0),
                    new Vector2(cx1, cy1),
                    new Vector2(float.Lerp(u0, u1, (cx0 - x0) / (x1 - x0)), float.Lerp(v0, v1, (cy0 - y0) / (y1 - y0))),
                    new Vector2(float.Lerp(u0, u1, (cx1 - x0) / (x1 - x0)), float.Lerp(v0, v1, (cy1 - y0) / (y1 - y0))),
                    color);
            }
        }
    }
}
