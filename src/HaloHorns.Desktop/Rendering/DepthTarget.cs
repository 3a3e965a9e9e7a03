/*
 * Builds a framebuffer with a colour and a depth texture of one size and wraps the three GL ids in
 * a raylib RenderTexture2D. The size is fixed at construction, so a new size needs a new instance.
 * Whoever creates one checks IsComplete before drawing into it, and disposes it while the GL
 * context still exists.
 */
using HaloHorns.Engine.Hosting;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// An off-screen picture with a depth texture a shader can sample (raylib's own render
/// textures keep depth in a renderbuffer). Not multisampled; rebuilt when the window's size changes.
/// </summary>
internal sealed class DepthTarget : IDisposable
{
    /// <summary>
    /// Only labels the depth Texture2D below; LoadTextureDepth picks the GL storage itself.
    /// </summary>
    private const int DepthComponent24 = 19;

    public DepthTarget(int width, int height)
    {
        Width = width;
        Height = height;
        var framebuffer = Rlgl.LoadFramebuffer();
        unsafe
        {
            var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            // False asks for a texture instead of a renderbuffer, which is what lets shaders
            // sample the depth.
            var depth = Rlgl.LoadTextureDepth(width, height, false);
            Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Target = new RenderTexture2D
            {
                Id = framebuffer,
                Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1, Format = (PixelFormat)DepthComponent24 },
            };
        }

        // An incomplete target is logged, not thrown: the object still exists, holds its GL ids
        // and needs disposing.
        IsComplete = Rlgl.FramebufferComplete(framebuffer);
        if (!IsComplete)
        {
            Log.Error($"The {width}x{height} frame target is incomplete; the scene is drawn straight to the window.");
        }

    }

    public int Width { get; }

    public int Height { get; }

    public RenderTexture2D Target { get; }

    public Texture2D Color => Target.Texture;

    public Texture2D Depth => Target.Depth;

    public bool IsComplete { get; }

    public void Dispose()
    {
        Rlgl.UnloadTexture(Target.Texture.Id);
        Rlgl.UnloadTexture(Target.Depth.Id);
        Rlgl.UnloadFramebuffer(Target.Id);
    }
}
