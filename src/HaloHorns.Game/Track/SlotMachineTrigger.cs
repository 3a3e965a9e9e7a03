using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Track;

/// <summary>The trigger of a slot-machine stand ("ArcadeGame"): opens the slot machine screen once, and the stand goes 2 s later.</summary>
public sealed class SlotMachineTrigger : Behaviour
{
    private const float GoneAfter = 2f;

    /// <summary>The runner has touched the stand.</summary>
    public bool isTrigger;

    // The screen stops and restarts the runner itself; without it the runner never stopped.
    protected override void OnTriggerEnter(Collider other)
    {
        if (isTrigger || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isTrigger = true;
        Destroy(GameObject, GoneAfter);
        BonusScreen.Open(PanelName.SlotMachinePanel, GameObject);
        VibrateClassScript.GetInstancee?.Haptic(HapticKind.LightImpact);
    }
}
