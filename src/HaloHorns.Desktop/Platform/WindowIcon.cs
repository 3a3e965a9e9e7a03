using System.Numerics;

namespace HaloHorns.Desktop.Platform;

/// <summary>
/// The window's icon, drawn here like the rest of the art: a round face split into a sky-blue
/// angel half and an ember devil half, a gold halo above and two small horns.
/// </summary>
internal static class WindowIcon
{
    private static readonly Vector4 Sky = Colour(0x7E, 0xC8, 0xFF);
    private static readonly Vector4 Ember = Colour(0xFF, 0x48, 0x00);
    private static readonly Vector4 Gold = Colour(0xFF, 0xD5, 0x4A);
    private static readonly Vector4 Horn = Colour(0x8B, 0x10, 0x10);
    private static readonly Vector4 Outline = Colour(0x2B, 0x26, 0x26);

    /// <summary>RGBA bytes of a square icon, <paramref name="size"/> pixels a side, edges smoothed.</summary>
    public static byte[] Pixels(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Unit space: the icon spans -1..1, y up.
                var p = new Vector2((x + 0.5f) / size * 2f - 1f, 1f - (y + 0.5f) / size * 2f);
                var colour = Shade(p, 2f / size);
                var i = (y * size + x) * 4;
                pixels[i] = ToByte(colour.X);
                pixels[i + 1] = ToByte(colour.Y);
                pixels[i + 2] = ToByte(colour.Z);
                pixels[i + 3] = ToByte(colour.W);
            }
        }

        return pixels;
    }

    private static Vector4 Shade(Vector2 p, float pixel)
    {
        var colour = Vector4.Zero;

        // Horns: two small wedges leaning out from the top of the face.
        colour = Over(colour, Horn, Coverage(HornDistance(p, 1f), pixel));
        colour = Over(colour, Horn, Coverage(HornDistance(p, -1f), pixel));

        // The face: a disc with a dark rim, angel left, devil right, split on a soft diagonal.
        var face = new Vector2(p.X, p.Y + 0.12f);
        var disc = face.Length() - 0.68f;
        colour = Over(colour, Outline, Coverage(disc - 0.06f, pixel));
        var split = (p.X + p.Y * 0.35f) / 1.06f;
        var half = Vector4.Lerp(Sky, Ember, Coverage(-split, pixel));
        colour = Over(colour, half, Coverage(disc, pixel));

        // Halo: a flat gold ring floating above the head.
        var ring = new Vector2(p.X / 0.5f, (p.Y - 0.8f) / 0.16f);
        var ringDistance = MathF.Abs(ring.Length() - 1f) * 0.2f - 0.045f;
        colour = Over(colour, Gold, Coverage(ringDistance, pixel));
        return colour;
    }

    // A horn: a narrowing curved wedge from the face's top towards the outside.
    private static float HornDistance(Vector2 p, float side)
    {
        var local = new Vector2(p.X * side - 0.45f, p.Y - 0.25f);
        var along = Math.Clamp((local.X * 0.5f + local.Y * 0.87f) / 0.6f, 0f, 1f);
        var axis = new Vector2(0.5f, 0.87f) * 0.6f * along;
        var width = 0.16f * (1f - along);
        return Vector2.Distance(local, axis) - width;
    }

    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static Vector4 Over(Vector4 under, Vector4 colour, float coverage)
    {
        var alpha = colour.W * coverage;
        var outAlpha = alpha + under.W * (1f - alpha);
        if (outAlpha <= 0f)
        {
            return Vector4.Zero;
        }

        var rgb = (new Vector3(colour.X, colour.Y, colour.Z) * alpha + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - alpha)) / outAlpha;
        return new Vector4(rgb, outAlpha);
    }

    private static Vector4 Colour(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
