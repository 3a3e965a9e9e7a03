/*
 * Ties one curve to a bone path and channel. The constructor decides which curve field is set, and
 * the other stays null.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Animation;

/// <summary>One channel of one bone in a clip; rotations come from quaternion keys or from Euler degrees.</summary>
internal sealed class BoneTrack
{
    private readonly Vector3Curve? _vector;
    private readonly QuaternionCurve? _rotation;

    public BoneTrack(string path, BoneChannel channel, Vector3Curve vector)
    {
        Path = path;
        Channel = channel;
        _vector = vector;
    }

    public BoneTrack(string path, QuaternionCurve rotation)
    {
        Path = path;
        Channel = BoneChannel.Rotation;
        _rotation = rotation;
    }

    public string Path { get; }

    public BoneChannel Channel { get; }

    /// <summary>
    /// Needs a track built from a vector curve; Pose.Sample calls it only for positions and scales,
    /// which always have one.
    /// </summary>
    public Vector3 EvaluateVector(float time) => _vector!.Evaluate(time);

    /// <summary>
    /// The result is brought to unit length whichever curve it came from.
    /// </summary>
    public Quaternion EvaluateRotation(float time) =>
        Quaternion.Normalize(_rotation is not null ? _rotation.Evaluate(time) : MathX.Euler(_vector!.Evaluate(time)));
}
