using System.Collections.Concurrent;
using System.Diagnostics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering.Sprites;
using Raylib_cs;

namespace HaloHorns.Desktop.Sprites;

/// <summary>
/// Turns sprite recipes into textures the first time each sprite is drawn and keeps them:
/// drawn on the CPU at twice the sprite's size (so they stay sharp when the interface is
/// scaled up), with mipmaps for when they are drawn small. Text in recipes uses the fonts.
/// The textures hold premultiplied alpha: draw them under <see cref="BlendMode.AlphaPremultiply"/>
/// (or a shader that expects it), or their soft edges come out too dark. The interface's pictures
/// are drawn before the frame that shows them; the world's can be drawn aside
/// (<see cref="WantSoon"/>), so a new level's pictures, a fifth of a second of work, do not stall
/// its first frame.
/// </summary>
public sealed unsafe class SpriteRasterizer : IDisposable
{
    private const int MaxSide = 2048;
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _wanted = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _drawingAside = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<(Sprite Sprite, MipChain? Pixels, string? Failure)> _drawnAside = new();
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
        _textures.TryGetValue(sprite, out var texture) ? texture : Upload(sprite, MipChain.Of(RecipeRasterizer.Render(sprite.Recipe, ScaleOf(sprite), _glyphs)));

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

    /// <summary>Starts drawing a sprite's picture on the thread pool, unless it is drawn or on its way; <see cref="UploadDrawnAside"/> makes it a texture.</summary>
    public void WantSoon(Sprite sprite)
    {
        if (!_textures.ContainsKey(sprite) && _drawingAside.Add(sprite))
        {
            StartDrawingAside(sprite, ScaleOf(sprite));
        }
    }

    /// <summary>Makes textures of the pictures drawn aside, at least one a call and then while <paramref name="budget"/> lasts.</summary>
    public void UploadDrawnAside(TimeSpan budget)
    {
        var until = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        var uploaded = false;
        while ((!uploaded || Stopwatch.GetTimestamp() < until) && _drawnAside.TryDequeue(out var drawn))
        {
            if (drawn.Pixels is null)
            {
                // Left marked as on its way, so a broken recipe is tried and reported once.
                Log.Error($"Sprite '{drawn.Sprite.Name}' could not be drawn: {drawn.Failure}");
                continue;
            }

            _drawingAside.Remove(drawn.Sprite);
            if (!_textures.ContainsKey(drawn.Sprite))
            {
                Upload(drawn.Sprite, drawn.Pixels);
                uploaded = true;
            }
        }
    }

    /// <summary>The sprite's texture if its picture is drawn; a sprite wanted soon is not drawn here.</summary>
    public bool TryGetTexture(Sprite sprite, out Texture2D texture) => _textures.TryGetValue(sprite, out texture);

    // Apart from the checks above: the closure is made on entry to the method that holds it.
    private void StartDrawingAside(Sprite sprite, float scale) => Task.Run(() => DrawAside(sprite, scale));

    private void DrawAside(Sprite sprite, float scale)
    {
        try
        {
            _drawnAside.Enqueue((sprite, MipChain.Of(RecipeRasterizer.Render(sprite.Recipe, scale, _glyphs)), null));
        }
        catch (Exception e)
        {
            _drawnAside.Enqueue((sprite, null, e.Message));
        }
    }

    // Apart from the check above: the closure below is made on entry to the method that holds it.
    private void DrawAll(Sprite[] sprites)
    {
        var pixels = new MipChain[sprites.Length];
        Parallel.For(0, sprites.Length, i => pixels[i] = MipChain.Of(RecipeRasterizer.Render(sprites[i].Recipe, ScaleOf(sprites[i]), _glyphs)));
        for (var i = 0; i < sprites.Length; i++)
        {
            Upload(sprites[i], pixels[i]);
        }
    }

    private float ScaleOf(Sprite sprite) => MathF.Min(_oversample, MaxSide / (float)Math.Max(sprite.Width, sprite.Height));

    private Texture2D Upload(Sprite sprite, MipChain pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels.Data)
        {
            var image = new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = pixels.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Smooth within the nearest mip level: blending two levels doubles the software
        // rasteriser's texture work on screen-sized pictures and looks the same in the interface.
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
