namespace HaloHorns.Game.Core;

/// <summary>Every screen panel; the panel's asset is "UI/Panel/" followed by the member's name.</summary>
public enum PanelName
{
    HeadStatePanel = 0,
    GameOverPanel = 1,
    GameWinsPanel = 2,
    SlotMachinePanel = 3,
    GiftBoxPanel = 4,
    MainPanel = 5,
    AngelAndDevilPanel = 6,
    PlayerCoinPanel = 7,
    MainScenePanel = 8,
    RoleDescriptionPanel = 9,
    BuildScenePanel = 10,
    TriggerGodPanel = 11,
    BuildCoinNotPanel = 12,
}
