/*
 * Breaks a string into positioned glyphs in two stages. SetText turns it into slots, one per
 * character, whose advances are per unit of font size, so the same slots serve any size. Measure
 * and Arrange then both call BreakLines, which refills the shared list of line ranges, and
 * LineExtent, which sizes each range. Measure only reports the extent, so best fit can try many
 * sizes, while Arrange replaces the glyphs, lines and font size that readers see. SetText has to
 * come first, and Arrange again after it, or the glyphs still show the earlier text.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.UI;

/// <summary>
/// A text broken into lines and glyphs for one rectangle and size. Built when the text, its
/// style, its rectangle or the font changes, and read by the painter every frame.
/// </summary>
public sealed class TextLayout
{
    private readonly List<Slot> _slots = new();
    /// <summary>
    /// Scratch space rewritten by each BreakLines call: even entries are a line's first slot, odd
    /// entries the slot after its last.
    /// </summary>
    private readonly List<int> _breaks = new();
    private readonly List<LaidOutGlyph> _glyphs = new();
    private readonly List<TextLine> _lines = new();
    private ITextMeasurer _measurer = EstimatedTextMeasurer.Instance;
    private float _lineSpacing = 1f;

    /// <summary>
    /// A view straight into the list's storage, not a copy, so it must not be held across a call to
    /// Arrange.
    /// </summary>
    public ReadOnlySpan<LaidOutGlyph> Glyphs => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_glyphs);

    public ReadOnlySpan<TextLine> Lines => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_lines);

    /// <summary>The font size the text was laid out at (smaller than asked for when best fit shrank it).</summary>
    public float FontSize { get; private set; }

    /// <summary>The text without its markup.</summary>
    public string DisplayText { get; private set; } = string.Empty;

    /// <summary>Where a caret after the last character stands: the pen on the last baseline.</summary>
    public Vector2 EndOfText { get; private set; }

    /// <summary>Line height at the laid-out size, for a caret.</summary>
    public float LineHeight => FontSize * _measurer.LineHeight * _lineSpacing;

    /// <summary>Prepares the characters: markup removed, glyphs and widths per unit of font size.</summary>
    internal void SetText(string source, bool richText, bool bold, bool italic, float lineSpacing, ITextMeasurer measurer)
    {
        _measurer = measurer;
        _lineSpacing = lineSpacing;
        _slots.Clear();
        var runs = new List<TextRun>();
        DisplayText = richText ? RichText.Parse(source, runs) : source;
        if (runs.Count == 0)
        {
            // Without any runs, one run without size or colour covers the whole text, so the loop
            // below needs no special case.
            runs.Add(new TextRun(0, DisplayText.Length, null, false, false, null));
        }

        foreach (var run in runs)
        {
            var runBold = bold || run.Bold;
            for (var i = run.Start; i < run.Start + run.Length; i++)
            {
                int codepoint = DisplayText[i];
                // A surrogate pair becomes a single slot, so slot indexes can fall behind indexes
                // into DisplayText. Both halves have to lie in the same run to be joined.
                if (char.IsHighSurrogate(DisplayText[i]) && i + 1 < run.Start + run.Length && char.IsLowSurrogate(DisplayText[i + 1]))
                {
                    codepoint = char.ConvertToUtf32(DisplayText[i], DisplayText[i + 1]);
                    i++;
                }

                var glyph = codepoint is '\n' or '\r' ? -1 : measurer.GetGlyph(codepoint, runBold);
                // A space asks for its advance even when the font has no glyph for it, so words
                // stay apart; line breaks and other missing glyphs take no width.
                var advance = glyph < 0 && codepoint != ' ' ? 0f : measurer.GetAdvance(glyph, runBold);
                _slots.Add(new Slot(codepoint, glyph, advance, run.Size ?? float.NaN, run.Color ?? default, run.Color.HasValue, runBold, italic || run.Italic));
            }
        }
    }

    /// <summary>Width of the widest line, total height, and whether a word had to be split, at a size and width.</summary>
    internal (float Width, float Height, bool SplitWord) Measure(float size, float maxWidth)
    {
        var split = BreakLines(size, maxWidth);
        float width = 0f, height = 0f;
        for (var line = 0; line < _breaks.Count; line += 2)
        {
            var (w, h) = LineExtent(_breaks[line], _breaks[line + 1], size);
            width = MathF.Max(width, w);
            height += h;
        }

        return (width, height, split);
    }

    /// <summary>Places the glyphs in <paramref name="rect"/> at <paramref name="size"/>.</summary>
    internal void Arrange(float size, Rect rect, TextAnchor alignment, bool wrap, bool truncate)
    {
        FontSize = size;
        _glyphs.Clear();
        _lines.Clear();
        BreakLines(size, wrap ? rect.Width : float.PositiveInfinity);
        var total = 0f;
        for (var line = 0; line < _breaks.Count; line += 2)
        {
            total += LineExtent(_breaks[line], _breaks[line + 1], size).Height;
        }

        // Relies on the order of TextAnchor, three columns to a row: MiddleRight is 5, giving
        // column 2 and row 1.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (total / 2f),
            _ => rect.YMin + total,
        };

        EndOfText = new Vector2(column switch { 0 => rect.XMin, 1 => rect.Center.X, _ => rect.XMax }, top - (size * _measurer.Ascent));
        for (var line = 0; line < _breaks.Count; line += 2)
        {
            int start = _breaks[line], end = _breaks[line + 1];
            var (width, height) = LineExtent(start, end, size);
            // Lines that would pass the bottom edge are dropped, but the first is placed even if
            // it is too tall. The 0.01 absorbs rounding error when the text fits exactly.
            if (truncate && top - height < rect.YMin - 0.01f && _lines.Count > 0)
            {
                break;
            }

            // Divides the line height back into the largest glyph size on the line, so glyphs of
            // mixed sizes share a baseline set by the tallest.
            var lineSize = height / (_measurer.LineHeight * _lineSpacing);
            var baseline = top - (lineSize * _measurer.Ascent);
            var x = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - (width / 2f),
                _ => rect.XMax - width,
            };
            _lines.Add(new TextLine(x, width, baseline, height));
            for (var i = start; i < end; i++)
            {
                var s = _slots[i];
                var glyphSize = float.IsNaN(s.Size) ? size : s.Size;
                if (s.Glyph >= 0 && s.Codepoint != ' ')
                {
                    _glyphs.Add(new LaidOutGlyph(s.Glyph, x, baseline, glyphSize, s.Color, s.HasColor, s.Bold, s.Italic));
                }

                x += s.Advance * glyphSize;
            }

            // By now x has passed trailing spaces, which the line's width leaves out, so a caret
            // still moves on after a typed space.
            EndOfText = new Vector2(x, baseline);
            top -= height;
        }
    }

    /// <summary>Fills <see cref="_breaks"/> with start/end slot pairs, one pair per line; true if a word was split.</summary>
    private bool BreakLines(float size, float maxWidth)
    {
        _breaks.Clear();
        var split = false;
        int start = 0, lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < _slots.Count; i++)
        {
            var s = _slots[i];
            if (s.Codepoint == '\n')
            {
                _breaks.Add(start);
                _breaks.Add(i);
                start = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }

            var advance = s.Advance * (float.IsNaN(s.Size) ? size : s.Size);
            // A space never starts a new line itself; it may hang past the edge, where LineExtent
            // ignores it.
            if (s.Codepoint == ' ')
            {
                lastSpace = i;
            }
            else if (width + advance > maxWidth + 0.01f && i > start)
            {
                if (lastSpace >= start)
                {
                    _breaks.Add(start);
                    _breaks.Add(lastSpace);
                    start = lastSpace + 1;
                }
                else
                {
                    _breaks.Add(start);
                    _breaks.Add(i);
                    start = i;
                    split = true;
                }

                lastSpace = -1;
                width = 0f;
                // Slots from the new start up to i were already counted on the old line, so their
                // width is added up again for the new one.
                for (var j = start; j < i; j++)
                {
                    width += _slots[j].Advance * (float.IsNaN(_slots[j].Size) ? size : _slots[j].Size);
                }
            }

            width += advance;
        }

        // The last line is closed even when it is empty, so empty text gives one line and "a\n"
        // gives two.
        _breaks.Add(start);
        _breaks.Add(_slots.Count);
        return split;
    }

    /// <summary>
    /// Width stops at the last character that is not a space, which keeps trailing spaces from
    /// shifting centred or right-aligned lines. Height follows the tallest glyph size, spaces
    /// included.
    /// </summary>
    private (float Width, float Height) LineExtent(int start, int end, float size)
    {
        float width = 0f, visible = 0f, tallest = 0f;
        for (var i = start; i < end; i++)
        {
            var s = _slots[i];
            var glyphSize = float.IsNaN(s.Size) ? size : s.Size;
            width += s.Advance * glyphSize;
            if (s.Codepoint != ' ')
            {
                visible = width;
            }

            tallest = MathF.Max(tallest, glyphSize);
        }

        // An empty line has no slots to measure, so it takes the height of the base size and blank
        // lines keep their room.
        if (tallest == 0f)
        {
            tallest = size;
        }

        return (visible, tallest * _measurer.LineHeight * _lineSpacing);
    }

    /// <summary>
    /// Size is NaN when the run sets none, meaning the layout's size applies; a run with its own
    /// size therefore does not shrink under best fit. Color counts only when HasColor is true.
    /// </summary>
    private readonly record struct Slot(int Codepoint, int Glyph, float Advance, float Size, Color Color, bool HasColor, bool Bold, bool Italic);
}
