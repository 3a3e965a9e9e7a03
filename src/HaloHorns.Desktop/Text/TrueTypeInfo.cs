/*
 * Parses just enough of a font file to tell which code points it covers and its vertical metrics.
 * Read finds the face, walks its table directory for "cmap" and "hhea", takes the metrics from the
 * latter and hands the former to ReadCharacterMap, which fills the list of ranges that Has
 * searches. All numbers are read big-endian through bounds-checked slices, so a truncated file
 * ends in an exception that Read turns into null.
 */
using System.Buffers.Binary;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// The two facts a font file must tell before its glyphs are drawn: which code points it has
/// (the character map) and its vertical metrics (so lines sit where the rasteriser puts them).
/// </summary>
internal sealed class TrueTypeInfo
{
    /// <summary>
    /// Both ends are inclusive. Filled only while Read runs.
    /// </summary>
    private readonly List<(uint Start, uint End)> _ranges = new();

    private TrueTypeInfo()
    {
    }

    /// <summary>Ascender, descender (negative) and line gap in font units.</summary>
    public int Ascender { get; private set; }

    public int Descender { get; private set; }

    public int LineGap { get; private set; }

    /// <summary>
    /// Looks only at the ranges, not at glyph ids. The cast turns a negative code point into a huge
    /// number, so -1 does not match a low range.
    /// </summary>
    public bool Has(int codepoint)
    {
        foreach (var (start, end) in _ranges)
        {
            if ((uint)codepoint >= start && (uint)codepoint <= end)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads a TrueType/OpenType file or the first face of a collection; null if it is neither.</summary>
    public static TrueTypeInfo? Read(ReadOnlySpan<byte> data)
    {
        try
        {
            var offset = 0;
            if (data.Length >= 16 && Tag(data, 0) == "ttcf")
            {
                // A collection's header holds its face offsets from byte 12 on; the first one is
                // taken.
                offset = (int)U32(data, 12);
            }

            var tables = U16(data, offset + 4);
            int cmap = -1, hhea = -1;
            for (var i = 0; i < tables; i++)
            {
                // Directory records are 16 bytes each, after a 12-byte header. The table offsets
                // in them count from the start of the file, so the face's offset is not added to
                // them.
                var record = offset + 12 + (i * 16);
                var tag = Tag(data, record);
                if (tag == "cmap")
                {
                    cmap = (int)U32(data, record + 8);
                }
                else if (tag == "hhea")
                {
                    hhea = (int)U32(data, record + 8);
                }
            }

            if (cmap < 0 || hhea < 0)
            {
                return null;
            }

            // These fields are signed 16-bit: without the cast to short a descender of -200,
            // stored as 0xFF38, would read as 65336.
            var info = new TrueTypeInfo
            {
                Ascender = (short)U16(data, hhea + 4),
                Descender = (short)U16(data, hhea + 6),
                LineGap = (short)U16(data, hhea + 8),
            };
            return info.ReadCharacterMap(data, cmap) ? info : null;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private bool ReadCharacterMap(ReadOnlySpan<byte> data, int cmap)
    {
        // Prefer a full-Unicode table (format 12), else the basic-plane one (format 4).
        int best = -1, bestFormat = 0;
        var count = U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var sub = cmap + (int)U32(data, record + 4);
            var format = U16(data, sub);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Once a format 12 table is found, a format 4 one can no longer replace it, whatever
            // their order in the file.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = sub;
                bestFormat = format;
            }
        }

        if (best < 0)
        {
            return false;
        }

        if (bestFormat == 12)
        {
            var groups = U32(data, best + 12);
            for (var g = 0; g < groups; g++)
            {
                // Groups are 12 bytes after a 16-byte header: first code, last code and a glyph
                // id, which is not needed here.
                var at = best + 16 + (g * 12);
                _ranges.Add((U32(data, at), U32(data, at + 4)));
            }

            return true;
        }

        // The field holds twice the segment count.
        var segments = U16(data, best + 6) / 2;
        var ends = best + 14;
        // Two padding bytes separate the arrays: with 3 segments the ends start at 14 and the
        // starts at 14 + 6 + 2 = 22.
        var starts = ends + (segments * 2) + 2;
        for (var s = 0; s < segments; s++)
        {
            var end = U16(data, ends + (s * 2));
            var start = U16(data, starts + (s * 2));
            // The map closes with a segment at 0xFFFF that stands for no character.
            if (start != 0xFFFF)
            {
                _ranges.Add((start, end));
            }
        }

        return true;
    }

    /// <summary>
    /// Copies the four bytes to an array because a span cannot be passed as the state of
    /// string.Create.
    /// </summary>
    private static string Tag(ReadOnlySpan<byte> data, int at) =>
        string.Create(4, data.Slice(at, 4).ToArray(), static (span, bytes) =>
        {
            for (var i = 0; i < 4; i++)
            {
                span[i] = (char)bytes[i];
            }
        });

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
