using System.Numerics;
using HaloHorns.Engine.Hosting;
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

    private const int AtlasWidth = 1024;
    private readonly FontGlyph[] _glyphs;
    private readonly int[] _ascii = new int[128];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;
    private bool _disposed;

    private FontFace(string path, FontGlyph[] glyphs, Texture2D atlas, Font font, float ascent, float lineHeight)
    {
        FilePath = path;
        _glyphs = glyphs;
        Atlas = atlas;
        Font = font;
        Ascent = ascent;
        LineHeight = lineHeight;
        Array.Fill(_ascii, -1);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var cp = glyphs[i].Codepoint;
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
    }

    public string FilePath { get; }

    /// <summary>The atlas (grey + distance in alpha, bilinear); draw it through <see cref="SdfTextShader"/>.</summary>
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

    /// <summary>Builds the face from a font file with the code points it has; null when the file cannot be read.</summary>
    internal static FontFace? Load(string path, ReadOnlySpan<int> wanted)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            Log.Error($"Font \"{path}\" cannot be read: {e.Message}");
            return null;
        }

        var info = TrueTypeInfo.Read(data);
        if (info is null || info.Ascender - info.Descender <= 0)
        {
            Log.Error($"Font \"{path}\" is not a TrueType or OpenType font.");
            return null;
        }

        var codepoints = new List<int>(wanted.Length);
        foreach (var cp in wanted)
        {
            if (info.Has(cp) && !codepoints.Contains(cp))
            {
                codepoints.Add(cp);
            }
        }

        if (!codepoints.Contains('?'))
        {
            codepoints.Add('?');
        }

        const int drawSize = BaseSize * 2;
        var count = codepoints.Count;
        GlyphInfo* raw;
        fixed (byte* file = data)
        {
            fixed (int* cps = codepoints.ToArray())
            {
                raw = Raylib.LoadFontData(file, data.Length, drawSize, cps, count, FontType.Default);
            }
        }

        if (raw is null)
        {
            Log.Error($"Font \"{path}\" gave no glyphs.");
            return null;
        }

        try
        {
            return Build(path, info, raw, count);
        }
        finally
        {
            Raylib.UnloadFontData(raw, count);
        }
    }

    private static FontFace Build(string path, TrueTypeInfo info, GlyphInfo* raw, int count)
    {
        const float drawSize = BaseSize * 2f;
        var fields = new byte[count][];
        var sizes = new (int W, int H)[count];
        var coverage = new byte[count][];
        var dims = new (int W, int H)[count];
        for (var i = 0; i < count; i++)
        {
            var g = raw[i];
            if (g.Value is not (' ' or 0xA0) && g.Image.Width > 0 && g.Image.Height > 0 && g.Image.Data is not null)
            {
                coverage[i] = new ReadOnlySpan<byte>(g.Image.Data, g.Image.Width * g.Image.Height).ToArray();
                dims[i] = (g.Image.Width, g.Image.Height);
            }
        }

        var swP = System.Diagnostics.Stopwatch.StartNew();
        // The distance transforms are most of the start-up cost of the fonts: spread them over the cores.
        Parallel.For(0, count, static () => new SdfGenerator(), (i, _, generator) =>
        {
            if (coverage[i] is { } bitmap)
            {
                fields[i] = generator.Build(bitmap, dims[i].W, dims[i].H, Padding, out var w, out var h);
                sizes[i] = (w, h);
            }

            return generator;
        }, static _ => { });

        Console.WriteLine($"parallel {swP.ElapsedMilliseconds}");
        var placed = Pack(sizes, out var atlasHeight);
        var pixels = (byte*)Raylib.MemAlloc((uint)(AtlasWidth * atlasHeight * 2));
        new Span<byte>(pixels, AtlasWidth * atlasHeight * 2).Clear();
        for (var p = 0; p < AtlasWidth * atlasHeight; p++)
        {
            pixels[p * 2] = 255;
        }

        var glyphs = new FontGlyph[count];
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var infos = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var i = 0; i < count; i++)
        {
            var g = raw[i];
            var advance = g.AdvanceX > 0 ? g.AdvanceX : g.Image.Width;
            var (w, h) = sizes[i];
            var (x, y) = placed[i];
            if (fields[i] is { } field)
            {
                for (var row = 0; row < h; row++)
                {
                    for (var col = 0; col < w; col++)
                    {
                        pixels[((((y + row) * AtlasWidth) + x + col) * 2) + 1] = field[(row * w) + col];
                    }
                }
            }

            glyphs[i] = new FontGlyph(
                g.Value,
                (g.OffsetX - (Padding * 2f)) / drawSize,
                (g.OffsetY - (Padding * 2f)) / drawSize,
                w * 2f / drawSize,
                h * 2f / drawSize,
                advance / drawSize,
                new Rectangle(x, y, w, h));

            // raylib keeps rectangles and offsets without the padding and adds it back when drawing.
            recs[i] = w > 0 ? new Rectangle(x + Padding, y + Padding, w - (2 * Padding), h - (2 * Padding)) : new Rectangle(x, y, 0, 0);
            infos[i] = new GlyphInfo
            {
                Value = g.Value,
                OffsetX = g.OffsetX / 2,
                OffsetY = g.OffsetY / 2,
                AdvanceX = (int)MathF.Round(advance / 2f),
            };
        }

        var image = new Image { Data = pixels, Width = AtlasWidth, Height = atlasHeight, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var atlas = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = atlas,
            Recs = recs,
            Glyphs = infos,
        };

        float units = info.Ascender - info.Descender;
        return new FontFace(path, glyphs, atlas, font, info.Ascender / units, (units + info.LineGap) / units);
    }

    /// <summary>Shelf packing, tallest first, into a fixed-width atlas whose height is a power of two.</summary>
    private static (int X, int Y)[] Pack((int W, int H)[] sizes, out int height)
    {
        var order = new int[sizes.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        Array.Sort(order, (a, b) => sizes[b].H.CompareTo(sizes[a].H));
        var placed = new (int X, int Y)[sizes.Length];
        int x = 1, y = 1, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w == 0)
            {
                continue;
            }

            if (x + w + 1 > AtlasWidth)
            {
                x = 1;
                y += shelf + 1;
                shelf = 0;
            }

            placed[i] = (x, y);
            x += w + 1;
            shelf = Math.Max(shelf, h);
        }

        height = 64;
        while (height < y + shelf + 1)
        {
            height *= 2;
        }

        return placed;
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
