using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Keeps its object under the main camera, at its own height: far scenery (a cloud sea below,
/// islands on the horizon) that the runner never reaches, drawn as one mesh wherever the level goes.
/// </summary>
public sealed class CameraAnchor : Behaviour
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            var p = camera.Transform.Position;
            Transform.Position = p with { Y = Transform.Position.Y };
        }
    }
}
