using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>A white disc that fades smoothly to nothing at its rim, premultiplied: the picture of particles and shadow blobs.</summary>
internal static class SoftDot
{
    public static unsafe Texture2D Create(int size = 64)
    {
        var pixels = (byte*)Raylib.MemAlloc((uint)(size * size * 4));
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var r = MathF.Min(1f, MathF.Sqrt((dx * dx) + (dy * dy)));

                // Smooth to the rim, with most of the weight in the middle.
                var t = 1f - r;
                var alpha = t * t * (3f - (2f * t));
                var i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }

        var image = new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
