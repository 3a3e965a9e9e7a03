namespace HaloHorns.Engine.UI;

/// <summary>
/// Widths close to a common sans face, without a font file: glyph ids are the code points.
/// Keeps headless layout (best fit, wrapping, content sizes) near what the window shows.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float LineHeight => 1.164f;

    public float Ascent => 0.928f;

    public int GetGlyph(int codepoint, bool bold) => codepoint;

    public float GetAdvance(int glyph, bool bold)
    {
        var width = glyph switch
        {
            ' ' => 0.318f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
            'm' or 'w' or 'M' or 'W' or 'Ш' or 'Щ' or 'Ж' or 'ш' or 'щ' or 'ж' or 'Ю' or 'ю' or '—' => 0.92f,
            >= 'A' and <= 'Z' => 0.7f,
            >= 'А' and <= 'Я' => 0.72f,
            >= '0' and <= '9' => 0.636f,
            _ => 0.6f,
        };
        return bold ? width * 1.08f : width;
    }
}
