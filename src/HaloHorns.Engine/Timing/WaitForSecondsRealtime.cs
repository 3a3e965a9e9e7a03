namespace HaloHorns.Engine.Timing;

/// <summary>Yield this from a routine to wait for unscaled seconds (runs while the game is paused).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
