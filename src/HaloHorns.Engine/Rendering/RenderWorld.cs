namespace HaloHorns.Engine.Rendering;

/// <summary>What the host draws: the live renderers, lights, cameras and the scene's settings.</summary>
public sealed class RenderWorld
{
}
