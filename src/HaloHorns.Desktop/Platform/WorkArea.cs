namespace HaloHorns.Desktop.Platform;

/// <summary>The part of a monitor a window may use.</summary>
internal readonly record struct WorkArea(int X, int Y, int Width, int Height)
{
    // The windowing library does not report the desktop's panels; a desktop session keeps about
    // this much of the height for its panel and the window's title bar. A bare X server (Xvfb)
    // has neither, so its whole screen is the work area.
    public const int DesktopReservedHeight = 96;

    public static WorkArea OfMonitor(int x, int y, int width, int height, bool desktopSession) =>
        desktopSession ? new WorkArea(x, y + DesktopReservedHeight / 2, width, height - DesktopReservedHeight) : new WorkArea(x, y, width, height);

    /// <summary>Whether a desktop environment with panels runs (as opposed to a bare display server).</summary>
    public static bool IsDesktopSession(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            || !string.IsNullOrEmpty(environment("XDG_CURRENT_DESKTOP")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
