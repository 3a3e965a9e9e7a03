/*
 * Supplies number interpolation to Curve, which does the key search; keys given without a mode are
 * Linear.
 */
namespace HaloHorns.Engine.Animation;

/// <summary>A number over clip time: keys or a function.</summary>
public sealed class FloatCurve : Curve<float>
{
    public FloatCurve(params ReadOnlySpan<(float Time, float Value)> keys)
        : base(CurveInterpolation.Linear, keys)
    {
    }

    public FloatCurve(CurveInterpolation interpolation, params ReadOnlySpan<(float Time, float Value)> keys)
        : base(interpolation, keys)
    {
    }

    public FloatCurve(Func<float, float> function)
        : base(function)
    {
    }

    /// <summary>
    /// Curve has already shaped t for the mode, so a plain lerp serves them all: 2 to 6 at 0.25
    /// gives 3.
    /// </summary>
    protected override float Interpolate(float from, float to, float t) => from + ((to - from) * t);
}
