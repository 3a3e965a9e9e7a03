using HaloHorns.Game.Core;

namespace HaloHorns.Game.Platform;

/// <summary>The advertisement service every advertisement component talks to.</summary>
public static class Advertisements
{
    private static IAdvertisementService? _service;

    static Advertisements()
    {
        GameState.OnReset(static () => _service = null);
    }

    /// <summary>The installed service; until the game installs one, a recorder that answers nothing.</summary>
    public static IAdvertisementService Service
    {
        get => _service ??= new RecordingAdvertisementService();
        set => _service = value;
    }
}
