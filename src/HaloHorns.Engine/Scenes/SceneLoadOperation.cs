using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Scenes;

/// <summary>
/// A background scene load. Progress climbs to 0.9 while the load is prepared; with activation
/// held back it stays there. Once activation is allowed the scene replaces the current one at the
/// end of that frame and progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    // How much of the preparation one frame does: a few frames, so a loading bar can be seen to move.
    internal const float ProgressPerFrame = 0.15f;

    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal bool Prepared => Progress >= 0.9f;

    /// <summary>Raised once the scene has been activated.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Runtime.Current.Notify(Completed, this);
    }
}
