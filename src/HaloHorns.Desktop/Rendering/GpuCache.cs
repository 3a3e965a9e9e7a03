namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's objects, keyed by the object itself: uploaded on first use, again
/// when the object's version changes, and unloaded once nothing has asked for them in a while.
/// </summary>
internal abstract class GpuCache<TSource, TGpu> : IDisposable
    where TSource : class
{
    // Copies unused this many frames are let go (their scene is gone, or the game dropped them).
    private const int IdleFrames = 600;
    private const int SweepEvery = 300;

    private readonly Dictionary<TSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TSource> _idle = new();
    private int _frame;

    /// <summary>The up-to-date GPU copy of <paramref name="source"/>.</summary>
    public TGpu Get(TSource source)
    {
        if (!_entries.TryGetValue(source, out var entry))
        {
            entry = new Entry();
            _entries.Add(source, entry);
        }

        var version = VersionOf(source);
        if (!entry.Loaded || entry.Version != version)
        {
            entry.Gpu = entry.Loaded ? Update(source, entry.Gpu) : Upload(source);
            entry.Loaded = true;
            entry.Version = version;
        }

        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Once a frame: counts frames and now and then unloads idle copies.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0)
        {
            return;
        }

        foreach (var (source, entry) in _entries)
        {
            if (_frame - entry.LastUsed > IdleFrames)
            {
                _idle.Add(source);
            }
        }

        foreach (var source in _idle)
        {
            Unload(_entries[source].Gpu);
            _entries.Remove(source);
        }

        _idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Unload(entry.Gpu);
        }

        _entries.Clear();
    }

    protected abstract int VersionOf(TSource source);

    protected abstract TGpu Upload(TSource source);

    /// <summary>A changed source; unless a kind can update in place, the old copy goes and a new one is made.</summary>
    protected virtual TGpu Update(TSource source, TGpu old)
    {
        Unload(old);
        return Upload(source);
    }

    protected abstract void Unload(TGpu gpu);

    private sealed class Entry
    {
        public TGpu Gpu = default!;
        public bool Loaded;
        public int Version;
        public int LastUsed;
    }
}
