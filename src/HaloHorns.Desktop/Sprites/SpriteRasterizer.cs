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
    private readonly HashSet<Sprite> _wanted = new(ReferenceEqualityComparer.Instance);
    private readonly ISpriteGlyphs? _glyphs;
    private readonly float _oversample;

    public SpriteRasterizer(ISpriteGlyphs? glyphs, float oversample = 2f)
    {
        _glyphs = glyphs;
        _oversample = oversample;
    }

    public int Count => _textures.Count;

    /// <summary>The sprite's texture, drawn now if this is its first use (call on the window's thread).</summary>
    public Texture2D GetTexture(Sprite sprite) =>
        _textures.TryGetValue(sprite, out var texture) ? texture : Upload(sprite, RecipeRasterizer.Render(sprite.Recipe, ScaleOf(sprite), _glyphs));

    /// <summary>Notes a sprite whose picture <see cref="DrawWanted"/> is to draw, unless it is drawn already.</summary>
    public void Want(Sprite sprite)
    {
        if (!_textures.ContainsKey(sprite))
        {
            _wanted.Add(sprite);
        }
    }

    /// <summary>
    /// Draws the pictures of the sprites wanted since the last call, all at once on every core. A
    /// scene's sprites come in together and a large one takes a tenth of a second and more: drawn
    /// one by one as each first comes into view, they stall the frames in which they do.
    /// </summary>
    public void DrawWanted()
    {
        if (_wanted.Count > 0)
        {
            DrawAll(_wanted.ToArray());
            _wanted.Clear();
        }
    }

    // Apart from the check above: the closure below is made on entry to the method that holds it.
    private void DrawAll(Sprite[] sprites)
    {
        var pixels = new SpritePixels[sprites.Length];
        Parallel.For(0, sprites.Length, i => pixels[i] = RecipeRasterizer.Render(sprites[i].Recipe, ScaleOf(sprites[i]), _glyphs));
        for (var i = 0; i < sprites.Length; i++)
        {
            Upload(sprites[i], pixels[i]);
        }
    }

    private float ScaleOf(Sprite sprite) => MathF.Min(_oversample, MaxSide / (float)Math.Max(sprite.Width, sprite.Height));

    private Texture2D Upload(Sprite sprite, SpritePixels pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Smooth within the nearest mip level: blending two levels doubles the software
        // rasteriser's texture work on screen-sized pictures and looks the same in the interface.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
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
