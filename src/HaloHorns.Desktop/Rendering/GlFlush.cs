using System.Runtime.InteropServices;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Hands the draws so far to the GL now. The software rasteriser only starts shading when a
/// frame's draws are flushed, so a flush every so many draws lets its threads shade the first
/// part of the frame while the main thread is still sending the rest.
/// </summary>
internal static partial class GlFlush
{
    /// <summary>Surfaces drawn between two flushes.</summary>
    public const int DrawsPerFlush = 100;

    public static void Now()
    {
        if (OperatingSystem.IsLinux())
        {
            glFlush();
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();
}
