using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.UI;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>"LoadingScene": the sky, the title, the progress bar and the loading text; it loads the scene asked for next.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        SceneCamera.Add(Palette.HeavenSkyHorizon);
        LoadingScreen.Build();
    }
}
