using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tweening;

/// <summary>Rotations: spherical interpolation along the shorter arc; distances in degrees.</summary>
internal sealed class QuaternionTweenMath : TweenMath<Quaternion>
{
    public static readonly QuaternionTweenMath Instance = new();

    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        t == 0f ? from : t == 1f ? to : Quaternion.Slerp(from, to, t);

    // Applying b after a in a's own frame, as a relative rotation does.
    public override Quaternion Add(Quaternion a, Quaternion b) => a * b;

    public override Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Inverse(from) * to;

    public override Quaternion Scale(Quaternion change, float k) => Quaternion.Slerp(Quaternion.Identity, change, k);

    public override float Distance(Quaternion from, Quaternion to) => MathX.Angle(from, to);
}
