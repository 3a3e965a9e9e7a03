using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// Two overlapping colliders of one step, A the earlier registered. The registration ids tell a
/// collider switched off and on again from the one that was there before; the body objects are
/// the extra receivers of each side's events (none when the body is the collider's own object).
/// </summary>
internal readonly record struct TriggerPair(Collider A, int IdA, GameObject? BodyA, Collider B, int IdB, GameObject? BodyB)
{
    public static long KeyOf(int idA, int idB) => ((long)idA << 32) | (uint)idB;

    public bool BothStillRegistered =>
        A.WorldIndex >= 0 && A.RegistrationId == IdA && B.WorldIndex >= 0 && B.RegistrationId == IdB;
}
