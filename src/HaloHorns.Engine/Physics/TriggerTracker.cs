using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// Trigger enter and leave: this step's overlapping pairs are compared with the last step's.
/// A pair counts when at least one side is a trigger and at least one side moves (a character
/// mover, or a collider under a rigidbody). Reuses its sets, so a steady step allocates nothing.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<TriggerEvent> _events = new();
    private readonly List<Behaviour> _receivers = new();
    private Dictionary<long, TriggerPair> _previous = new();
    private Dictionary<long, TriggerPair> _current = new();

    /// <summary>Pairs overlapping after the last step.</summary>
    public int Count => _previous.Count;

    /// <summary>Records the pair if it qualifies and the shapes really overlap; bounds already touch.</summary>
    public void Consider(PhysicsWorld world, Collider a, Collider b)
    {
        world.ResolveBody(a);
        world.ResolveBody(b);
        if (!a.Moves && !b.Moves)
        {
            return;
        }

        // Colliders of one body (a mover and its children included) do not trigger each other.
        if ((a.BodyObject is not null && b.Transform.IsChildOf(a.BodyObject.Transform)) ||
            (b.BodyObject is not null && a.Transform.IsChildOf(b.BodyObject.Transform)))
        {
            return;
        }

        if (!Geometry.Overlap(a.Shape, b.Shape))
        {
            return;
        }

        if (a.RegistrationId > b.RegistrationId)
        {
            (a, b) = (b, a);
        }

        _current.TryAdd(
            TriggerPair.KeyOf(a.RegistrationId, b.RegistrationId),
            new TriggerPair(a, a.RegistrationId, ExtraReceiver(a), b, b.RegistrationId, ExtraReceiver(b)));
    }

    /// <summary>Ends the step: leaves for pairs gone, then enters for pairs new, each to both sides.</summary>
    public void Dispatch()
    {
        foreach (var entry in _previous)
        {
            if (!_current.ContainsKey(entry.Key))
            {
                _events.Add(new TriggerEvent(entry.Key, entry.Value, false));
            }
        }

        foreach (var entry in _current)
        {
            if (!_previous.ContainsKey(entry.Key))
            {
                _events.Add(new TriggerEvent(entry.Key, entry.Value, true));
            }
        }

        (_previous, _current) = (_current, _previous);
        _current.Clear();

        try
        {
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                var pair = e.Pair;
                if (e.Entered && !pair.BothStillRegistered)
                {
                    // Switched off by an earlier handler of this step: it never entered, so it never leaves.
                    _previous.Remove(e.Key);
                    continue;
                }

                Send(pair.A, pair.BodyA, pair.B, e.Entered);
                Send(pair.B, pair.BodyB, pair.A, e.Entered);
            }
        }
        finally
        {
            _events.Clear();
            _receivers.Clear();
        }
    }

    private static GameObject? ExtraReceiver(Collider c) =>
        c.BodyObject is not null && !ReferenceEquals(c.BodyObject, c.GameObject) ? c.BodyObject : null;

    private void Send(Collider self, GameObject? body, Collider other, bool entered)
    {
        _receivers.Clear();
        Collect(self.GameObject);
        if (body is not null)
        {
            Collect(body);
        }

        foreach (var receiver in _receivers)
        {
            if (!receiver.Live)
            {
                continue;
            }

            if (entered)
            {
                receiver.RunTriggerEnter(other);
            }
            else
            {
                receiver.RunTriggerExit(other);
            }
        }

        _receivers.Clear();
    }

    private void Collect(GameObject go)
    {
        foreach (var component in go.Components)
        {
            if (component is Behaviour b and not Collider && b.Live)
            {
                _receivers.Add(b);
            }
        }
    }

    private readonly record struct TriggerEvent(long Key, TriggerPair Pair, bool Entered);
}
