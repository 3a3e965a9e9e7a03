using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Track;

/// <summary>
/// The trigger of a slot-machine stand ("ArcadeGame"): opens the slot machine screen once, and the
/// stand goes 2 s later. Once its screen has closed (or when there is none) the stand sinks into
/// the road: the runner runs on half a second after a decline, sooner than the stand goes, and
/// would otherwise run through it.
/// </summary>
public sealed class SlotMachineTrigger : Behaviour
{
    private const float GoneAfter = 2f;
    private const float SinkDepth = 6f;
    private const float SinkSeconds = 0.35f;

    /// <summary>The runner has touched the stand.</summary>
    public bool isTrigger;

    private bool _screenShown;
    private bool _sunk;

    // The screen stops and restarts the runner itself; without it the runner never stopped.
    protected override void OnTriggerEnter(Collider other)
    {
        if (isTrigger || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isTrigger = true;
        Destroy(GameObject, GoneAfter);
        _screenShown = BonusScreen.Open(PanelName.SlotMachinePanel, GameObject);
        VibrateClassScript.GetInstancee?.Haptic(HapticKind.LightImpact);
    }

    protected override void Update()
    {
        if (!isTrigger || _sunk || (_screenShown && UIManager.Instance.IsShown(PanelName.SlotMachinePanel)))
        {
            return;
        }

        _sunk = true;
        Transform.DoMoveY(Transform.Position.Y - SinkDepth, SinkSeconds).SetEase(Ease.InQuad).SetLink(GameObject);
    }
}
