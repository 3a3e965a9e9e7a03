using System.Runtime.InteropServices;

namespace HaloHorns.Desktop.Platform;

/// <summary>
/// When the X server goes away under the window (it is killed, the session ends, the window is
/// destroyed from outside), Xlib ends the process straight from its error handler. The game gets
/// that one call first: it saves and closes, then leaves with a plain exit instead of Xlib's.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private static Action? _onLost;

    /// <summary>Runs <paramref name="onLost"/> if the display's connection breaks; a no-op where there is no Xlib.</summary>
    public static void Install(Action onLost)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        _onLost = onLost;
        try
        {
            SetIOErrorHandler(&OnIOError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Wayland only: nothing to hook.
        }
    }

    [UnmanagedCallersOnly]
    private static int OnIOError(nint display)
    {
        try
        {
            _onLost?.Invoke();
        }
        finally
        {
            // Returning would let Xlib end the process on its own terms.
            Environment.Exit(0);
        }

        return 0;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
