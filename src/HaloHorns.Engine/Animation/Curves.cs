using System.Numerics;

namespace HaloHorns.Engine.Animation;

/// <summary>
/// Procedural shapes for character clips: swings of limbs, bobs of the hips, full turns.
/// Periods are in seconds, phases in cycles (0.5 = half a period later), angles in degrees.
/// </summary>
public static class Curves
{
    /// <summary>offset + amplitude · sin(2π (t / period + phase)).</summary>
    public static Func<float, float> Sine(float amplitude, float period, float phase = 0f, float offset = 0f)
    {
        var w = AngularRate(period);
        var p = phase * MathF.Tau;
        return t => offset + (amplitude * MathF.Sin((t * w) + p));
    }

    /// <summary>A vector swinging about <paramref name="rest"/>: rest + amplitude · sin(...). Euler degrees for a limb's swing.</summary>
    public static Func<float, Vector3> Swing(Vector3 rest, Vector3 amplitude, float period, float phase = 0f)
    {
        var w = AngularRate(period);
        var p = phase * MathF.Tau;
        return t => rest + (amplitude * MathF.Sin((t * w) + p));
    }

    /// <summary>
    /// A vector that rises from <paramref name="rest"/> by <paramref name="lift"/> and comes back once
    /// per period: rest + lift · |sin(π (t / period + phase))|, the hips' bob of a stride.
    /// </summary>
    public static Func<float, Vector3> Bounce(Vector3 rest, Vector3 lift, float period, float phase = 0f)
    {
        var w = AngularRate(period) * 0.5f;
        var p = phase * MathF.PI;
        return t => rest + (lift * MathF.Abs(MathF.Sin((t * w) + p)));
    }

    /// <summary>One full turn per period about <paramref name="axis"/> of the parent's space, starting from <paramref name="rest"/>.</summary>
    public static Func<float, Quaternion> Spin(Vector3 axis, float period, Quaternion rest)
    {
        var w = AngularRate(period);
        var a = Vector3.Normalize(axis);
        return t => Quaternion.CreateFromAxisAngle(a, t * w) * rest;
    }

    private static float AngularRate(float period)
    {
        if (!(period > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(period), period, "A period is a positive number of seconds.");
        }

        return MathF.Tau / period;
    }
}
