using HaloHorns.Engine.Animation;

namespace HaloHorns.Engine.Rendering.Particles;

/// <summary>
/// Colours over a 0..1 time: keys in time order, held before the first and after the last.
/// Between two keys the colours blend weighted by their alphas, so a fade to or from a clear key
/// keeps the other key's colour and only its alpha changes: a white spark fading out to
/// <see cref="Color.Clear"/> stays white instead of turning grey on its way. Fixed once made, so
/// emitters can share one. Evaluating allocates nothing.
/// </summary>
public sealed class Gradient : Curve<Color>
{
    public Gradient(params ReadOnlySpan<(float Time, Color Color)> keys)
        : base(CurveInterpolation.Linear, keys)
    {
    }

    protected override Color Interpolate(Color from, Color to, float t)
    {
        var alpha = from.A + ((to.A - from.A) * t);
        if (alpha <= 0f)
        {
            return Color.LerpUnclamped(from, to, t);
        }

        var fromWeight = from.A * (1f - t) / alpha;
        var toWeight = to.A * t / alpha;
        return new Color(
            (from.R * fromWeight) + (to.R * toWeight),
            (from.G * fromWeight) + (to.G * toWeight),
            (from.B * fromWeight) + (to.B * toWeight),
            alpha);
    }
}
