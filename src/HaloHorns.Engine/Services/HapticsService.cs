namespace HaloHorns.Engine.Services;

/// <summary>Haptic patterns with a global switch; a backend plays or records them.</summary>
public sealed class HapticsService
{
}
