using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Runner;

/// <summary>A plain follow camera: above and behind its target, looking at a point over it.</summary>
public sealed class CameraController : Behaviour
{
    public GameObject? target;

    public float distanceUp = 15f;

    public float distanceAway = 10f;

    public float lookUp = 7f;

    /// <summary>Kept for scene settings; the camera follows without smoothing.</summary>
    public float smooth = 2f;

    protected override void LateUpdate()
    {
        if (!IsAlive(target))
        {
            return;
        }

        var aim = target!.Transform;
        var at = aim.Position;
        Transform.Position = at + new Vector3(0f, distanceUp, 0f) - (aim.Forward * distanceAway);
        Transform.LookAt(at + new Vector3(0f, lookUp, 0f));
    }
}
