/*
 * Backs each engine texture with a Raylib texture through the GpuCache hooks: a version number,
 * upload, in-place update and unload. Both pixel paths pin the managed byte array only while
 * Raylib reads it.
 */
using HaloHorns.Engine.Rendering;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>The GPU copies of pictures made in code; a changed picture is written into its texture in place.</summary>
internal sealed class TextureCache : GpuCache<Engine.Rendering.Texture, Texture2D>
{
    protected override int VersionOf(Engine.Rendering.Texture source) => source.Version;

    protected override unsafe Texture2D Upload(Engine.Rendering.Texture source)
    {
        Texture2D texture;
        fixed (byte* pixels = source.Pixels)
        {
            // Width * Height * 4 bytes are read from the pinned array, one byte each for red,
            // green, blue and alpha.
            var image = new Image { Data = pixels, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    protected override unsafe Texture2D Update(Engine.Rendering.Texture source, Texture2D old)
    {
        fixed (byte* pixels = source.Pixels)
        {
            // Raylib takes the size from the old handle, so the source must keep the dimensions it
            // was uploaded with.
            Raylib.UpdateTexture(old, pixels);
        }

        Raylib.SetTextureFilter(old, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return old;
    }

    protected override void Unload(Texture2D gpu) => Raylib.UnloadTexture(gpu);
}
