using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Runner;

/// <summary>
/// A take-off trigger: a jump over a gap, a walk on clouds or a forced fall. It faces against
/// the direction of travel, so that its backward direction points across the gap to the ground
/// beyond; its first child is the volume the runner enters. The root carries a body, so that
/// child's trigger events reach this component.
/// </summary>
public sealed class TakeOff : Behaviour
{
    /// <summary>What the trigger does to the runner (Ground does nothing); the level builder sets it.</summary>
    public MoveState moveState;

    /// <summary>Not passed yet: a take-off fires once.</summary>
    public bool isTrigger = true;

    protected override void Awake() => MsgManager.Add(MsgManagerType.DestroyCollider, DestroyCollider);

    protected override void OnDestroy() => MsgManager.Remove(MsgManagerType.DestroyCollider, DestroyCollider);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isTrigger || !other.CompareTag("Player"))
        {
            return;
        }

        // Cleared before publishing: the runner may answer with DestroyCollider at once, and this one is passed.
        isTrigger = false;
        switch (moveState)
        {
            case MoveState.Jump:
                MsgManager.Invoke(MsgManagerType.TriggerJumpState, this);
                break;
            case MoveState.AngelSky:
                MsgManager.Invoke(MsgManagerType.TriggerAngelSkyState, this);
                break;
            case MoveState.Fall:
                MsgManager.Invoke(MsgManagerType.TriggerFallState, this);
                break;
        }
    }

    /// <summary>Bus handler: a passed take-off removes itself; those still ahead stay.</summary>
    public void DestroyCollider(object? obj)
    {
        if (!isTrigger)
        {
            Destroy(GameObject);
        }
    }
}
