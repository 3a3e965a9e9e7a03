using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tweening;

/// <summary>
/// Tweens of a transform's placement. Each one targets the transform, so it stops with it and
/// <see cref="DoKill"/> finds it. Rotations given as Euler angles turn each axis the shorter way.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> DoMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DoLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    // One axis moves; the others stay free for other code to change meanwhile.
    public static Tweener<float> DoMoveX(this Transform transform, float endValue, float duration) => MoveAxis(transform, false, 0, endValue, duration);

    public static Tweener<float> DoMoveY(this Transform transform, float endValue, float duration) => MoveAxis(transform, false, 1, endValue, duration);

    public static Tweener<float> DoMoveZ(this Transform transform, float endValue, float duration) => MoveAxis(transform, false, 2, endValue, duration);

    public static Tweener<float> DoLocalMoveX(this Transform transform, float endValue, float duration) => MoveAxis(transform, true, 0, endValue, duration);

    public static Tweener<float> DoLocalMoveY(this Transform transform, float endValue, float duration) => MoveAxis(transform, true, 1, endValue, duration);

    public static Tweener<float> DoLocalMoveZ(this Transform transform, float endValue, float duration) => MoveAxis(transform, true, 2, endValue, duration);

    /// <summary>Turns to world Euler angles (degrees); as a speed-based tween the speed is in degrees per second.</summary>
    public static Tweener<Vector3> DoRotate(this Transform transform, Vector3 endValue, float duration) =>
        Tween.Create(EulerTweenMath.Instance, () => transform.EulerAngles, v => transform.Rotation = MathX.Euler(v), endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DoLocalRotate(this Transform transform, Vector3 endValue, float duration) =>
        Tween.Create(EulerTweenMath.Instance, () => transform.LocalEulerAngles, v => transform.LocalRotation = MathX.Euler(v), endValue, duration).SetTarget(transform);

    /// <summary>Turns to a world rotation along the shorter arc.</summary>
    public static Tweener<Quaternion> DoRotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Tween.To(() => transform.Rotation, q => transform.Rotation = q, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> DoScale(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DoScale(this Transform transform, float endValue, float duration) =>
        transform.DoScale(new Vector3(endValue), duration);

    /// <summary>Kills the tweens that target this transform; returns how many.</summary>
    public static int DoKill(this Transform transform, bool complete = false) => Runtime.Current.Tweens.Kill(transform, complete);

    private static Tweener<float> MoveAxis(Transform transform, bool local, int axis, float endValue, float duration) =>
        Tween.To(
            () => (local ? transform.LocalPosition : transform.Position)[axis],
            x =>
            {
                var p = local ? transform.LocalPosition : transform.Position;
                p[axis] = x;
                if (local)
                {
                    transform.LocalPosition = p;
                }
                else
                {
                    transform.Position = p;
                }
            },
            endValue,
            duration).SetTarget(transform);
}
