using HaloHorns.Engine.Timing;

namespace HaloHorns.Game.Platform;

/// <summary>
/// When to try the advertisement service again: 1 s after the first failure, doubling after
/// each further one up to 30 s, and back to 1 s after a success. A failing network asked again
/// at once would spin the frame loop and flood the log. Counted in real seconds, so a paused
/// game still retries.
/// </summary>
public sealed class RetryDelay
{
    public const float First = 1f;
    public const float Longest = 30f;

    private const float None = -1f;

    private float _next = First;
    private float _dueAt = None;

    /// <summary>A failure: the next try is due after the current wait, and the wait after it is longer.</summary>
    public void Schedule()
    {
        _dueAt = Time.UnscaledNow + _next;
        _next = MathF.Min(_next * 2f, Longest);
    }

    /// <summary>True once, in the first frame the scheduled try is due.</summary>
    public bool TakeDue()
    {
        if (_dueAt == None || Time.UnscaledNow < _dueAt)
        {
            return false;
        }

        _dueAt = None;
        return true;
    }

    /// <summary>A success: nothing is due, and the next failure waits the shortest time again.</summary>
    public void Reset()
    {
        _next = First;
        _dueAt = None;
    }
}
