using System.Collections;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Timing;

/// <summary>
/// Runs timed routines once per frame after the updates. A routine's first step runs when it is
/// started; later steps run in the routine phase of the frame its wait ends in, never twice in a
/// frame. Routines belong to a behaviour and stop when it is destroyed or its object switched off;
/// delayed calls by name stop only with the behaviour's destruction, as in the component engines.
/// </summary>
public sealed class RoutineRunner
{
    // Waits are compared with a little slack so that 0.3 s of 1/60 s frames ends on frame 18, not 19.
    private const float TimeSlack = 1e-4f;

    private readonly List<Routine> _routines = new();
    private readonly Clock _clock;
    private Routine[] _buffer = new Routine[32];

    internal RoutineRunner(Clock clock)
    {
        _clock = clock;
    }

    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator steps) => Start(owner, steps, false);

    /// <summary>Starts a delayed call, which also runs for a behaviour on an inactive object.</summary>
    internal Routine StartDelayedCall(Behaviour owner, IEnumerator steps) => Start(owner, steps, true);

    private Routine Start(Behaviour owner, IEnumerator steps, bool isDelayedCall)
    {
        var routine = new Routine(owner, steps, isDelayedCall);
        if (!isDelayedCall && !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Routine not started: '{owner.Name}' ({owner.GetType().Name}) is inactive");
            routine.IsDone = true;
            return routine;
        }

        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        routine.IsDone = true;
        if (routine.Child is not null)
        {
            Stop(routine.Child);
        }
    }

    /// <summary>Stops the owner's routines; its delayed calls go on until it is destroyed.</summary>
    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner) && !r.IsDelayedCall)
            {
                r.IsDone = true;
            }
        }
    }

    internal void RunFrame()
    {
        var count = _routines.Count;
        if (_buffer.Length < count)
        {
            _buffer = new Routine[count * 2];
        }

        _routines.CopyTo(_buffer);
        for (var i = 0; i < count; i++)
        {
            var r = _buffer[i];
            _buffer[i] = null!;
            if (!r.IsDone && r.Owner.IsDestroyed)
            {
                r.IsDone = true;
            }

            if (!r.IsDone && r.LastStepFrame != _clock.FrameCount && IsWaitOver(r))
            {
                Step(r);
            }
        }

        _routines.RemoveAll(static r => r.IsDone);
    }

    private bool IsWaitOver(Routine r) => r.Wait switch
    {
        Routine.WaitKind.NextFrame => true,
        Routine.WaitKind.ScaledTime => _clock.Time + TimeSlack >= r.WaitUntilTime,
        Routine.WaitKind.UnscaledTime => _clock.UnscaledTime + TimeSlack >= r.WaitUntilTime,
        Routine.WaitKind.Routine => r.Child is null || r.Child.IsDone,
        Routine.WaitKind.Condition => r.Condition is null || r.Condition(),
        _ => true,
    };

    private void Step(Routine r)
    {
        r.LastStepFrame = _clock.FrameCount;
        r.Child = null;
        r.Condition = null;
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e) when (Runtime.Current.ReportException(r.Owner, e))
        {
            more = false;
        }

        if (!more || r.IsDone)
        {
            r.IsDone = true;
            return;
        }

        switch (r.Steps.Current)
        {
            case WaitForSeconds w:
                r.Wait = Routine.WaitKind.ScaledTime;
                r.WaitUntilTime = _clock.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = Routine.WaitKind.UnscaledTime;
                r.WaitUntilTime = _clock.UnscaledTime + w.Seconds;
                break;
            case WaitUntil w:
                r.Wait = Routine.WaitKind.Condition;
                r.Condition = w.Condition;
                break;
            case Routine other:
                r.Wait = Routine.WaitKind.Routine;
                r.Child = other;
                break;
            case IEnumerator nested:
                r.Wait = Routine.WaitKind.Routine;
                r.Child = Start(r.Owner, nested);
                break;
            default:
                r.Wait = Routine.WaitKind.NextFrame;
                break;
        }
    }
}
