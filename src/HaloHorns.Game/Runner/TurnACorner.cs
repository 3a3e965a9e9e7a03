using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Runner;

/// <summary>A corner trigger: turns the runner onto the road that starts at <see cref="nextRoadOrigin"/>.</summary>
public sealed class TurnACorner : Behaviour
{
    public TurningDirection turningDirection;

    /// <summary>Centre point of the road after the corner ("NextRoadOrigin", made by the level builder).</summary>
    public GameObject? nextRoadOrigin;

    /// <summary>This corner leads onto the finish road.</summary>
    public bool isEndTurnACorner;

    /// <summary>Not passed yet: a corner fires once.</summary>
    public bool isTrigger = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isTrigger || !other.CompareTag("Player"))
        {
            return;
        }

        isTrigger = false;
        MsgManager.Invoke(MsgManagerType.TriggerTurnACorner, this);
        if (isEndTurnACorner)
        {
            // The finish road comes next: the finish line shows its scenery.
            MsgManager.Invoke(MsgManagerType.AllEndObject, true);
        }
    }
}
