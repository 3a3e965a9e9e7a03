using HaloHorns.Game.Platform;

namespace HaloHorns.Game;

/// <summary>What the command line tells the game (the host parses it).</summary>
public sealed record GameOptions
{
    /// <summary>"ru" or "en" in place of the portal's language; none follows the device.</summary>
    public string? Language { get; init; }

    /// <summary>Bot policy for --autoplay: "angel", "devil" or "random"; none for a human player.</summary>
    public string? Autoplay { get; init; }

    /// <summary>Level file index (0..9) to start at, if given.</summary>
    public int? StartLevel { get; init; }

    /// <summary>The scene the boot object goes to first, in place of the game scene, if given.</summary>
    public string? FirstScene { get; init; }

    /// <summary>How many levels the bot plays before the program exits, if given.</summary>
    public int? Levels { get; init; }

    /// <summary>How the desktop's house advertisements answer.</summary>
    public AdsMode Ads { get; init; }

    /// <summary>No window: a watched advertisement completes at once instead of counting down on a card.</summary>
    public bool Headless { get; init; }

    /// <summary>The game adds one entry per level played; the host writes them into its run report.</summary>
    public List<LevelResult> PlayedLevels { get; } = new();

    /// <summary>The building upgrades the bot bought, in order; the host writes them into its run report.</summary>
    public List<BuildPurchase> Purchases { get; } = new();
}
