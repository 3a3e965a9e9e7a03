using HaloHorns.Engine.Assets;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.UI;

namespace HaloHorns.Game.Content.Buildings;

/// <summary>Registers the spots and the scenery of both building scenes, made once and copied at every visit, and their two panels.</summary>
public static class BuildingAssets
{
    public const string Folder = "Buildings/";

    public const string Heaven = Folder + HeavenBuildings.RootName;
    public const string Hell = Folder + HellBuildings.RootName;
    public const string HeavenScenery = Folder + BuildingScenery.HeavenName;
    public const string HellScenery = Folder + BuildingScenery.HellName;

    public static void Register(AssetRegistry assets)
    {
        var kit = new KitMaterials();
        assets.RegisterPrefab(Heaven, () => HeavenBuildings.Build(kit));
        assets.RegisterPrefab(Hell, () => HellBuildings.Build(kit));
        assets.RegisterPrefab(HeavenScenery, () => BuildingScenery.Heaven(kit));
        assets.RegisterPrefab(HellScenery, () => BuildingScenery.Hell(kit));
        BuildScenePanelLayout.Register(assets);
        BuildCoinNotPanelLayout.Register(assets);
    }
}
