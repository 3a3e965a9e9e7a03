using System.Numerics;

namespace HaloHorns.Engine.Animation;

/// <summary>A rotation over clip time: quaternion keys slerped along the shorter arc, or a function.</summary>
public sealed class QuaternionCurve : Curve<Quaternion>
{
    public QuaternionCurve(params ReadOnlySpan<(float Time, Quaternion Value)> keys)
        : base(CurveInterpolation.Linear, keys)
    {
    }

    public QuaternionCurve(CurveInterpolation interpolation, params ReadOnlySpan<(float Time, Quaternion Value)> keys)
        : base(interpolation, keys)
    {
    }

    public QuaternionCurve(Func<float, Quaternion> function)
        : base(function)
    {
    }

    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);
}
