using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Buildings;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>"Hell Game Scene": the spots of hell on basalt over a lava lake under a red-black sky and a harsh low light; devil coins buy its upgrades.</summary>
public static class HellGameScene
{
    public static readonly BuildingLook Look = new(
        Palette.HellSkyTop,
        Palette.HellSkyHorizon,
        Color.Html("#5A1A10"),
        new Color(0.42f, 0.3f, 0.3f),
        Color.Html("#FFB08A"),
        0.95f,
        new Vector3(35f, 40f, 0f));

    public static void Build(GameOptions options)
    {
        BuildingStage.Build<BuildSceneMain_Hell>(Look, BuildingAssets.Hell, options);
        EngineObject.Instantiate(ResourcesManager.Load<GameObject>(BuildingAssets.HellScenery)!);
    }
}
