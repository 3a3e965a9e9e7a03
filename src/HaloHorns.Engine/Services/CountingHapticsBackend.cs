using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Services;

/// <summary>
/// For machines without a vibration motor (the desktop): counts what would have played, by kind,
/// and says so once in the log.
/// </summary>
public sealed class CountingHapticsBackend : IHapticsBackend
{
    private readonly int[] _counts = new int[Enum.GetValues<HapticKind>().Length];

    public int Total { get; private set; }

    public int Count(HapticKind kind) => _counts[(int)kind];

    public void Play(HapticKind kind)
    {
        if (Total == 0)
        {
            Log.Info("Haptics: no device here; haptic requests are only counted.");
        }

        _counts[(int)kind]++;
        Total++;
    }
}
