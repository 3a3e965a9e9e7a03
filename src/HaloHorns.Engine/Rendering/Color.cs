/*
 * Represents a colour, with blending, scaling and conversion to and from HTML text. Html wraps
 * TryParseHtml, which expands hex digits into one 32-bit RGBA value or hands names to TryNamed.
 * ToHtml goes the other way through To255, rounding each channel to a byte. The arithmetic does
 * not clamp its results, so channels can leave 0..1 until ToHtml clamps them.
 */
using System.Globalization;

namespace HaloHorns.Engine.Rendering;

/// <summary>A colour as four floats in 0..1 (red, green, blue, alpha).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// Values of t outside 0..1 extrapolate: from 0 to 1 with t = 1.5 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha too; follow with WithAlpha to keep the opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Parses "#RGB", "#RRGGBB", "#RRGGBBAA" or a colour name (red, green, blue, white, black, yellow, grey...).</summary>
    public static bool TryParseHtml(string text, out Color color)
    {
        // Blank or malformed hex text fails with White, whereas an unknown name fails with Clear
        // from TryNamed.
        color = White;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var s = text.Trim();
        if (s[0] != '#')
        {
            return TryNamed(s, out color);
        }

        var hex = s[1..];
        if (hex.Length is 3 or 4)
        {
            // Doubles each digit, so F80 becomes FF8800; a fourth digit becomes the alpha.
            hex = string.Concat(hex.Select(static c => new string(c, 2)));
        }

        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            // Moves RGB up a byte and fills in opaque alpha, so both lengths unpack alike: FF8800
            // becomes FF8800FF.
            v = (v << 8) | 0xFF;
        }

        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color Html(string text) =>
        TryParseHtml(text, out var c) ? c : throw new FormatException($"Not a colour: \"{text}\"");

    public string ToHtml() => string.Create(CultureInfo.InvariantCulture, $"#{To255(R):X2}{To255(G):X2}{To255(B):X2}{To255(A):X2}");

    private static int To255(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private static bool TryNamed(string name, out Color color)
    {
        // Names do not all match the constants: "green" is half intensity, "lime" is Green, and
        // "yellow" differs from Yellow.
        color = name.ToLowerInvariant() switch
        {
            "red" => Red,
            "green" => new Color(0, 0.5f, 0),
            "lime" => Green,
            "blue" => Blue,
            "white" => White,
            "black" => Black,
            "yellow" => new Color(1, 1, 0),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            "orange" => new Color(1, 0.647f, 0),
            "purple" => new Color(0.5f, 0, 0.5f),
            "cyan" or "aqua" => new Color(0, 1, 1),
            "magenta" or "fuchsia" => new Color(1, 0, 1),
            _ => Clear,
        };
        // Clear doubles as the marker for an unknown name, so the word "clear", which also falls
        // to the default arm, is accepted separately.
        return color != Clear || name.Equals("clear", StringComparison.OrdinalIgnoreCase);
    }
}
