namespace HaloHorns.Desktop.Platform;

/// <summary>Whether a window can be opened at all: without a display the windowing library crashes the process.</summary>
internal static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run it on a desktop or under xvfb-run; --headless runs without a window";

    /// <summary>On Linux and the BSDs a window needs an X11 or Wayland display; elsewhere there always is one.</summary>
    public static bool IsAvailable(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
