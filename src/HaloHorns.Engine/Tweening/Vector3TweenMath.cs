/*
 * Straight-line Vector3 arithmetic behind the move and scale tweens, kept in one stateless shared
 * instance.
 */
using System.Numerics;

namespace HaloHorns.Engine.Tweening;

internal class Vector3TweenMath : TweenMath<Vector3>
{
    public static readonly Vector3TweenMath Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => (from * (1f - t)) + (to * t);

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public override Vector3 Change(Vector3 from, Vector3 to) => to - from;

    public override Vector3 Scale(Vector3 change, float k) => change * k;

    /// <summary>
    /// A speed-based Tweener divides this by its speed to get its duration: 10 units at 5 per
    /// second last 2 seconds.
    /// </summary>
    public override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}
