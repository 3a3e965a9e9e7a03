using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Track;

/// <summary>
/// An angel box (its object tagged "AngleBox") or a devil box that opens the gift box screen; the
/// box goes when that screen closes. Without the screen the runner is not stopped and runs on.
/// </summary>
public sealed class GiftBox : Behaviour
{
    public const string AngelTag = "AngleBox";

    /// <summary>The box has opened the screen.</summary>
    public bool isTrigger;

    /// <summary>Bus handler: the gift box screen closed; the box the runner opened goes with it.</summary>
    public void DestroyGiftBox(object? obj)
    {
        if (isTrigger)
        {
            Destroy(GameObject);
        }
    }

    protected override void Awake() => MsgManager.Add(MsgManagerType.DestroyGiftBox, DestroyGiftBox);

    protected override void OnDestroy() => MsgManager.Remove(MsgManagerType.DestroyGiftBox, DestroyGiftBox);

    // No once-guard: the screen stops the runner, so it enters again only after the screen is done.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isTrigger = true;
        if (BonusScreen.Open(PanelName.GiftBoxPanel, GameObject))
        {
            BusMessages.ShowGiftBoxPanelType.Publish(GameObject.CompareTag(AngelTag));
        }

        VibrateClassScript.GetInstancee?.Haptic(HapticKind.LightImpact);
    }
}
