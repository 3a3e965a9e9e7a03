namespace HaloHorns.Engine.UI;

/// <summary>
/// Font metrics for laying out text, in fractions of the font size. The desktop fonts give the
/// real ones; headless runs use <see cref="EstimatedTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Distance from one baseline to the next.</summary>
    float LineHeight { get; }

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent { get; }

    /// <summary>The glyph drawn for a code point (a replacement glyph when the face lacks it).</summary>
    int GetGlyph(int codepoint, bool bold);

    float GetAdvance(int glyph, bool bold);
}
