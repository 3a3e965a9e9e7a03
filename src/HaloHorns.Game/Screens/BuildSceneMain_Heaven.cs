using HaloHorns.Game.Models;

namespace HaloHorns.Game.Screens;

/// <summary>The heaven scene's driver: heaven's table is current, and the first visit plays the introduction.</summary>
public sealed class BuildSceneMain_Heaven : BuildSceneMianScript
{
    protected override void Start()
    {
        if (buildData is null)
        {
            return;
        }

        buildData.LoadBuildSceneType = LoadBuildSceneType.Heaven;
        FirstLoad(!buildData.isA_Look);
        buildData.isA_Look = true;
    }
}
