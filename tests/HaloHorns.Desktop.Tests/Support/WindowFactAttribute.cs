namespace HaloHorns.Desktop.Tests.Support;

/// <summary>A test that opens the program's window; skipped, with the reason, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display (DISPLAY is not set): run under xvfb-run to include the window tests.";
        }
    }
}
