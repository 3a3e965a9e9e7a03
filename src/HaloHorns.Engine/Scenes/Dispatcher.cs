namespace HaloHorns.Engine.Scenes;

/// <summary>
/// Keeps one list per frame hook in enable order and runs each over a snapshot, so that
/// enabling, disabling or destroying during a hook is safe. Allocation-free in steady state.
/// </summary>
internal sealed class Dispatcher
{
    private readonly HookList _update = new();
    private readonly HookList _animate = new();
    private readonly HookList _lateUpdate = new();
    private readonly HookList _fixedUpdate = new();
    private readonly HookList _focus = new();
    private readonly (BehaviourHooks Hook, HookList List)[] _lists;
    private readonly List<Behaviour> _pendingStart = new();
    private Behaviour[] _startBuffer = new Behaviour[64];

    public Dispatcher()
    {
        _lists = [(BehaviourHooks.Update, _update), (BehaviourHooks.Animate, _animate), (BehaviourHooks.LateUpdate, _lateUpdate), (BehaviourHooks.FixedUpdate, _fixedUpdate), (BehaviourHooks.Focus, _focus)];
    }

    public int UpdateCount => _update.Count;

    public void Add(Behaviour b)
    {
        if (!b.Started)
        {
            _pendingStart.Add(b);
        }

        foreach (var (hook, list) in _lists)
        {
            if ((b.Hooks & hook) != 0)
            {
                list.Add(b);
            }
        }
    }

    public void Remove(Behaviour b)
    {
        _pendingStart.Remove(b);
        foreach (var (hook, list) in _lists)
        {
            if ((b.Hooks & hook) != 0)
            {
                list.Remove(b);
            }
        }
    }

    /// <summary>Start of every live behaviour that has not started yet, in enable order.</summary>
    public void RunStarts()
    {
        // Starts may enable further behaviours; those start in the same pass.
        while (_pendingStart.Count > 0)
        {
            var count = _pendingStart.Count;
            if (_startBuffer.Length < count)
            {
                _startBuffer = new Behaviour[count * 2];
            }

            _pendingStart.CopyTo(_startBuffer);
            _pendingStart.Clear();
            for (var i = 0; i < count; i++)
            {
                var b = _startBuffer[i];
                _startBuffer[i] = null!;
                if (b.Live && !b.Started && !b.IsDestroyed)
                {
                    b.RunStart();
                }
            }
        }
    }

    public void RunFixedUpdates() => Run(_fixedUpdate, static b => b.RunFixedUpdate(), startedOnly: true);

    public void RunUpdates() => Run(_update, static b => b.RunUpdate(), startedOnly: true);

    public void RunAnimation() => Run(_animate, static b => b.RunAnimate(), startedOnly: true);

    public void RunLateUpdates() => Run(_lateUpdate, static b => b.RunLateUpdate(), startedOnly: true);

    public void RunFocus(bool focused) =>
        Run(_focus, focused ? static b => b.RunFocus(true) : static b => b.RunFocus(false), startedOnly: false);

    private static void Run(HookList list, Action<Behaviour> hook, bool startedOnly)
    {
        var items = list.Snapshot(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var b = items[i];
                if (b.Live && (b.Started || !startedOnly))
                {
                    hook(b);
                }
            }
        }
        finally
        {
            // Also when a test host rethrows a hook's exception, so the buffer is not lost.
            list.Release(items, count);
        }
    }

    /// <summary>A list in enable order with a reusable snapshot buffer.</summary>
    private sealed class HookList
    {
        private readonly List<Behaviour> _items = new();
        private Behaviour[] _snapshot = new Behaviour[64];
        private bool _inUse;

        public int Count => _items.Count;

        public void Add(Behaviour b) => _items.Add(b);

        public void Remove(Behaviour b) => _items.Remove(b);

        public Behaviour[] Snapshot(out int count)
        {
            count = _items.Count;
            // A nested run (a hook that triggers another pass) gets its own buffer.
            var buffer = _inUse ? new Behaviour[count] : EnsureSnapshot(count);
            _items.CopyTo(buffer);
            _inUse = true;
            return buffer;
        }

        public void Release(Behaviour[] buffer, int count)
        {
            if (ReferenceEquals(buffer, _snapshot))
            {
                Array.Clear(_snapshot, 0, count);
                _inUse = false;
            }
        }

        private Behaviour[] EnsureSnapshot(int count)
        {
            if (_snapshot.Length < count)
            {
                _snapshot = new Behaviour[Math.Max(count, _snapshot.Length * 2)];
            }

            return _snapshot;
        }
    }
}
