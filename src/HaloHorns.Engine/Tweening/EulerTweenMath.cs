using System.Numerics;

namespace HaloHorns.Engine.Tweening;

/// <summary>Euler angles in degrees: each axis turns the shorter way to its end angle.</summary>
internal sealed class EulerTweenMath : Vector3TweenMath
{
    public static new readonly EulerTweenMath Instance = new();

    public override Vector3 ResolveEnd(Vector3 from, Vector3 end) =>
        from + new Vector3(Shortest(end.X - from.X), Shortest(end.Y - from.Y), Shortest(end.Z - from.Z));

    // A half turn stays as given, so +180 turns one way and -180 the other.
    private static float Shortest(float delta)
    {
        delta %= 360f;
        if (delta > 180f)
        {
            return delta - 360f;
        }

        return delta < -180f ? delta + 360f : delta;
    }
}
