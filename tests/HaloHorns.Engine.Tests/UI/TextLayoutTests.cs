/*
 * Checks line breaking, alignment, best fit, colour markup and the caching of laid out text. Real
 * font metrics are replaced by the Monospace measurer, so that widths and baselines follow from
 * the font size alone: at size 20 a glyph is 10 wide and lines are 24 apart. MakeText installs the
 * measurer and builds the widget, the tests read GetLayout, and Lines turns the glyphs back into
 * strings.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.UI;

[Collection("Runtime")]
public class TextLayoutTests
{
    /// <summary>Every glyph half an em wide, lines 1.2 em apart, baseline 1 em down: easy to reckon with.</summary>
    private sealed class Monospace : ITextMeasurer
    {
        public float LineHeight => 1.2f;

        public float Ascent => 1f;

        /// <summary>
        /// The glyph number is the code point itself, which lets Lines cast it back to a character.
        /// </summary>
        public int GetGlyph(int codepoint, bool bold) => codepoint;

        public float GetAdvance(int glyph, bool bold) => 0.5f;
    }

    private static Text MakeText(UIFixture ui, string value, Vector2 size, int fontSize = 20)
    {
        // Replaced before the text exists, so no layout of it can be made with other metrics.
        ui.UI.TextMeasurer = new Monospace();
        var text = UIFactory.CreateText(ui.Root, "Text", value, fontSize, Color.White, TextAnchor.UpperLeft, size, bold: false);
        return text;
    }

    /// <summary>
    /// Rebuilds each line from the glyphs that share its baseline. This needs a different baseline
    /// for each line, and characters that fit in a single char.
    /// </summary>
    private static string[] Lines(Text text)
    {
        var layout = text.GetLayout();
        var lines = new List<string>();
        foreach (var line in layout.Lines)
        {
            var chars = new List<char>();
            foreach (var g in layout.Glyphs)
            {
                // Exact float comparison: a glyph counts only if it carries the very same baseline
                // value as its line.
                if (g.Baseline == line.Baseline)
                {
                    chars.Add((char)g.Glyph);
                }
            }

            lines.Add(new string(chars.ToArray()));
        }

        return lines.ToArray();
    }

    [Fact]
    public void WrapsAtSpacesAndAtLineBreaks()
    {
        using var ui = new UIFixture();
        var text = MakeText(ui, "aaaa bbbb cccc\ndd", new Vector2(100f, 200f));
        // "aaaa bbbb" takes 9 * 10 = 90 of the 100 units, and a third word would need 140. Spaces
        // yield no glyphs, so the strings lack them, yet the width of 90 still counts the one
        // between the words.
        Assert.Equal(["aaaabbbb", "cccc", "dd"], Lines(text));
        var layout = text.GetLayout();
        Assert.Equal(90f, layout.Lines[0].Width, 3);
        Assert.Equal(24f, layout.Lines[0].Baseline - layout.Lines[1].Baseline, 3);

        // Upper-left: the first baseline one ascent below the top of the rectangle.
        Assert.Equal(text.RectTransform.Rect.YMax - 20f, layout.Lines[0].Baseline, 3);
    }

    [Fact]
    public void AWordWiderThanTheRectangleIsSplitUnlessBestFitShrinksIt()
    {
        using var ui = new UIFixture();
        var text = MakeText(ui, "РАЗВРАЩЕННЫЙ(АЯ)", new Vector2(200f, 50f), 40);
        // At size 40 the 16 glyphs need 320 units and only 10 fit in 200, so the word breaks into
        // 10 and 6.
        Assert.Equal(2, text.GetLayout().Lines.Length);

        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 10;
        text.ResizeTextMaxSize = 40;

        // 16 glyphs of half an em fit 200 units up to size 25.
        Assert.Equal(25f, text.FontSizeUsed);
        // One line at size 25 is 30 high, within the 50 available, so the width is what limits the
        // size.
        Assert.Single(text.GetLayout().Lines.ToArray());
    }

    [Fact]
    public void CentredTextSitsInTheMiddleOfItsRectangle()
    {
        using var ui = new UIFixture();
        var text = MakeText(ui, "abcd", new Vector2(200f, 100f));
        text.Alignment = TextAnchor.MiddleCenter;
        var layout = text.GetLayout();
        var rect = text.RectTransform.Rect;
        // Four glyphs are 40 wide, so the text runs from 20 left of the centre to 20 right of it.
        Assert.Equal(rect.Center.X - 20f, layout.Glyphs[0].X, 3);
        Assert.Equal(rect.Center.X + 20f, layout.EndOfText.X, 3);
        // The single line is 24 high, so its top is 12 above the centre, and the baseline lies one
        // ascent of 20 below that top.
        Assert.Equal(rect.Center.Y + 12f - 20f, layout.Lines[0].Baseline, 3);
    }

    [Fact]
    public void MarkupColoursReachTheGlyphsAndPreferredSizesIgnoreTheTags()
    {
        using var ui = new UIFixture();
        var text = MakeText(ui, "ab<color=red>cd</color>", new Vector2(400f, 100f));
        var glyphs = text.GetLayout().Glyphs.ToArray();
        // Only the glyphs between the tags carry a colour of their own, and the tags add no
        // glyphs.
        Assert.Equal([false, false, true, true], glyphs.Select(g => g.HasColor));
        Assert.Equal(Color.Red, glyphs[3].Color);
        // Four visible characters at 10 each, and one line of 24.
        Assert.Equal(40f, text.PreferredWidth, 3);
        Assert.Equal(24f, text.PreferredHeight, 3);
    }

    [Fact]
    public void TheLayoutIsKeptUntilSomethingChanges()
    {
        using var ui = new UIFixture();
        var text = MakeText(ui, "steady text", new Vector2(300f, 100f));
        var first = text.GetLayout();
        text.GetLayout();
        // A repeated call on unchanged text must allocate nothing, and the next check shows that
        // it returns the same object.
        Assert.Equal(0, Allocations.Fewest(() => text.GetLayout()));
        Assert.Same(first, text.GetLayout());

        text.Value = "changed";
        // Setting the value must discard the kept layout: "changed" has 7 glyphs.
        Assert.Equal(7, text.GetLayout().Glyphs.Length);
        text.RectTransform.SizeDelta = new Vector2(20f, 100f);
        // A width of 20 holds two glyphs, so 7 of them split into 2, 2, 2 and 1. Resizing alone
        // must renew the layout too.
        Assert.Equal(4, text.GetLayout().Lines.Length);
    }
}
