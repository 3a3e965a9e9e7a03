using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// What the follow camera follows: the runner's follow point drawn towards the centre line of
/// the current road, so a runner at the edge of the road does not drag the camera into the
/// columns and arches standing beside it; and never more than <see cref="MostLag"/> behind the
/// runner, so the camera keeps up with a long leap instead of watching the runner shrink away.
/// </summary>
public sealed class LaneAnchor : Behaviour
{
    /// <summary>Share of the runner's offset from the centre line that the camera takes.</summary>
    public const float Lateral = 0.3f;

    /// <summary>How far the follow point may trail the runner.</summary>
    public const float MostLag = 1.2f;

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
        if (runner is not null)
        {
            var ahead = runner.Transform.Position - at;
            var lag = ahead.Length();
            if (lag > MostLag)
            {
                at += ahead * ((lag - MostLag) / lag);
            }
        }

        // Once the finish has turned the runner off the track's roads (no more lateral limit), no centre line holds.
        var road = runner is { isTriggerEnd: true } ? runner.roadOrigin : null;
        if (road is not null)
        {
            var right = follow.Right;
            at -= right * (Vector3.Dot(at - road.Position, right) * (1f - Lateral));
        }

        Transform.SetPositionAndRotation(at, follow.Rotation);
    }
}
