/*
 * Forwards each read or write to the clock of Runtime.Current at the moment of the call, so
 * nothing is cached here.
 */
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Timing;

/// <summary>Shortcuts to the running game's clock.</summary>
public static class Time
{
    /// <summary>
    /// Inside a fixed step this equals FixedDeltaTime; afterwards it returns to the scaled frame
    /// time.
    /// </summary>
    public static float DeltaTime => Runtime.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => Runtime.Current.Clock.UnscaledDeltaTime;

    public static float Now => Runtime.Current.Clock.Time;

    public static float UnscaledNow => Runtime.Current.Clock.UnscaledTime;

    public static float FixedDeltaTime => Runtime.Current.Clock.FixedDeltaTime;

    public static int FrameCount => Runtime.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => Runtime.Current.Clock.TimeScale;
        // The clock raises negatives to 0, so setting -1 reads back as 0.
        set => Runtime.Current.Clock.TimeScale = value;
    }
}
