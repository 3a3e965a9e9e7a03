using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Core;

/// <summary>A scene's own controller: it makes itself the current level when created and hears when its scene is left.</summary>
public abstract class LevelBase : Behaviour
{
    /// <summary>Called once when a scene change leaves this level's scene, before the loading scene replaces it.</summary>
    public virtual void OnLeave()
    {
    }

    protected override void Awake() => SceneLevelManager.AddSceneController(this);
}
