using System.Numerics;
using HaloHorns.Engine.Rendering.Sprites;
using Raylib_cs;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// One font file as a signed-distance atlas: sharp at any size, with room in the field for an
/// outline and a soft shadow. Metrics are in em (fractions of the font size).
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Atlas pixels per em; glyphs are drawn at twice this and reduced.</summary>
    public const int BaseSize = 64;

    /// <summary>Atlas pixels of distance field around each glyph, which is also how far it reaches.</summary>
    public const int Padding = 8;

    private readonly FontGlyph[] _glyphs;
    private readonly byte[] _field;
    private readonly int[] _ascii = new int[128];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;
    private bool _disposed;

    internal FontFace(FontFaceData data)
    {
        FilePath = data.Path;
        _glyphs = data.Glyphs;
        _field = data.Field;
        Ascent = data.Ascent;
        LineHeight = data.LineHeight;
        Array.Fill(_ascii, -1);
        for (var i = 0; i < _glyphs.Length; i++)
        {
            var cp = _glyphs[i].Codepoint;
            if (cp < 128)
            {
                _ascii[cp] = i;
            }
            else
            {
                _others[cp] = i;
            }
        }

        _fallback = _ascii['?'];
        Atlas = Upload(data);
        Font = ToRaylib(data, Atlas);
    }

    public string FilePath { get; }

    /// <summary>The atlas (white, distance in alpha, bilinear); draw it through <see cref="SdfTextShader"/>.</summary>
    public Texture2D Atlas { get; }

    /// <summary>The same glyphs as a raylib font (base size <see cref="BaseSize"/>), for raylib's text calls under the SDF shader.</summary>
    public Font Font { get; }

    public float Ascent { get; }

    public float LineHeight { get; }

    public int GlyphCount => _glyphs.Length;

    /// <summary>Distance-field reach in em: the widest outline or shadow blur the field holds.</summary>
    public static float SpreadEm => (float)Padding / BaseSize;

    public bool Has(int codepoint) => Lookup(codepoint) >= 0;

    /// <summary>Glyph index for a code point; the question mark when the face lacks it, -1 if that is missing too.</summary>
    public int GetGlyph(int codepoint)
    {
        var i = Lookup(codepoint);
        return i >= 0 ? i : _fallback;
    }

    public ref readonly FontGlyph this[int glyph] => ref _glyphs[glyph];

    public float GetAdvance(int glyph) => glyph >= 0 ? _glyphs[glyph].Advance : 0.5f;

    /// <summary>Width and height of a plain string at a font size (lines split at '\n').</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0, line = 0;
        var lines = 1;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                width = MathF.Max(width, line);
                line = 0;
                lines++;
                continue;
            }

            line += GetAdvance(GetGlyph(CodepointAt(text, ref i))) * size;
        }

        return new Vector2(MathF.Max(width, line), ((lines - 1) * LineHeight * size) + size);
    }

    /// <summary>The code point at <paramref name="i"/>, stepping over the low half of a surrogate pair.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }

        return c;
    }

    /// <summary>The glyph's distance field for drawing text into sprites on the CPU.</summary>
    public bool TryGetSpriteGlyph(int codepoint, out SpriteGlyph glyph)
    {
        var i = Lookup(codepoint);
        if (i < 0)
        {
            glyph = default;
            return false;
        }

        var g = _glyphs[i];
        var s = g.Source;
        glyph = new SpriteGlyph(_field, FontFaceData.AtlasWidth, (int)s.X, (int)s.Y, (int)s.Width, (int)s.Height, g.Left, g.Top, g.Advance, BaseSize, Padding);
        return true;
    }

    private static Texture2D Upload(FontFaceData data)
    {
        var n = FontFaceData.AtlasWidth * data.AtlasHeight;
        var pixels = (byte*)Raylib.MemAlloc((uint)(n * 2));
        for (var p = 0; p < n; p++)
        {
            pixels[p * 2] = 255;
            pixels[(p * 2) + 1] = data.Field[p];
        }

        var image = new Image { Data = pixels, Width = FontFaceData.AtlasWidth, Height = data.AtlasHeight, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var atlas = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        return atlas;
    }

    private static Font ToRaylib(FontFaceData data, Texture2D atlas)
    {
        var count = data.Glyphs.Length;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var infos = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var i = 0; i < count; i++)
        {
            var s = data.Glyphs[i].Source;
            var (offsetX, offsetY, advance) = data.RaylibMetrics[i];

            // raylib keeps rectangles and offsets without the padding and adds it back when drawing.
            recs[i] = s.Width > 0 ? new Rectangle(s.X + Padding, s.Y + Padding, s.Width - (2 * Padding), s.Height - (2 * Padding)) : s;
            infos[i] = new GlyphInfo { Value = data.Glyphs[i].Codepoint, OffsetX = offsetX, OffsetY = offsetY, AdvanceX = advance };
        }

        return new Font { BaseSize = BaseSize, GlyphCount = count, GlyphPadding = Padding, Texture = atlas, Recs = recs, Glyphs = infos };
    }

    private int Lookup(int codepoint)
    {
        if (codepoint is >= 0 and < 128)
        {
            return _ascii[codepoint];
        }

        return _others.TryGetValue(codepoint, out var i) ? i : -1;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;

        // UnloadFont frees the atlas, the rectangles and the glyph table (whose images are empty).
        Raylib.UnloadFont(Font);
    }
}
