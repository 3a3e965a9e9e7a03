using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Screens;
using HaloHorns.Game.Tests.Spine;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>The game booted straight into a building scene over saved keys set first, with taps on its buttons through the pointer.</summary>
public sealed class BuildingStageGame : IDisposable
{
    private readonly SpineGame _game;

    public BuildingStageGame(string scene, int level = 4, int angel = 1000, int devil = 1000, bool visited = false, int tour = 1, string? autoplay = null)
    {
        _game = new SpineGame(new GameOptions { FirstScene = scene, Autoplay = autoplay, Language = "en" });
        Saves(level, angel, devil, visited, tour);
        _game.Boot();
        _game.RunUntilIn(scene);
    }

    public SpineGame Spine => _game;

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => _game.Runtime;

    public BuildScenePanel? Panel => UIManager.Instance.dicUI.TryGetValue(PanelName.BuildScenePanel, out var p) ? p as BuildScenePanel : null;

    public bool PanelOpen => Panel is { } p && p.GameObject.ActiveSelf;

    public BuildSceneMianScript Driver => EngineObject.FindObjectOfType<BuildSceneMianScript>()!;

    public BuildSceneCameraScript Camera => EngineObject.FindObjectOfType<BuildSceneCameraScript>()!;

    public BuildDataModel Build => ModelManager.GetModel<BuildDataModel>()!;

    public GameDataModel GameData => ModelManager.GetModel<GameDataModel>()!;

    public int Tour => Runtime.Saves.GetInt(SaveKeys.XSYD_Index, 1);

    /// <summary>Sets the saved keys a visit depends on (before the models load, or again before the next visit).</summary>
    public void Saves(int level, int angel, int devil, bool visited, int tour)
    {
        var saves = Runtime.Saves;
        saves.SetInt(SaveKeys.Level, level);
        saves.SetInt(SaveKeys.AngelCoin, angel);
        saves.SetInt(SaveKeys.DevilCoin, devil);
        saves.SetInt(SaveKeys.IsALook, visited ? 1 : 0);
        saves.SetInt(SaveKeys.IsDLook, visited ? 1 : 0);
        saves.SetInt(SaveKeys.XSYD_Index, tour);
    }

    /// <summary>Runs until the building panel is open, curtain gone.</summary>
    public void RunUntilPanel(int maxFrames = 900) =>
        Assert.True(Host.RunUntil(() => PanelOpen && !CurtainUp, maxFrames), "The building panel did not open.");

    public bool CurtainUp => UIManager.Instance._sceneLoadingPanel.Transform.Parent!.GameObject.ActiveSelf;

    /// <summary>A tap in the middle of the button: pressed one frame, released the next.</summary>
    public void Tap(Button button) => Taps.Tap(Host, button);

    public void Tap(BuildButtonItem item) => Tap(item.GetComponent<Button>()!);

    public BuildButtonItem Slot(int i) => Panel!.buildButtonItems[i];

    public bool Unlocked(LoadBuildSceneType scene, int key, int index) =>
        (scene == LoadBuildSceneType.Heaven ? Build.buildSceneData.heavenUpgrades : Build.buildSceneData.hellUpgrades)[key][index].isUnlock;

    public Transform Decoration(int key, string name) => Driver.Transform.GetChild(key).FindDeep(name)!;

    public void Dispose() => _game.Dispose();
}
