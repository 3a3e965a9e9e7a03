/*
 * Supplies float arithmetic to tweens through one shared instance without state.
 */
namespace HaloHorns.Engine.Tweening;

internal sealed class FloatTweenMath : TweenMath<float>
{
    public static readonly FloatTweenMath Instance = new();

    /// <summary>
    /// Weighting both ends lands exactly on the end value at t = 1.
    /// </summary>
    public override float Lerp(float from, float to, float t) => (from * (1f - t)) + (to * t);

    public override float Add(float a, float b) => a + b;

    public override float Change(float from, float to) => to - from;

    public override float Scale(float change, float k) => change * k;

    /// <summary>
    /// Unsigned, unlike Change: 5 to 2 gives 3, not -3.
    /// </summary>
    public override float Distance(float from, float to) => MathF.Abs(to - from);
}
