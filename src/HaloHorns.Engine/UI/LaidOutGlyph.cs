using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.UI;

/// <summary>
/// One glyph placed in a text's rectangle (its own space, y up): the pen position on the
/// baseline, the font size, and the markup colour when the markup gave one.
/// </summary>
public readonly record struct LaidOutGlyph(int Glyph, float X, float Baseline, float Size, Color Color, bool HasColor, bool Bold, bool Italic);
