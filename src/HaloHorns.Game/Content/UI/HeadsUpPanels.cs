using HaloHorns.Engine.Assets;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Content.UI;

/// <summary>The three panels of the run, registered as "UI/Panel/" + their panel's name: the balance meter, the coin counters and the character card.</summary>
public static class HeadsUpPanels
{
    public static void Register(AssetRegistry assets)
    {
        assets.RegisterPrefab(ScreenPanels.Folder + nameof(PanelName.HeadStatePanel), HeadStatePanelLayout.Build);
        assets.RegisterPrefab(ScreenPanels.Folder + nameof(PanelName.PlayerCoinPanel), PlayerCoinPanelLayout.Build);
        assets.RegisterPrefab(ScreenPanels.Folder + nameof(PanelName.RoleDescriptionPanel), RoleDescriptionPanelLayout.Build);
    }
}
