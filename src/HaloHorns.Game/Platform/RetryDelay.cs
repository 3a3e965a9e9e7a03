namespace HaloHorns.Game.Platform;

/// <summary>
/// How long to wait before trying the advertisement service again: 1 s after the first
/// failure, doubling after each further one up to 30 s, and back to 1 s after a success. A
/// failing network asked again at once would spin the frame loop and flood the log.
/// </summary>
public sealed class RetryDelay
{
    public const float First = 1f;
    public const float Longest = 30f;

    private float _next = First;

    /// <summary>The wait before the next try; each call after a failure lengthens the following one.</summary>
    public float Next()
    {
        var delay = _next;
        _next = MathF.Min(_next * 2f, Longest);
        return delay;
    }

    public void Reset() => _next = First;
}
