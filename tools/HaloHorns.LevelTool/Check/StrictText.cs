using System.Globalization;
using System.Text;

namespace HaloHorns.LevelTool.Check;

/// <summary>
/// Reads a file as UTF-8 and refuses bytes that are not, where the usual reading would put a
/// replacement character in their place and a misspelt asset name would pass for a new one.
/// </summary>
internal static class StrictText
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <exception cref="InvalidDataException">The bytes are not UTF-8; the message gives the line and byte.</exception>
    public static string Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var start = bytes.AsSpan().StartsWith(Utf8.Preamble) ? Utf8.Preamble.Length : 0;
        try
        {
            return Utf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            var at = start + Math.Max(e.Index, 0);
            var lineStart = Array.LastIndexOf(bytes, (byte)'\n', Math.Max(at - 1, 0)) + 1;
            var line = bytes.AsSpan(0, at).Count((byte)'\n') + 1;
            throw new InvalidDataException(string.Create(
                CultureInfo.InvariantCulture,
                $"not valid UTF-8 at line {line}, byte {at - lineStart + 1} (byte 0x{bytes[at]:X2})"));
        }
    }
}
