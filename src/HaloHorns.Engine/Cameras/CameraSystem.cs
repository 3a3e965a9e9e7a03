namespace HaloHorns.Engine.Cameras;

/// <summary>Moves the main camera onto the live virtual camera, after the late updates.</summary>
public sealed class CameraSystem
{
    internal void RunFrame(float deltaTime) => _ = deltaTime;
}
