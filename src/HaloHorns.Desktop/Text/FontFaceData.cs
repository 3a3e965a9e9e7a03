/*
 * Reads a font file and turns it into plain managed arrays that FontFace later uploads as a
 * texture. Read checks the file, chooses the code points and has raylib draw them; Build then
 * makes the distance fields, has Pack place them and copies them into the atlas. Glyphs and
 * metrics share one index, the order of the chosen code points. A file that cannot be read or used
 * is logged and gives null.
 */
using System.Runtime.CompilerServices;
using HaloHorns.Engine.Hosting;
using Raylib_cs;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// The part of a font face made without the window: the glyphs drawn at twice the atlas size,
/// turned into distance fields (over all cores) and packed into one atlas. Safe off the main thread.
/// </summary>
internal sealed unsafe class FontFaceData
{
    public const int AtlasWidth = 1024;

    private FontFaceData(string path, FontGlyph[] glyphs, (int OffsetX, int OffsetY, int Advance)[] raylib, byte[] field, int atlasHeight, float ascent, float lineHeight)
    {
        Path = path;
        Glyphs = glyphs;
        RaylibMetrics = raylib;
        Field = field;
        AtlasHeight = atlasHeight;
        Ascent = ascent;
        LineHeight = lineHeight;
    }

    public string Path { get; }

    public FontGlyph[] Glyphs { get; }

    /// <summary>Offsets and advance at the atlas size, as raylib's own glyph table keeps them.</summary>
    public (int OffsetX, int OffsetY, int Advance)[] RaylibMetrics { get; }

    /// <summary>Distance per atlas pixel, <see cref="AtlasWidth"/> wide.</summary>
    public byte[] Field { get; }

    public int AtlasHeight { get; }

    public float Ascent { get; }

    public float LineHeight { get; }

    public static FontFaceData? Read(string path, ReadOnlySpan<int> wanted)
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
        // Build divides the vertical metrics by this height, so it must be positive.
        if (info is null || info.Ascender - info.Descender <= 0)
        {
            Log.Error($"Font \"{path}\" is not a TrueType or OpenType font.");
            return null;
        }

        var codepoints = new List<int>(wanted.Length);
        foreach (var cp in wanted)
        {
            // Characters the font lacks are left out, so FontFace falls back for them; repeats
            // keep their first place.
            if (info.Has(cp) && !codepoints.Contains(cp))
            {
                codepoints.Add(cp);
            }
        }

        // FontFace shows the question mark for missing characters, so it is requested even if the
        // caller did not list it.
        if (!codepoints.Contains('?'))
        {
            codepoints.Add('?');
        }

        var count = codepoints.Count;
        GlyphInfo* raw;
        fixed (byte* file = data)
        {
            fixed (int* cps = codepoints.ToArray())
            {
                raw = Raylib.LoadFontData(file, data.Length, FontFace.BaseSize * 2, cps, count, FontType.Default);
            }
        }

        if (raw is null)
        {
            Log.Error($"Font \"{path}\" gave no glyphs.");
            return null;
        }

        // Build copies all it needs out of raylib's table, so the table can be freed here even
        // when Build throws.
        try
        {
            return Build(path, info, raw, count);
        }
        finally
        {
            Raylib.UnloadFontData(raw, count);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static FontFaceData Build(string path, TrueTypeInfo info, GlyphInfo* raw, int count)
    {
        const float drawSize = FontFace.BaseSize * 2f;
        const int pad = FontFace.Padding;
        var fields = new byte[count][];
        var sizes = new (int W, int H)[count];
        var coverage = new byte[count][];
        var dims = new (int W, int H)[count];
        for (var i = 0; i < count; i++)
        {
            var g = raw[i];
            // Blank glyphs get no coverage: their field stays null and their size (0, 0), leaving
            // only the advance to matter.
            if (g.Value is not (' ' or 0xA0) && g.Image.Width > 0 && g.Image.Height > 0 && g.Image.Data is not null)
            {
                coverage[i] = new ReadOnlySpan<byte>(g.Image.Data, g.Image.Width * g.Image.Height).ToArray();
                dims[i] = (g.Image.Width, g.Image.Height);
            }
        }

        // The distance transforms are most of the fonts' start-up cost: spread them over the cores.
        Parallel.For(0, count, static () => new SdfGenerator(), (i, _, generator) =>
        {
            if (coverage[i] is { } bitmap)
            {
                fields[i] = generator.Build(bitmap, dims[i].W, dims[i].H, pad, out var w, out var h);
                sizes[i] = (w, h);
            }

            return generator;
        }, static _ => { });

        var placed = Pack(sizes, out var atlasHeight);
        var field = new byte[AtlasWidth * atlasHeight];
        var glyphs = new FontGlyph[count];
        var metrics = new (int, int, int)[count];
        for (var i = 0; i < count; i++)
        {
            var g = raw[i];
            // A glyph without a positive advance moves the pen by its bitmap width instead.
            var advance = g.AdvanceX > 0 ? g.AdvanceX : g.Image.Width;
            var (w, h) = sizes[i];
            var (x, y) = placed[i];
            if (fields[i] is { } f)
            {
                for (var row = 0; row < h; row++)
                {
                    Array.Copy(f, row * w, field, ((y + row) * AtlasWidth) + x, w);
                }
            }

            // Offsets are in drawn pixels, 128 to the em, while w and h are atlas pixels, half as
            // many. The 8 pixels of padding are thus 16 drawn ones: an OffsetX of 10 gives Left =
            // (10 - 16) / 128, about -0.047, and a w of 40 gives a width of 80 / 128 = 0.625.
            glyphs[i] = new FontGlyph(
                g.Value,
                (g.OffsetX - (pad * 2f)) / drawSize,
                (g.OffsetY - (pad * 2f)) / drawSize,
                w * 2f / drawSize,
                h * 2f / drawSize,
                advance / drawSize,
                new Rectangle(x, y, w, h));
            // Kept without the padding, unlike the glyph above, because raylib adds it back when
            // drawing.
            metrics[i] = (g.OffsetX / 2, g.OffsetY / 2, (int)MathF.Round(advance / 2f));
        }

        // The em here is ascender minus descender. With 1900, -500 and a line gap of 120, units is
        // 2400, the ascent about 0.79 and the line height 1.05.
        float units = info.Ascender - info.Descender;
        return new FontFaceData(path, glyphs, metrics, field, atlasHeight, info.Ascender / units, (units + info.LineGap) / units);
    }

    /// <summary>Shelf packing, tallest first, into a fixed-width atlas whose height is a power of two.</summary>
    private static (int X, int Y)[] Pack((int W, int H)[] sizes, out int height)
    {
        var order = new int[sizes.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        // Sorting indices rather than sizes lets each place be stored under its glyph's own index.
        Array.Sort(order, (a, b) => sizes[b].H.CompareTo(sizes[a].H));
        var placed = new (int X, int Y)[sizes.Length];
        int x = 1, y = 1, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            // Blank glyphs take no room and keep the place (0, 0).
            if (w == 0)
            {
                continue;
            }

            // One free pixel stays around each glyph so that bilinear sampling does not pick up
            // its neighbour. A glyph 100 wide still fits at x = 923, but at 924 it opens a new
            // shelf.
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

        // Doubles until the last shelf and its free pixel fit: y = 100 with a shelf of 40 needs
        // 141, giving 256. With nothing but blanks it stays 64.
        height = 64;
        while (height < y + shelf + 1)
        {
            height *= 2;
        }

        return placed;
    }
}
