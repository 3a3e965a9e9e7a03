using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Buildings;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>"Heaven Game Scene": the spots of heaven on clouds under a pale blue sky and a warm sun; angel coins buy its upgrades.</summary>
public static class HeavenGameScene
{
    public static readonly BuildingLook Look = new(
        Palette.HeavenSkyTop,
        Palette.HeavenSkyHorizon,
        Palette.HeavenSkyHorizon,
        new Color(0.5f, 0.52f, 0.6f),
        Color.Html("#FFF3E0"),
        0.85f,
        new Vector3(48f, -30f, 0f));

    public static void Build(GameOptions options)
    {
        BuildingStage.Build<BuildSceneMain_Heaven>(Look, BuildingAssets.Heaven, options);
        EngineObject.Instantiate(ResourcesManager.Load<GameObject>(BuildingAssets.HeavenScenery)!);
    }
}
