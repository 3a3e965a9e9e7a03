/*
 * Fills the asset registry with the wing pictures and the builders of the panels between runs,
 * each keyed by the folder prefix plus the identifier of its PanelName member, so renaming a
 * member changes its key too.
 */
using HaloHorns.Engine.Assets;
using HaloHorns.Game.Content.Sprites;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Content.UI;

/// <summary>The screens between runs, registered as "UI/Panel/" + their panel's name, and the wing items' pictures.</summary>
public static class ScreenPanels
{
    public const string Folder = "UI/Panel/";

    public static void Register(AssetRegistry assets)
    {
        WingPictures.Register(assets);
        // Build is passed as a method, not called, so this step lays nothing out.
        assets.RegisterPrefab(Folder + nameof(PanelName.MainPanel), MainPanelLayout.Build);
        assets.RegisterPrefab(Folder + nameof(PanelName.MainScenePanel), MainScenePanelLayout.Build);
        assets.RegisterPrefab(Folder + nameof(PanelName.AngelAndDevilPanel), AngelAndDevilPanelLayout.Build);
        assets.RegisterPrefab(Folder + nameof(PanelName.GameOverPanel), GameOverPanelLayout.Build);
        assets.RegisterPrefab(Folder + nameof(PanelName.GameWinsPanel), GameWinsPanelLayout.Build);
    }
}
