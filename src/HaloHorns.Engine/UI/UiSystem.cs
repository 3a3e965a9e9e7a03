namespace HaloHorns.Engine.UI;

/// <summary>Canvases, the pointer hit test and widget events, run right after input each frame.</summary>
public sealed class UiSystem
{
    internal void ProcessInput()
    {
    }
}
