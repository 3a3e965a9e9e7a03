namespace HaloHorns.Engine.Timing;

/// <summary>Yield this from a routine to wait for scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
