namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>A rasterised sprite: RGBA bytes with premultiplied alpha (colour already times alpha), rows from the top.</summary>
public sealed class SpritePixels(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Rgba { get; } = rgba;

    /// <summary>The pixel as a straight (not premultiplied) colour.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        var a = Rgba[i + 3] / 255f;
        return a <= 0f ? Color.Clear : new Color(Rgba[i] / 255f / a, Rgba[i + 1] / 255f / a, Rgba[i + 2] / 255f / a, a);
    }
}
