using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// What the follow camera follows: the runner's follow point drawn towards the centre line of
/// the current road, so a runner at the edge of the road does not drag the camera into the
/// columns and arches standing beside it.
/// </summary>
public sealed class LaneAnchor : Behaviour
{
    /// <summary>Share of the runner's offset from the centre line that the camera takes.</summary>
    public const float Lateral = 0.3f;

    /// <summary>The runner's follow point ("CM_Vcam1_Follow"), turned with it at corners.</summary>
    public Transform? follow;

    public PlayerController? runner;

    protected override void LateUpdate()
    {
        if (follow is null)
        {
            return;
        }

        var at = follow.Position;
        var road = runner?.roadOrigin;
        if (road is not null)
        {
            var right = follow.Right;
            at -= right * (Vector3.Dot(at - road.Position, right) * (1f - Lateral));
        }

        Transform.SetPositionAndRotation(at, follow.Rotation);
    }
}
