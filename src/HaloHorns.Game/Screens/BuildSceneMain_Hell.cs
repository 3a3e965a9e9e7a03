using HaloHorns.Game.Models;

namespace HaloHorns.Game.Screens;

/// <summary>The hell scene's driver: hell's table is current, and the first visit plays the introduction.</summary>
public sealed class BuildSceneMain_Hell : BuildSceneMianScript
{
    protected override void Start()
    {
        if (buildData is null)
        {
            return;
        }

        buildData.LoadBuildSceneType = LoadBuildSceneType.Hell;
        FirstLoad(!buildData.isD_Look);
        buildData.isD_Look = true;
    }
}
