using HaloHorns.Engine.Rendering.Sprites;
using Raylib_cs;

namespace HaloHorns.Desktop.Sprites;

/// <summary>
/// Turns sprite recipes into textures the first time each sprite is drawn and keeps them:
/// drawn on the CPU at twice the sprite's size (so they stay sharp when the interface is
/// scaled up), with mipmaps for when they are drawn small. Text in recipes uses the fonts.
/// The textures hold premultiplied alpha: draw them under <see cref="BlendMode.AlphaPremultiply"/>
/// (or a shader that expects it), or their soft edges come out too dark.
/// </summary>
public sealed unsafe class SpriteRasterizer : IDisposable
{
    private const int MaxSide = 2048;
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly ISpriteGlyphs? _glyphs;
    private readonly float _oversample;

    public SpriteRasterizer(ISpriteGlyphs? glyphs, float oversample = 2f)
    {
        _glyphs = glyphs;
        _oversample = oversample;
    }

    public int Count => _textures.Count;

    /// <summary>The sprite's texture, drawn now if this is its first use (call on the window's thread).</summary>
    public Texture2D GetTexture(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture))
        {
            return texture;
        }

        var scale = MathF.Min(_oversample, MaxSide / (float)Math.Max(sprite.Width, sprite.Height));
        var pixels = RecipeRasterizer.Render(sprite.Recipe, scale, _glyphs);
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[sprite] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }
}
