/*
 * Supplies the vector blend the curve base needs between keys; the constructors only hand keys or
 * a function on, with linear interpolation unless told otherwise.
 */
using System.Numerics;

namespace HaloHorns.Engine.Animation;

/// <summary>A vector over clip time (positions, scales, Euler degrees): keys or a function.</summary>
public sealed class Vector3Curve : Curve<Vector3>
{
    public Vector3Curve(params ReadOnlySpan<(float Time, Vector3 Value)> keys)
        : base(CurveInterpolation.Linear, keys)
    {
    }

    public Vector3Curve(CurveInterpolation interpolation, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
        : base(interpolation, keys)
    {
    }

    public Vector3Curve(Func<float, Vector3> function)
        : base(function)
    {
    }

    /// <summary>
    /// Components blend separately, so Euler degrees going from 350 to 10 pass through 180, not 0.
    /// </summary>
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);
}
