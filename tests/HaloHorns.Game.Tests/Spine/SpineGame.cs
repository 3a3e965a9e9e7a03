using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Tests.Spine;

/// <summary>The installed game on a fresh host: the scenes it enters, with the frame each came in.</summary>
public sealed class SpineGame : IDisposable
{
    private readonly GameHost _game = new();

    public SpineGame(GameOptions? options = null)
    {
        Options = options ?? new GameOptions();
        FirstScene = GameEntry.Install(Runtime, Options);
        Runtime.Scenes.SceneLoaded += name => Entered.Add((name, Runtime.Clock.FrameCount));
    }

    public GameOptions Options { get; }

    public string FirstScene { get; }

    public GameHost Game => _game;

    public HeadlessHost Host => _game.Host;

    public InputState Input => _game.Host.Input;

    public Runtime Runtime => _game.Runtime;

    /// <summary>Scenes in the order entered, with the frame of the switch (0 before the first frame).</summary>
    public List<(string Name, int Frame)> Entered { get; } = new();

    public IEnumerable<string> EnteredNames => Entered.Select(e => e.Name);

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    /// <summary>Loads a scene before any frame, as the program does with the first scene.</summary>
    public void Load(string scene)
    {
        Runtime.Scenes.LoadScene(scene);
        Runtime.ApplyPendingSceneLoad();
    }

    public void Boot() => Load(FirstScene);

    /// <summary>Runs until the scene is active; fails the test if that takes more than the frames given.</summary>
    public void RunUntilIn(string scene, int maxFrames = 600) =>
        Assert.True(Host.RunUntil(() => ActiveScene == scene, maxFrames), $"Still in \"{ActiveScene}\" after {maxFrames} frames; entered {string.Join(", ", EnteredNames)}");

    /// <summary>Boots and plays the first scene change through to the game scene.</summary>
    public void RunToGameScene()
    {
        Boot();
        RunUntilIn(SceneNames.PlayerGameScene);
    }

    /// <summary>Registers a scene of the test's own.</summary>
    public void Register(string name, Action build) => Runtime.Scenes.Register(name, build);

    public static T Add<T>(string objectName) where T : Behaviour, new() => new GameObject(objectName).AddComponent<T>();

    public void Dispose() => _game.Dispose();
}
