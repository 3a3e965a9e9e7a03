using System.Collections;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Timing;

/// <summary>A running timed routine; yield it from another routine to wait for it to end.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator steps, bool isDelayedCall)
    {
        Owner = owner;
        Steps = steps;
        IsDelayedCall = isDelayedCall;
    }

    public bool IsDone { get; internal set; }

    internal Behaviour Owner { get; }

    /// <summary>A call by name after a delay; it outlives its object being switched off.</summary>
    internal bool IsDelayedCall { get; }

    internal IEnumerator Steps { get; }

    internal Routine? Child { get; set; }

    internal WaitKind Wait { get; set; }

    internal float WaitUntilTime { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        UnscaledTime,
        Routine,
        Condition,
    }
}
