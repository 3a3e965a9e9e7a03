using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Desktop.Sprites;

/// <summary>
/// A picture with all its mip levels one after another, each half the one before (rounded down,
/// at least one pixel) and each pixel the mean of the four below it. Made off the window's thread:
/// the software GL makes mipmaps by drawing every level, milliseconds a picture on the main thread.
/// The pixels are premultiplied, so a plain mean is the right filter.
/// </summary>
internal sealed class MipChain
{
    private MipChain(int width, int height, int levels, byte[] data)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Data = data;
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    /// <summary>RGBA bytes of level 0, then level 1, and so on.</summary>
    public byte[] Data { get; }

    public static MipChain Of(SpritePixels pixels)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var levels = 1;
        var total = width * height;
        for (var (w, h) = (width, height); w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            total += w * h;
        }

        var data = new byte[total * 4];
        pixels.Rgba.AsSpan(0, width * height * 4).CopyTo(data);
        var from = 0;
        var at = width * height * 4;
        for (var (w, h) = (width, height); w > 1 || h > 1;)
        {
            var (hw, hh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            Halve(data.AsSpan(from, w * h * 4), w, h, data.AsSpan(at, hw * hh * 4), hw, hh);
            (from, at, w, h) = (at, at + (hw * hh * 4), hw, hh);
        }

        return new MipChain(width, height, levels, data);
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int halfWidth, int halfHeight)
    {
        for (var y = 0; y < halfHeight; y++)
        {
            var y0 = Math.Min(y * 2, height - 1);
            var y1 = Math.Min((y * 2) + 1, height - 1);
            for (var x = 0; x < halfWidth; x++)
            {
                var x0 = Math.Min(x * 2, width - 1);
                var x1 = Math.Min((x * 2) + 1, width - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = source[(((y0 * width) + x0) * 4) + c] + source[(((y0 * width) + x1) * 4) + c]
                        + source[(((y1 * width) + x0) * 4) + c] + source[(((y1 * width) + x1) * 4) + c];
                    target[(((y * halfWidth) + x) * 4) + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
