using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Runner;

/// <summary>
/// What the autoplay bot knows of the level: the things on the road it goes for or keeps clear
/// of, read once from the built track, and the lane it picks from the next of them in sight.
/// Lanes are offsets to the right of the current road's centre line.
/// </summary>
internal sealed class BotTrack
{
    /// <summary>How far ahead the bot looks: enough to cross the whole band before it gets there.</summary>
    public const float Lookahead = 22f;

    /// <summary>Things this close behind the next one are weighed together with it (a pair of pickups, a door and its props).</summary>
    public const float GroupDepth = 4f;

    /// <summary>Things more than this far off the centre line lie on another road.</summary>
    public const float RoadReach = 6f;

    /// <summary>Things more than this far above or below lie on another level of the track.</summary>
    public const float HeightReach = 5f;

    /// <summary>A patrolling character walks this far both ways along its facing.</summary>
    public const float PatrolReach = 4f;

    private const float Band = TrackLayout.BandHalfWidth;
    private const float LaneStep = 0.25f;
    private const float RunnerRadius = 0.55f;
    private const float Clearance = 0.35f;

    private readonly List<BotTarget> _targets = new();

    public IReadOnlyList<BotTarget> Targets => _targets;

    /// <summary>Reads the level: door gates, pickups, pools, characters, gift boxes and planks, with the policy's choice for each.</summary>
    public void Scan(BotPolicy policy, GameSceneDataManager? builder)
    {
        _targets.Clear();
        foreach (var pair in Runtime.Current.Scenes.FindObjectsOfType<DoorBase>())
        {
            AddDoor(policy, pair);
        }

        if (builder is not null)
        {
            foreach (var wing in builder.wings)
            {
                AddWing(policy, wing);
            }

            var pools = builder.sdBase?.Transform.Find("Pool");
            for (var i = 0; i < (pools?.ChildCount ?? 0); i++)
            {
                var pool = pools!.GetChild(i);
                for (var j = 0; j < pool.ChildCount; j++)
                {
                    AddWater(policy, pool.GetChild(j));
                }
            }
        }

        foreach (var role in Runtime.Current.Scenes.FindObjectsOfType<DevilRoleController>())
        {
            AddCharacter(policy, role);
        }

        // The bot opens every gift box; at its screen it takes or declines the bonus.
        foreach (var box in Runtime.Current.Scenes.FindObjectsOfType<GiftBox>())
        {
            Add("gift box", box, box.Transform, attract: true, 1.5f, 1.5f, 1.5f, 3f);
        }

        // Off the plank's line the runner steps into the gap.
        foreach (var bridge in Runtime.Current.Scenes.FindObjectsOfType<BridgeScript>())
        {
            Add("plank", bridge, bridge.Transform, attract: true, 0.3f, 0f, TrackLayout.BridgeLength * bridge.Transform.LossyScale.Z, 10f);
        }
    }

    /// <summary>
    /// The lane for a runner at <paramref name="at"/> heading <paramref name="forward"/> (right
    /// <paramref name="right"/>) on the road through <paramref name="centre"/>, running at
    /// <paramref name="speed"/>: the best lane for the next things in sight, or the centre line.
    /// </summary>
    public float Lane(Vector3 at, Vector3 forward, Vector3 right, Vector3 centre, float speed)
    {
        var current = Vector3.Dot(at - centre, right);
        var nearest = float.PositiveInfinity;
        foreach (var t in _targets)
        {
            t.InSight = false;
            if (!t.Live)
            {
                continue;
            }

            var p = t.At.Position;
            var ahead = Vector3.Dot(p - at, forward);
            var lateral = Vector3.Dot(p - centre, right);
            if (ahead + t.After < -0.3f || ahead - t.Before > Lookahead || MathF.Abs(lateral) > RoadReach || MathF.Abs(p.Y - at.Y) > HeightReach)
            {
                continue;
            }

            if (t.Patrols)
            {
                p = Predict(t, MathF.Max(0f, ahead - t.Before) / MathF.Max(speed, 1f));
                lateral = Vector3.Dot(p - centre, right);
            }

            t.Ahead = ahead;
            t.Lateral = lateral;
            t.InSight = true;
            nearest = MathF.Min(nearest, ahead - t.Before);
        }

        if (float.IsPositiveInfinity(nearest))
        {
            return 0f;
        }

        var best = current;
        var bestCost = float.PositiveInfinity;
        for (var x = -Band; x <= Band + 0.001f; x += LaneStep)
        {
            // Staying put and the centre line break ties.
            var cost = (0.02f * MathF.Abs(x - current)) + (0.01f * MathF.Abs(x));
            foreach (var t in _targets)
            {
                if (t.InSight && t.Ahead - t.Before <= nearest + GroupDepth)
                {
                    cost += Cost(t, x);
                }
            }

            if (cost < bestCost)
            {
                bestCost = cost;
                best = x;
            }
        }

        return best;
    }

    // Inside an attractive target's reach the lane gains, most at its middle; inside a repelling one's it loses, most at its middle.
    private static float Cost(BotTarget t, float lane)
    {
        var d = MathF.Abs(lane - t.Lateral);
        if (d > t.HalfWidth)
        {
            return 0f;
        }

        var share = 1f - (0.5f * d / t.HalfWidth);
        return t.Attract ? -t.Weight * share : t.Weight * (0.5f + share);
    }

    // Where a patrolling character will be after the given seconds, walking to and fro between its two ends.
    private static Vector3 Predict(BotTarget t, float seconds)
    {
        var offset = Vector3.Dot(t.At.Position - t.PatrolCentre, t.PatrolAxis);
        var moved = offset - t.LastOffset;
        t.LastOffset = offset;
        var direction = MathF.Abs(moved) < 1e-4f ? 0f : MathF.Sign(moved);
        var r = t.PatrolReach;
        var unfolded = offset + (direction * t.PatrolSpeed * seconds) + r;
        var w = unfolded - (4f * r * MathF.Floor(unfolded / (4f * r)));
        if (w > 2f * r)
        {
            w = (4f * r) - w;
        }

        return t.PatrolCentre + (t.PatrolAxis * (w - r));
    }

    private void AddDoor(BotPolicy policy, DoorBase pair)
    {
        if (pair.doorScripts.Count < 2 || pair.doorScripts[0]?.doorData is not { } first || pair.doorScripts[1]?.doorData is not { } second)
        {
            return;
        }

        var chosen = policy.ChooseGate(first.score, second.score);
        for (var i = 0; i < 2; i++)
        {
            var gate = pair.doorScripts[i].Transform;
            if (i == chosen)
            {
                Add("gate " + i, pair, gate, attract: true, 2f, 0.5f, 0.5f, 4f);
            }
            else
            {
                Add("gate " + i, pair, gate, attract: false, 2.5f + RunnerRadius, 0.5f, 0.5f, 4f);
            }
        }
    }

    private void AddWing(BotPolicy policy, GameObject wing)
    {
        if (!EngineObject.IsAlive(wing))
        {
            return;
        }

        var angel = wing.CompareTag("angel") || wing.CompareTag("d_angel");
        if (!angel && !wing.CompareTag("devil") && !wing.CompareTag("d_devil"))
        {
            return;
        }

        var radius = (wing.GetComponent<SphereCollider>()?.Radius ?? 1f) * wing.Transform.LossyScale.X;
        if (policy.Wants(angel))
        {
            Add("wings", wing, wing.Transform, attract: true, radius * 0.9f, radius, radius, 1f);
        }
        else
        {
            Add("wings", wing, wing.Transform, attract: false, radius + RunnerRadius + Clearance, radius, radius, 1f);
        }
    }

    private void AddWater(BotPolicy policy, Transform water)
    {
        var angel = water.GameObject.CompareTag("angel");
        if (!angel && !water.GameObject.CompareTag("devil"))
        {
            return;
        }

        var size = water.LossyScale;
        var half = size.X / 2f;
        if (policy.Wants(angel))
        {
            Add("water", water.GameObject, water, attract: true, half * 0.9f, size.Z / 2f, size.Z / 2f, 2f);
        }
        else
        {
            Add("water", water.GameObject, water, attract: false, half + Clearance, size.Z / 2f, size.Z / 2f, 2f);
        }
    }

    private void AddCharacter(BotPolicy policy, DevilRoleController role)
    {
        const float half = 1.2f;
        var meet = role.roleType == RoleType.QuestionRole ? policy.MeetsQuestion() : policy.Wants(role.roleType == RoleType.AngelRole);
        var target = Add("character", role, role.Transform, meet, meet ? 1f : half + RunnerRadius + Clearance, half, half, 3f);
        if (role.devilRoleState == DevilRoleState.Move)
        {
            target.Patrols = true;
            target.PatrolCentre = role.Transform.Position;
            target.PatrolAxis = role.Transform.Forward;
            target.PatrolReach = PatrolReach;
            target.PatrolSpeed = role.speed;
        }
    }

    private BotTarget Add(string kind, EngineObject owner, Transform at, bool attract, float halfWidth, float before, float after, float weight)
    {
        var target = new BotTarget
        {
            Kind = kind,
            Owner = owner,
            At = at,
            Attract = attract,
            HalfWidth = halfWidth,
            Before = before,
            After = after,
            Weight = weight,
        };
        _targets.Add(target);
        return target;
    }
}
