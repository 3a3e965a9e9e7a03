namespace HaloHorns.Engine.Rendering;

/// <summary>What a camera's image starts from.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's skybox (<see cref="RenderSettings.Skybox"/>), or the clear colour without one.</summary>
    Skybox = 0,

    SolidColor = 1,
}
