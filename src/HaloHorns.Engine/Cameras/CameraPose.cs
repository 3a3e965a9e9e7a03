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
    /// moving from the first to the second) instead of passing through it; exact at both ends.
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

        var turn = Quaternion.Slerp(Quaternion.Identity, Swing(a / la, b / lb), t);
        var position = target + (Vector3.Transform(a / la, turn) * (la + ((lb - la) * t)));

        // Aimed at the moving target, with whatever each end held off its own aim carried over.
        var aim = Aim(target - position);
        var offFrom = Quaternion.Inverse(Aim(-a)) * from.Rotation;
        var offTo = Quaternion.Inverse(Aim(-b)) * to.Rotation;
        return new CameraPose(position, Quaternion.Normalize(aim * Quaternion.Slerp(offFrom, offTo, t)), from.FieldOfView + ((to.FieldOfView - from.FieldOfView) * t));
    }

    // The turn taking one direction onto the other; straight opposite ones turn about the vertical.
    private static Quaternion Swing(Vector3 a, Vector3 b) =>
        Vector3.Dot(a, b) < -0.9999f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Scenes.MathX.FromToRotation(a, b);

    private static Quaternion Aim(Vector3 direction) => Scenes.MathX.LookRotation(direction, Vector3.UnitY);
}
