using HaloHorns.Engine.Hosting;

namespace HaloHorns.Game;

/// <summary>The one door from a host into the game: registers scenes and assets and names the first scene.</summary>
public static class GameEntry
{
    /// <summary>Installs the game into the runtime; returns the scene to load first, or none while the game has no scenes yet.</summary>
    public static string? Install(Runtime runtime, GameOptions options)
    {
        _ = runtime;
        _ = options;
        return null;
    }
}
