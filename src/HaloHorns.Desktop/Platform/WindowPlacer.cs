using Raylib_cs;

namespace HaloHorns.Desktop.Platform;

/// <summary>
/// Puts the window where the player left it (or at a first size that fits the monitor), keeps
/// track of full screen (F11), and saves the placement when the window closes.
/// </summary>
internal sealed class WindowPlacer
{
    private readonly string _path;
    private WindowPlacement _windowed;

    public WindowPlacer(string persistentDataPath, int defaultWidth, int defaultHeight)
    {
        _path = Path.Combine(persistentDataPath, WindowPlacementFile.FileName);
        var area = CurrentWorkArea();
        var saved = WindowPlacementFile.Read(_path);
        _windowed = saved?.FittedInto(area) ?? WindowPlacement.First(defaultWidth, defaultHeight, area);
        Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
        Raylib.SetWindowPosition(_windowed.X, _windowed.Y);
        if (saved?.FullScreen == true)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        // The new size reaches the drawing surface with the window system's events: take them now,
        // so the first frame is drawn at it.
        Raylib.PollInputEvents();
    }

    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullScreen()
    {
        if (!FullScreen)
        {
            _windowed = CurrentWindowed();
        }

        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Saves the windowed placement and whether the window was full screen.</summary>
    public void Save()
    {
        var fullScreen = FullScreen;
        if (!fullScreen)
        {
            _windowed = CurrentWindowed();
        }

        WindowPlacementFile.Write(_path, _windowed with { FullScreen = fullScreen });
    }

    private static WindowPlacement CurrentWindowed()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    private static WorkArea CurrentWorkArea()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        return WorkArea.OfMonitor((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor),
            WorkArea.IsDesktopSession(Environment.GetEnvironmentVariable));
    }
}
