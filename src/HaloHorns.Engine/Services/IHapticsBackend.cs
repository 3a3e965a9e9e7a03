namespace HaloHorns.Engine.Services;

/// <summary>Plays a haptic pattern on a device, or stands in for one.</summary>
public interface IHapticsBackend
{
    void Play(HapticKind kind);
}
