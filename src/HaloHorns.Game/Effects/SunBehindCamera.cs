using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Effects;

/// <summary>
/// Turns the sun's pivot with the main camera's heading, so the sun shines from behind the
/// camera's shoulder onto whatever it looks at: the runner's back on the road, its face in the
/// menu's front view.
/// </summary>
public sealed class SunBehindCamera : Behaviour
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            var f = camera.Transform.Forward;
            Transform.EulerAngles = new System.Numerics.Vector3(0f, MathF.Atan2(f.X, f.Z) * MathX.Rad2Deg, 0f);
        }
    }
}
