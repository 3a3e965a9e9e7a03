using System.Numerics;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// The colliders of the running game, the trigger events of the fixed step and the probes
/// behind <see cref="PhysicsQuery"/>. Shapes are read from the transforms as they stand, so
/// objects moved by tweens, by code or by the character mover are where they look.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly BroadPhase _broadPhase = new();
    private readonly TriggerTracker _triggers = new();
    private readonly List<Collider> _obstacles = new();
    private int _nextRegistrationId;
    private int _stepStamp;

    /// <summary>The names of the layers, the game's among them once it has named them.</summary>
    public LayerNames Layers { get; } = new();

    /// <summary>Colliders enabled on active objects.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Trigger pairs overlapping after the last step.</summary>
    public int TriggerPairCount => _triggers.Count;

    internal void Register(Collider c)
    {
        c.WorldIndex = _colliders.Count;
        c.RegistrationId = ++_nextRegistrationId;
        _colliders.Add(c);
        _broadPhase.Add(c);
    }

    internal void Unregister(Collider c)
    {
        var index = c.WorldIndex;
        if (index < 0)
        {
            return;
        }

        var last = _colliders[^1];
        _colliders[index] = last;
        last.WorldIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.WorldIndex = -1;
    }

    /// <summary>One fixed step: overlapping pairs are found and compared with the last step's.</summary>
    internal void Step(float fixedDeltaTime)
    {
        // Nothing is simulated, so the step's length does not matter; only where things stand.
        _ = fixedDeltaTime;
        _stepStamp++;
        _broadPhase.FindPairs(this, _triggers);
        _triggers.Dispatch();
    }

    /// <summary>Whether the collider moves, and its body's object, worked out once per step.</summary>
    internal void ResolveBody(Collider c)
    {
        if (c.BodyStamp == _stepStamp)
        {
            return;
        }

        c.BodyStamp = _stepStamp;
        if (c is CharacterController)
        {
            c.Moves = true;
            c.BodyObject = c.GameObject;
            return;
        }

        var body = c.AttachedRigidbody;
        c.Moves = body is not null;
        c.BodyObject = body?.GameObject;
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!PrepareRay(ref direction, maxDistance, out var inverse))
        {
            return false;
        }

        var best = float.PositiveInfinity;
        foreach (var c in _colliders)
        {
            if (RayHits(c, origin, direction, inverse, MathF.Min(maxDistance, best), layerMask, hitTriggers, out var distance, out var normal) && distance < best)
            {
                best = distance;
                hit = new RaycastHit(origin + (direction * distance), normal, distance, c);
            }
        }

        return best < float.PositiveInfinity;
    }

    internal int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (!PrepareRay(ref direction, maxDistance, out var inverse))
        {
            return 0;
        }

        // The buffer stays ordered nearest first; when it is full a nearer hit pushes out the farthest.
        var count = 0;
        foreach (var c in _colliders)
        {
            if (results.Length == 0 ||
                !RayHits(c, origin, direction, inverse, maxDistance, layerMask, hitTriggers, out var distance, out var normal) ||
                (count == results.Length && results[count - 1].Distance <= distance))
            {
                continue;
            }

            var at = count < results.Length ? count++ : count - 1;
            while (at > 0 && results[at - 1].Distance > distance)
            {
                results[at] = results[at - 1];
                at--;
            }

            results[at] = new RaycastHit(origin + (direction * distance), normal, distance, c);
        }

        return count;
    }

    internal int Overlap(in WorldShape query, Collider[] results, int layerMask, bool hitTriggers)
    {
        var count = 0;
        foreach (var c in _colliders)
        {
            if (count == results.Length)
            {
                break;
            }

            if (Accepts(c, layerMask, hitTriggers))
            {
                c.RefreshShape();
                if (Geometry.Overlap(query, c.Shape))
                {
                    results[count++] = c;
                }
            }
        }

        return count;
    }

    internal bool Check(in WorldShape query, int layerMask, bool hitTriggers)
    {
        foreach (var c in _colliders)
        {
            if (Accepts(c, layerMask, hitTriggers))
            {
                c.RefreshShape();
                if (Geometry.Overlap(query, c.Shape))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Solid colliders whose bounds touch the box, leaving out the mover and what hangs under it.
    /// The list is reused by the next call; moves never nest.
    /// </summary>
    internal List<Collider> GatherObstacles(CharacterController mover, Vector3 min, Vector3 max)
    {
        var into = _obstacles;
        into.Clear();
        var own = mover.Transform;
        foreach (var c in _colliders)
        {
            if (c.IsTrigger || ReferenceEquals(c, mover))
            {
                continue;
            }

            c.RefreshShape();
            if (c.Shape.BoundsOverlap(min, max) && !c.Transform.IsChildOf(own))
            {
                into.Add(c);
            }
        }

        return into;
    }

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.GameObject.Layer)) != 0 && (hitTriggers || !c.IsTrigger);

    private static bool PrepareRay(ref Vector3 direction, float maxDistance, out Vector3 inverse)
    {
        inverse = default;
        var length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance >= 0f))
        {
            return false;
        }

        direction /= length;
        inverse = Vector3.One / direction;
        return true;
    }

    private static bool RayHits(Collider c, Vector3 origin, Vector3 direction, Vector3 inverse, float maxDistance, int layerMask, bool hitTriggers, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (!Accepts(c, layerMask, hitTriggers))
        {
            return false;
        }

        c.RefreshShape();
        return Geometry.RayBounds(c.Shape.Min, c.Shape.Max, origin, inverse, maxDistance) &&
            Geometry.Ray(c.Shape, origin, direction, maxDistance, out distance, out normal);
    }
}
