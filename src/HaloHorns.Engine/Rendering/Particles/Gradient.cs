using HaloHorns.Engine.Animation;

namespace HaloHorns.Engine.Rendering.Particles;

/// <summary>
/// Colours over a 0..1 time: keys in time order, blended linearly, held before the first and
/// after the last. Fixed once made, so emitters can share one. Evaluating allocates nothing.
/// </summary>
public sealed class Gradient : Curve<Color>
{
    public Gradient(params ReadOnlySpan<(float Time, Color Color)> keys)
        : base(CurveInterpolation.Linear, keys)
    {
    }

    protected override Color Interpolate(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
}
