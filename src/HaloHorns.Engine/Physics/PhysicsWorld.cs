namespace HaloHorns.Engine.Physics;

/// <summary>Colliders, ray probes and the trigger events of the fixed step.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float fixedDeltaTime) => _ = fixedDeltaTime;
}
