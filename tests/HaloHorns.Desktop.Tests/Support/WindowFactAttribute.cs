namespace HaloHorns.Desktop.Tests.Support;

/// <summary>A test that opens the program's window; skipped, with the reason, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = NoDisplayReason;
    }

    /// <summary>Why window tests cannot run here, or none when a display is there.</summary>
    public static string? NoDisplayReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No display (DISPLAY is not set): run under xvfb-run to include the window tests."
            : null;
}
