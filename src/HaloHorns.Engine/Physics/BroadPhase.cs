namespace HaloHorns.Engine.Physics;

/// <summary>
/// Sweep and prune: colliders kept sorted by the low end of their bounds along the axis on
/// which they are most spread (the track's length), so only neighbours along it are paired.
/// Between steps the order barely changes and the insertion sort costs about one pass.
/// </summary>
internal sealed class BroadPhase
{
    // Switch the sweep axis only when another is clearly better, so the order is not re-sorted back and forth.
    private const float AxisSwitchRatio = 1.5f;

    private readonly List<Collider> _added = new();
    private Collider[] _items = new Collider[256];
    private float[] _low = new float[256];
    private int _count;
    private int _axis = 2;

    public void Add(Collider c)
    {
        if (!c.InBroadPhase)
        {
            c.InBroadPhase = true;
            _added.Add(c);
        }
    }

    /// <summary>Brings membership, shapes and order up to date, then hands every pair whose bounds touch to the tracker.</summary>
    public void FindPairs(PhysicsWorld world, TriggerTracker tracker)
    {
        Compact();
        for (var i = 0; i < _count; i++)
        {
            _items[i].RefreshShape();
        }

        ChooseAxis();
        Sort();

        for (var i = 0; i < _count; i++)
        {
            var a = _items[i];
            var high = High(a);
            for (var j = i + 1; j < _count && _low[j] <= high; j++)
            {
                var b = _items[j];
                if ((a.IsTrigger || b.IsTrigger) && a.Shape.BoundsOverlap(b.Shape))
                {
                    tracker.Consider(world, a, b);
                }
            }
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var c = _items[i];
            if (c.WorldIndex >= 0)
            {
                _items[kept++] = c;
            }
            else
            {
                c.InBroadPhase = false;
            }
        }

        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        foreach (var c in _added)
        {
            if (c.WorldIndex < 0)
            {
                c.InBroadPhase = false;
                continue;
            }

            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _count * 2);
                Array.Resize(ref _low, _count * 2);
            }

            _items[_count++] = c;
        }

        _added.Clear();
    }

    private void ChooseAxis()
    {
        if (_count < 2)
        {
            return;
        }

        Span<float> sum = stackalloc float[3];
        Span<float> squares = stackalloc float[3];
        for (var i = 0; i < _count; i++)
        {
            var center = (_items[i].Shape.Min + _items[i].Shape.Max) * 0.5f;
            for (var k = 0; k < 3; k++)
            {
                sum[k] += center[k];
                squares[k] += center[k] * center[k];
            }
        }

        var widest = 0;
        for (var k = 1; k < 3; k++)
        {
            if (Spread(sum, squares, k) > Spread(sum, squares, widest))
            {
                widest = k;
            }
        }

        if (Spread(sum, squares, widest) > Spread(sum, squares, _axis) * AxisSwitchRatio)
        {
            _axis = widest;
        }
    }

    private float Spread(ReadOnlySpan<float> sum, ReadOnlySpan<float> squares, int axis)
    {
        var mean = sum[axis] / _count;
        return (squares[axis] / _count) - (mean * mean);
    }

    private void Sort()
    {
        for (var i = 0; i < _count; i++)
        {
            _low[i] = _items[i].Shape.Min[_axis];
        }

        for (var i = 1; i < _count; i++)
        {
            var item = _items[i];
            var key = _low[i];
            var j = i - 1;
            while (j >= 0 && _low[j] > key)
            {
                _items[j + 1] = _items[j];
                _low[j + 1] = _low[j];
                j--;
            }

            _items[j + 1] = item;
            _low[j + 1] = key;
        }
    }

    private float High(Collider c) => c.Shape.Max[_axis];
}
