/*
 * Reads a PNG into plain bytes so that tests can look at single pixels. Decode checks the
 * signature, walks the chunks, takes the size and format from IHDR and collects the IDAT data. At
 * IEND, Inflate decompresses that data and Unfilter undoes the row filters, which gives the
 * finished image. Input that is not a PNG, or is of a kind not handled here, ends in an
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace HaloHorns.Desktop.Tests.Support;

/// <summary>A decoded 8-bit RGB or RGBA PNG, enough to judge the program's captures.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    /// <summary>Rows top to bottom, <see cref="Channels"/> bytes per pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Leaves out alpha where there is one. The caller keeps x below Width and y below Height.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * Channels;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
        }
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(ReadOnlySpan<byte> file)
    {
        // The length is tested first, since slicing a shorter file would throw a different
        // exception.
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = Signature.Length; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            var type = System.Text.Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            var data = file.Slice(at + 8, length);
            // A chunk is 4 bytes of length, 4 of type, the data and a 4-byte checksum, which is
            // stepped over. An IHDR with 13 data bytes moves on by 25, from 8 to 33.
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Byte 8 is the bit depth, byte 9 the colour type (2 is RGB, 6 is RGBA) and
                    // byte 12 the interlace method.
                    if (data[8] != 8 || data[12] != 0 || data[9] is not (2 or 6))
                    {
                        throw new InvalidDataException($"Only 8-bit RGB/RGBA PNGs without interlacing are read (depth {data[8]}, colour type {data[9]}).");
                    }

                    channels = data[9] == 6 ? 4 : 3;
                    break;
                case "IDAT":
                    // All IDAT chunks together form one zlib stream and may be split anywhere, so
                    // they are joined before inflating.
                    compressed.Write(data);
                    break;
                case "IEND":
                    return new PngImage(width, height, channels, Unfilter(Inflate(compressed), width, height, channels));
            }
        }

        throw new InvalidDataException("The PNG file ends without IEND.");
    }

    private static byte[] Inflate(MemoryStream compressed)
    {
        // Writing left the position at the end; without the rewind there would be nothing to
        // decompress.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return raw.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        // Each row carries one filter byte ahead of its pixels: 4×5 RGB has a stride of 12 and
        // needs 5 * 13 = 65 bytes.
        if (raw.Length < height * (stride + 1))
        {
            throw new InvalidDataException("The PNG's pixel data is too short.");
        }

        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = (y * (stride + 1)) + 1;
            var row = y * stride;
            for (var i = 0; i < stride; i++)
            {
                // The left, upper and upper-left bytes come from pixels already restored, so rows
                // must be done top down and left to right. Neighbours outside the image count as
                // 0.
                int a = i >= bpp ? pixels[row + i - bpp] : 0;
                int b = y > 0 ? pixels[row - stride + i] : 0;
                int c = i >= bpp && y > 0 ? pixels[row - stride + i - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                };
                // The sum wraps modulo 256, as the format asks: 200 + 100 gives 44.
                pixels[row + i] = (byte)(raw[src + i] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and b is taken.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
