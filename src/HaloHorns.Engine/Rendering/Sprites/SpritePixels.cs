namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>A rasterised sprite: RGBA bytes with straight alpha, rows from the top.</summary>
public sealed class SpritePixels(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Rgba { get; } = rgba;

    public Color GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Color(Rgba[i] / 255f, Rgba[i + 1] / 255f, Rgba[i + 2] / 255f, Rgba[i + 3] / 255f);
    }
}
