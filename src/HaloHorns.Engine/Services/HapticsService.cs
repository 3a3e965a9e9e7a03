namespace HaloHorns.Engine.Services;

/// <summary>
/// Haptic patterns with a global switch; a backend plays or records them. Rate limiting belongs
/// to the game's own gate in front of this service.
/// </summary>
public sealed class HapticsService
{
    /// <summary>All haptics on or off (the player's vibration switch); off plays nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A counting stand-in until a host or test plugs another.</summary>
    public IHapticsBackend Backend { get; set; } = new CountingHapticsBackend();

    public void Play(HapticKind kind)
    {
        if (Enabled)
        {
            Backend.Play(kind);
        }
    }
}
