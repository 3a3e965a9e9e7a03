using Raylib_cs;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// One glyph of an SDF face. The quad covers the glyph with its distance padding; its place is
/// given in em (multiply by the font size in pixels) from the pen on the top of the line.
/// </summary>
public readonly record struct FontGlyph(int Codepoint, float Left, float Top, float Width, float Height, float Advance, Rectangle Source)
{
    public bool IsBlank => Width <= 0f;
}
