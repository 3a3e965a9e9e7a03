using System.Runtime.InteropServices;

namespace HaloHorns.Desktop.Rendering;

/// <summary>The few GL calls raylib does not offer, straight from the system's GL library (Linux only; elsewhere they do nothing).</summary>
internal static partial class Gl
{
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;

    /// <summary>
    /// Hands the draws so far to the GL now. The software rasteriser only starts shading when a
    /// frame's draws are flushed, so a flush every so often lets its threads shade the first
    /// part of the frame while the main thread is still sending the rest.
    /// </summary>
    public static void Flush()
    {
        if (OperatingSystem.IsLinux())
        {
            glFlush();
        }
    }

    /// <summary>Waits until the GL has drawn everything sent so far.</summary>
    public static void Finish()
    {
        if (OperatingSystem.IsLinux())
        {
            glFinish();
        }
    }

    /// <summary>
    /// Copies the window's pixels, rows bottom up, as blue, green, red and a fourth byte that may
    /// be anything: the layout the software rasteriser keeps them in, so it is a plain copy.
    /// </summary>
    public static unsafe void ReadWindow(int width, int height, byte* pixels)
    {
        if (OperatingSystem.IsLinux())
        {
            glReadPixels(0, 0, width, height, Bgra, UnsignedByte, pixels);
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();

    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glReadPixels(int x, int y, int width, int height, int format, int type, byte* pixels);
}
