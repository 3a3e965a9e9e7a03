using System.Diagnostics;
using Raylib_cs;

namespace HaloHorns.Desktop.Hosting;

/// <summary>
/// Holds the window to the game's target frame rate. The host paces itself rather than through
/// raylib's target rate, because raylib waits inside the buffer swap and the frame's own cost
/// could then not be measured apart from the wait.
/// </summary>
internal sealed class FramePacer
{
    public const int DefaultFrameRate = 60;

    private long _next = Stopwatch.GetTimestamp();

    /// <summary>Frame rate for a target as the clock holds it (-1 or 0: the default).</summary>
    public static int RateFor(int target) => target > 0 ? target : DefaultFrameRate;

    /// <summary>Waits until the next frame is due; after a frame too slow to catch up on, the schedule restarts from now.</summary>
    public void Wait(int targetFrameRate)
    {
        var period = Stopwatch.Frequency / RateFor(targetFrameRate);
        _next += period;
        var now = Stopwatch.GetTimestamp();
        if (_next <= now)
        {
            if (now - _next > period)
            {
                _next = now;
            }

            return;
        }

        Raylib.WaitTime((_next - now) / (double)Stopwatch.Frequency);
    }
}
