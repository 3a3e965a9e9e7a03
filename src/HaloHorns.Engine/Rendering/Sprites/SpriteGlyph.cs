namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>
/// One glyph's signed distance field inside an atlas (one byte per pixel, 0.5 on the outline,
/// reaching <see cref="Spread"/> atlas pixels), its place from the pen on the top of the line
/// and its advance, in em; <see cref="EmPixels"/> atlas pixels make one em.
/// </summary>
public readonly record struct SpriteGlyph(byte[] Atlas, int AtlasWidth, int X, int Y, int Width, int Height, float Left, float Top, float Advance, float EmPixels, float Spread);
