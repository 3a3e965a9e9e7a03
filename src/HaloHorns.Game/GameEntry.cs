using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Content.Buildings;
using HaloHorns.Game.Content.Roles;
using HaloHorns.Game.Content.Scenes;
using HaloHorns.Game.Content.Sounds;
using HaloHorns.Game.Content.Track;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game;

/// <summary>The one door from a host into the game: registers scenes and assets and names the first scene.</summary>
public static class GameEntry
{
    /// <summary>Installs the game into the runtime; returns the scene to load first.</summary>
    public static string Install(Runtime runtime, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Saves.Ranges = SaveKeyRanges.Table;
        GameLayers.Register(runtime.Physics.Layers);
        runtime.UI.Theme = GameTheme.Theme;
        UIRoot.Register(runtime.Assets);
        ScreenPanels.Register(runtime.Assets);
        HeadsUpPanels.Register(runtime.Assets);
        SoundAssets.Register(runtime.Assets);
        TrackAssets.Register(runtime.Assets);
        RunnerBodies.Register(runtime.Assets);
        BonusPanels.Register(runtime.Assets);
        HouseAdvertisementLayout.Register(runtime.Assets);
        Advertisements.Service = new HouseAdvertisementService(options.Ads, options.Headless);
        BuildingAssets.Register(runtime.Assets);
        StartUpWork.Begin();

        // --level N jumps to a level file as the debug panel does: the saved index moves there.
        if (options.StartLevel is int level)
        {
            runtime.Saves.SetInt(SaveKeys.SceneIndex, level);
        }

        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.StartScene, () => StartScene.Build(options));
        scenes.Register(SceneNames.LoadingScene, LoadingScene.Build);
        scenes.Register(SceneNames.PlayerGameScene, () => PlayerGameScene.Build(options));
        scenes.Register(SceneNames.HeavenGameScene, () => HeavenGameScene.Build(options));
        scenes.Register(SceneNames.HellGameScene, () => HellGameScene.Build(options));
        return SceneNames.StartScene;
    }
}
