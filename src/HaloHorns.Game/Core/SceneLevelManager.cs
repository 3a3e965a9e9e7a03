using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Core;

/// <summary>
/// Every scene change: the cloud curtain closes over the current scene, the loading scene
/// replaces it and loads the target behind a progress bar, and the curtain opens again.
/// </summary>
public static class SceneLevelManager
{
    private static string? _sceneName;
    private static LevelBase? _levelBase;

    static SceneLevelManager()
    {
        GameState.OnReset(static () =>
        {
            _sceneName = null;
            _levelBase = null;
        });
    }

    /// <summary>The scene the loading scene loads next: the last one asked for.</summary>
    public static string? SceneName => _sceneName;

    /// <summary>The normal way to change scene: returns at once; the curtain closes and the change runs over the next frames.</summary>
    public static void Loading(string sceneName)
    {
        _sceneName = sceneName;
        UIManager.Instance._sceneLoadingPanel.OpenPanel();
    }

    /// <summary>Changes scene without the curtain; <paramref name="v"/> is not used.</summary>
    public static void Loading(string sceneName, bool v)
    {
        _ = v;
        _sceneName = sceneName;
        ToLoadingScene();
    }

    /// <summary>Leaves the current scene for the loading scene; the curtain calls this once it has closed.</summary>
    public static void ToLoadingScene() => LoadAtOnce(SceneNames.LoadingScene);

    public static void LoadingStartScene() => LoadAtOnce(SceneNames.StartScene);

    /// <summary>Tells the current level it is being left, then forgets it.</summary>
    public static void CleanSceneData()
    {
        if (_levelBase is null)
        {
            return;
        }

        var level = _levelBase;
        _levelBase = null;
        if (EngineObject.IsAlive(level))
        {
            try
            {
                level.OnLeave();
            }
            catch (Exception e)
            {
                // Leaving a scene never fails visibly.
                Log.Info($"{level.GetType().Name}.OnLeave failed: {e.GetType().Name}: {e.Message}");
            }
        }

        CleanGC();
    }

    public static void CleanGC() => GC.Collect();

    /// <summary>Makes <paramref name="level"/> the level told when its scene is left.</summary>
    public static void AddSceneController(LevelBase level) => _levelBase = level;

    private static void LoadAtOnce(string scene)
    {
        CleanSceneData();
        Runtime.Current.Scenes.LoadScene(scene);
        CleanGC();
    }
}
