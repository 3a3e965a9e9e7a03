using HaloHorns.Desktop.Showcase;
using HaloHorns.Game.Platform;

namespace HaloHorns.Desktop.CommandLine;

/// <summary>The program's command line, checked; paths are absolute.</summary>
internal sealed record ProgramOptions
{
    public string? DataDir { get; init; }

    /// <summary>"ru" or "en".</summary>
    public string? Language { get; init; }

    public int? Seed { get; init; }

    public bool Headless { get; init; }

    /// <summary>"angel", "devil" or "random".</summary>
    public string? Autoplay { get; init; }

    public int? Levels { get; init; }

    /// <summary>Exit after this many frames.</summary>
    public int? Frames { get; init; }

    public string? CaptureDir { get; init; }

    /// <summary>Level file index 0..9.</summary>
    public int? Level { get; init; }

    /// <summary>"heaven" or "hell": the building scene to go to first.</summary>
    public string? Scene { get; init; }

    public string? ReportFile { get; init; }

    public string? FontFile { get; init; }

    /// <summary>How the house advertisements answer.</summary>
    public AdsMode Ads { get; init; }

    public ShowcaseMode Showcase { get; init; }

    /// <summary>A camera's lone height fog goes through the full-screen pass instead of into its surfaces (to compare the two).</summary>
    public bool ScreenFog { get; init; }

    public bool ShowHelp { get; init; }
}
