/*
 * Checks the markup parser, which strips recognised tags from a label and describes the styling as
 * runs over the remaining text. Parse returns both results, and the tests look up the run that
 * covers a given character to check its colour, weight or size. Run positions count characters of
 * the stripped text, not of the source.
 */
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.UI;

public class RichTextTests
{
    private static (string Text, List<TextRun> Runs) Parse(string source)
    {
        var runs = new List<TextRun>();
        return (RichText.Parse(source, runs), runs);
    }

    /// <summary>
    /// A run covers Start up to but not including Start + Length. First throws when no run covers
    /// the index, so a gap in the runs fails the test, while null means text without a colour tag.
    /// </summary>
    private static Color? ColorAt(List<TextRun> runs, int index) => runs.First(r => index >= r.Start && index < r.Start + r.Length).Color;

    [Fact]
    public void ColourTagsByNameAndByHexColourTheirText()
    {
        var (text, runs) = Parse("СУДЬБА: <color=red>АД</color> / <color=#55FF00>РАЙ</color>!");
        Assert.Equal("СУДЬБА: АД / РАЙ!", text);
        Assert.Null(ColorAt(runs, 0));
        Assert.Equal(Color.Red, ColorAt(runs, text.IndexOf("АД", StringComparison.Ordinal)));
        Assert.Equal(new Color(0x55 / 255f, 1f, 0f), ColorAt(runs, text.IndexOf("РАЙ", StringComparison.Ordinal)));
        Assert.Null(ColorAt(runs, text.Length - 1));
        // Untagged text has runs too, so the lengths add up to the whole text.
        Assert.Equal(text.Length, runs.Sum(r => r.Length));
    }

    [Fact]
    public void NestedTagsCombineAndTheInnerColourWins()
    {
        var (text, runs) = Parse("<b>a<color=red>b<color=#0000FF>c</color>d</color></b>e<size=40>F</size>");
        Assert.Equal("abcdeF", text);
        var bySlot = text.Select((_, i) => runs.First(r => i >= r.Start && i < r.Start + r.Length)).ToArray();
        Assert.True(bySlot[0].Bold && bySlot[0].Color is null);
        Assert.Equal(Color.Red, bySlot[1].Color);
        Assert.Equal(Color.Blue, bySlot[2].Color);
        Assert.True(bySlot[2].Bold);
        // Closing the inner colour brings the outer red back for the d.
        Assert.Equal(Color.Red, bySlot[3].Color);
        Assert.False(bySlot[4].Bold);
        Assert.Equal(40f, bySlot[5].Size);
    }

    /// <summary>
    /// An unmatched or unknown tag is shown as typed. In the last row the pairs cross: the colour
    /// tags are consumed, but the b tags stay as text.
    /// </summary>
    [Theory]
    [InlineData("<color=red>HELL", "<color=red>HELL")]
    [InlineData("<color=red HELL</color>", "<color=red HELL</color>")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<u>under</u>", "<u>under</u>")]
    [InlineData("<color=notacolour>x</color>", "<color=notacolour>x</color>")]
    [InlineData("x</b>", "x</b>")]
    [InlineData("<b><color=red>x</b></color>", "<b>x</b>")]
    public void TagsThatAreNotClosedOrNotWellFormedStayText(string source, string shown)
    {
        var (text, _) = Parse(source);
        Assert.Equal(shown, text);
    }

    [Fact]
    public void TheGameLabelsParseAsWritten()
    {
        var (text, runs) = Parse("<color=#FFFFFF>+ 240</color>");
        Assert.Equal("+ 240", text);
        Assert.Single(runs);
        Assert.Equal(Color.White, runs[0].Color);
    }
}
