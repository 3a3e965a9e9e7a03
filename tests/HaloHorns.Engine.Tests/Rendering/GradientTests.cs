/*
 * Checks how a colour gradient blends between its keys and holds its end colours outside them.
 * Colours are weighted by their alpha, so a fully clear key changes only the opacity. No engine
 * objects are involved, so no TestHost is needed.
 */
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;

namespace HaloHorns.Engine.Tests.Rendering;

public class GradientTests
{
    // A clear key lends no colour: fades keep the visible key's colour and only lose alpha.
    [Theory]
    [InlineData("#FFFFFF", "clear", 0.5f, "#FFFFFF", 0.5f)]
    [InlineData("clear", "#FFB000", 0.25f, "#FFB000", 0.25f)]
    [InlineData("#FF0000", "#0000FF", 0.5f, "#800080", 1f)]
    [InlineData("clear", "clear", 0.5f, "#000000", 0f)]
    public void Keys_blend_by_their_alpha(string from, string to, float time, string rgb, float alpha)
    {
        var gradient = new Gradient((0f, Parse(from)), (1f, Parse(to)));

        var c = gradient.Evaluate(time);

        var expected = Color.Html(rgb);
        // Halfway from red to blue is 0.5, while hex 80 is 128 / 255 ≈ 0.502; the tolerance covers
        // that rounding.
        Approx.Near(expected.R, c.R, 0.01f);
        Approx.Near(expected.G, c.G, 0.01f);
        Approx.Near(expected.B, c.B, 0.01f);
        Approx.Near(alpha, c.A, 0.001f);
    }

    [Fact]
    public void Before_the_first_key_and_after_the_last_the_ends_hold()
    {
        var gold = Color.Html("#FFB000");
        var gradient = new Gradient((0.2f, Color.Clear), (0.5f, gold), (0.8f, Color.Clear));

        Assert.Equal(Color.Clear, gradient.Evaluate(0f));
        Assert.Equal(gold, gradient.Evaluate(0.5f));
        Assert.Equal(Color.Clear, gradient.Evaluate(1f));
        // Two thirds of the way from gold to clear the alpha has dropped, but the green channel is
        // still that of gold.
        Approx.Near(gold.G, gradient.Evaluate(0.7f).G, 0.001f);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the test data names colours by text and they are
    /// turned into Color values here.
    /// </summary>
    private static Color Parse(string key) => key == "clear" ? Color.Clear : Color.Html(key);
}
