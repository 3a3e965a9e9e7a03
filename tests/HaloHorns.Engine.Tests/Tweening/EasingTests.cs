/*
 * Checks the easing curves by their end points, their symmetry and a table of sample values.
 * Evaluate is called directly, so no host or shared runtime is needed.
 */
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Each name is joined to "In", "Out" and "InOut" and parsed as an Ease, so it must match the
    /// enum's spelling.
    /// </summary>
    public static TheoryData<string> Families => new() { "Sine", "Quad", "Cubic", "Quart", "Quint", "Expo", "Circ", "Elastic", "Back", "Bounce" };

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // No tolerance here: a curve that is off by a rounding error at either end fails.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Out_mirrors_in_and_in_out_is_symmetric(string family)
    {
        var ease = Enum.Parse<Ease>("In" + family);
        var easeOut = Enum.Parse<Ease>("Out" + family);
        var inOut = Enum.Parse<Ease>("InOut" + family);
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            // For Quad at t = 0.25, In gives 0.0625 and Out at 0.75 gives 0.9375, which leaves
            // 0.0625.
            Assert.Equal(Easing.Evaluate(ease, t), 1f - Easing.Evaluate(easeOut, 1f - t), 1e-5f);
            Assert.Equal(Easing.Evaluate(inOut, t), 1f - Easing.Evaluate(inOut, 1f - t), 1e-5f);
        }
    }

    /// <summary>
    /// Results may leave the range 0 to 1: Back dips below zero or overshoots, and Elastic reaches
    /// 1.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.7f, 1.08020f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25000f)]
    public void Known_values(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);
}
