using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Cameras;

/// <summary>
/// A camera rig: a pose the main camera's <see cref="CameraBrain"/> can take. While enabled on an
/// active object it is a candidate, and the brain takes the one with the highest
/// <see cref="Priority"/> (the most recently switched on among equals). After the late updates it
/// moves its own object: to <see cref="Follow"/> plus <see cref="FollowOffset"/> (read in the
/// frame of <see cref="Binding"/>), turned to look at <see cref="LookAt"/> plus
/// <see cref="LookAtOffset"/>. Without a follow target it stays where its object is; without a
/// look-at target it keeps its object's rotation. Damping times are the seconds to cover 99 %
/// of the way; 0 snaps. Damping starts from where the object stands, so placing a rig before
/// switching it on sets where it starts from.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    // ln(0.01): what is left of a gap after one damping time.
    private const float NegligibleResidualLog = -4.6051702f;

    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public Vector3 FollowOffset { get; set; } = new(0f, 0f, -10f);

    public FollowBinding Binding { get; set; } = FollowBinding.TargetHeading;

    public Vector3 LookAtOffset { get; set; }

    public float PositionDamping { get; set; }

    public float AimDamping { get; set; }

    /// <summary>Vertical field of view in degrees given to the camera while this rig is live.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The pose of the last update.</summary>
    public CameraPose State { get; private set; }

    protected override void OnEnable()
    {
        State = new CameraPose(Transform.Position, Transform.Rotation, FieldOfView);
        Runtime.Current.Cameras.VirtualCameras.Add(this);
    }

    protected override void OnDisable() => Runtime.Current.Cameras.VirtualCameras.Remove(this);

    internal void UpdateState(float deltaTime)
    {
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var follow = Follow;
        if (IsAlive(follow))
        {
            var offset = Binding switch
            {
                FollowBinding.World => FollowOffset,
                FollowBinding.Target => Vector3.Transform(FollowOffset, follow!.Rotation),
                _ => Vector3.Transform(FollowOffset, Heading(follow!)),
            };
            position = Vector3.Lerp(position, follow!.Position + offset, DampFactor(PositionDamping, deltaTime));
        }

        var lookAt = LookAt;
        if (IsAlive(lookAt))
        {
            var direction = lookAt!.Position + LookAtOffset - position;
            if (direction.LengthSquared() > 1e-10f)
            {
                rotation = Quaternion.Slerp(rotation, MathX.LookRotation(direction, Vector3.UnitY), DampFactor(AimDamping, deltaTime));
            }
        }

        if (IsAlive(follow) || IsAlive(lookAt))
        {
            t.SetPositionAndRotation(position, rotation);
        }

        State = new CameraPose(position, rotation, FieldOfView);
    }

    private static Quaternion Heading(Transform target)
    {
        var f = target.Forward;
        return MathX.Euler(0f, MathF.Atan2(f.X, f.Z) * MathX.Rad2Deg, 0f);
    }

    private static float DampFactor(float damping, float deltaTime) =>
        damping <= 0f ? 1f : 1f - MathF.Exp(NegligibleResidualLog / damping * deltaTime);
}
