using System.Runtime.InteropServices;

namespace HaloHorns.Desktop.Rendering;

/// <summary>The few GL calls raylib does not offer, straight from the system's GL library (Linux only; elsewhere they do nothing).</summary>
internal static partial class Gl
{
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;
    private const int ColorDepthAndStencil = 0x4000 | 0x100 | 0x400;

    /// <summary>
    /// Clears colour, depth and stencil at once. The window's depth buffer shares its words with
    /// the stencil: clearing the depth alone makes the software rasteriser keep the stencil bits of
    /// every pixel one by one, which cost it more than the colour clear.
    /// </summary>
    public static void Clear(Engine.Rendering.Color color)
    {
        if (!OperatingSystem.IsLinux())
        {
            Raylib_cs.Raylib.ClearBackground(MeshCache.ToBytes(color));
            return;
        }

        glClearColor(color.R, color.G, color.B, color.A);
        glClear(ColorDepthAndStencil);
    }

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
    private static partial void glClearColor(float red, float green, float blue, float alpha);

    [LibraryImport("libGL.so.1")]
    private static partial void glClear(int mask);

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();

    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glReadPixels(int x, int y, int width, int height, int format, int type, byte* pixels);
}
