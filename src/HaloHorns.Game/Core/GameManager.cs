using System.Collections;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Core;

/// <summary>
/// The boot object of "StartScene": fixes the frame rate, loads the player's models, keeps the
/// screen awake and lives on across scenes; one second after it starts it asks for the game scene.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Seconds from start-up to the first scene request.</summary>
    public const float StartDelay = 1f;

    /// <summary>Target frame rate; several movement steps of the game are per frame.</summary>
    public int FPS = 60;

    public GameDataModel? gameData;

    /// <summary>The scene the command line asks for first, in place of the game scene.</summary>
    public string? firstScene;

    /// <summary>Goes to the scene every level is played in (or the one asked for first).</summary>
    public void LoadScene() => SceneLevelManager.Loading(firstScene ?? gameData!.LoadSceneName);

    public IEnumerator WaitLoadScene()
    {
        yield return new WaitForSeconds(StartDelay);
        LoadScene();
    }

    protected override void Awake()
    {
        var runtime = Runtime.Current;
        runtime.Clock.TargetFrameRate = FPS;
        DontDestroyOnLoad(GameObject);
        ModelManager.Register();
        gameData = ModelManager.GetModel<GameDataModel>();
        runtime.App.SleepTimeout = ApplicationInfo.NeverSleep;
    }

    protected override void Start() => StartCoroutine(WaitLoadScene());
}
