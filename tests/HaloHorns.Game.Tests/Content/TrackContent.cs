using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Track;

namespace HaloHorns.Game.Tests.Content;

/// <summary>A headless game with the track's assets registered, and copies of them placed in its scene.</summary>
public sealed class TrackContent : IDisposable
{
    public TrackContent()
    {
        TrackAssets.Register(Game.Runtime.Assets);
    }

    public GameHost Game { get; } = new();

    /// <summary>The prefab itself, as the registry holds it (not woken).</summary>
    public GameObject Prefab(string path) =>
        Game.Runtime.Assets.Load<GameObject>(path) ?? throw new InvalidOperationException($"No prefab at \"{path}\"");

    /// <summary>A live copy in the scene.</summary>
    public GameObject Place(string path) => EngineObject.Instantiate(Prefab(path));

    public void Dispose() => Game.Dispose();
}
