using System.ComponentModel;
using System.Diagnostics;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Desktop.Hosting;

/// <summary>Opens a web address in the system's browser (the shell's handler for it).</summary>
internal static class WebOpener
{
    public static void Open(string url)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not open \"{url}\" in a browser: {e.Message}");
        }
    }
}
