using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Runner;

/// <summary>A narrow plank across a gap; its support goes once the runner has left a bridge or fallen off one.</summary>
public sealed class BridgeScript : Behaviour
{
    /// <summary>The plank's walkable support.</summary>
    public BoxCollider? box;

    /// <summary>The runner has entered this bridge.</summary>
    public bool isTrigger;

    protected override void Awake() => MsgManager.Add(MsgManagerType.TriggerDownBridge, TriggerDownBridge);

    protected override void OnDestroy() => MsgManager.Remove(MsgManagerType.TriggerDownBridge, TriggerDownBridge);

    // Every entry counts: a runner that steps back onto the plank walks it again.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        isTrigger = true;
        MsgManager.Invoke(MsgManagerType.TriggerEnterBridge);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            MsgManager.Invoke(MsgManagerType.TriggerDownBridge);
        }
    }

    /// <summary>Bus handler, from any bridge or the runner's fall: a bridge the runner has been on loses its support.</summary>
    public void TriggerDownBridge(object? obj)
    {
        if (isTrigger)
        {
            Destroy(box);
        }
    }
}
