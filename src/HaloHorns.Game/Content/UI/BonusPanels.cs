using HaloHorns.Engine.Assets;

namespace HaloHorns.Game.Content.UI;

/// <summary>The screens of the bonus stops on the track: the slot machine, the gift box and the goddess's question.</summary>
public static class BonusPanels
{
    public static void Register(AssetRegistry assets)
    {
        SlotMachineLayout.Register(assets);
        GiftBoxLayout.Register(assets);
        TriggerGodLayout.Register(assets);
    }
}
