namespace HaloHorns.Engine.Services;

/// <summary>A backend for tests: the kinds played, in order.</summary>
public sealed class RecordingHapticsBackend : IHapticsBackend
{
    private readonly List<HapticKind> _played = new();

    public IReadOnlyList<HapticKind> Played => _played;

    /// <summary>Plugs a new recorder into the service and returns it.</summary>
    public static RecordingHapticsBackend Attach(HapticsService haptics)
    {
        var recorder = new RecordingHapticsBackend();
        haptics.Backend = recorder;
        return recorder;
    }

    public void Play(HapticKind kind) => _played.Add(kind);

    public void Clear() => _played.Clear();
}
