using System.Numerics;

namespace HaloHorns.Engine.Cameras;

/// <summary>Where a camera stands, which way it looks and how wide.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>Position and field of view straight between, rotation along the shorter arc.</summary>
    public static CameraPose Lerp(CameraPose from, CameraPose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        from.FieldOfView + ((to.FieldOfView - from.FieldOfView) * t));

    /// <summary>
    /// From one pose to another, each aimed at its own target, swinging round the target (itself
    /// moving from the first to the second) instead of passing through it: the heading round the
    /// target turns the shorter way, the height angle and the distance change evenly, so the
    /// horizon stays level and the camera never passes over the top. Exact at both ends.
    /// </summary>
    public static CameraPose Orbit(CameraPose from, Vector3 fromTarget, CameraPose to, Vector3 toTarget, float t)
    {
        var target = Vector3.Lerp(fromTarget, toTarget, t);
        var a = from.Position - fromTarget;
        var b = to.Position - toTarget;
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-4f || lb < 1e-4f)
        {
            return Lerp(from, to, t);
        }

        var yawA = MathF.Atan2(a.X, a.Z);
        var turn = MathF.IEEERemainder(MathF.Atan2(b.X, b.Z) - yawA, 2f * MathF.PI);
        var yaw = yawA + (turn * t);
        var pitchA = MathF.Asin(Math.Clamp(a.Y / la, -1f, 1f));
        var pitch = pitchA + ((MathF.Asin(Math.Clamp(b.Y / lb, -1f, 1f)) - pitchA) * t);
        var flat = MathF.Cos(pitch);
        var direction = new Vector3(MathF.Sin(yaw) * flat, MathF.Sin(pitch), MathF.Cos(yaw) * flat);
        var position = target + (direction * (la + ((lb - la) * t)));

        // Aimed at the moving target, with whatever each end held off its own aim carried over.
        var aim = Aim(target - position);
        var offFrom = Quaternion.Inverse(Aim(-a)) * from.Rotation;
        var offTo = Quaternion.Inverse(Aim(-b)) * to.Rotation;
        return new CameraPose(position, Quaternion.Normalize(aim * Quaternion.Slerp(offFrom, offTo, t)), from.FieldOfView + ((to.FieldOfView - from.FieldOfView) * t));
    }

    private static Quaternion Aim(Vector3 direction) => Scenes.MathX.LookRotation(direction, Vector3.UnitY);
}
