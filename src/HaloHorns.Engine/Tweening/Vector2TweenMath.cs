/*
 * Componentwise Vector2 arithmetic that a Tweener calls to blend, offset and measure values.
 */
using System.Numerics;

namespace HaloHorns.Engine.Tweening;

internal sealed class Vector2TweenMath : TweenMath<Vector2>
{
    public static readonly Vector2TweenMath Instance = new();

    /// <summary>
    /// Weighting both ends returns exactly to at t = 1, where from + (to - from) * t could round
    /// off.
    /// </summary>
    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => (from * (1f - t)) + (to * t);

    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public override Vector2 Change(Vector2 from, Vector2 to) => to - from;

    public override Vector2 Scale(Vector2 change, float k) => change * k;

    public override float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}
