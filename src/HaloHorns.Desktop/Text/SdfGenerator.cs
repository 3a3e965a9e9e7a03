using System.Runtime.CompilerServices;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// Turns a glyph's coverage bitmap (drawn at twice the atlas size) into a signed distance
/// field at the atlas size: 0.5 on the outline, rising inside, falling outside, saturating
/// <c>spread</c> atlas pixels away. A wide spread is what allows outlines and soft shadows.
/// </summary>
internal sealed class SdfGenerator
{
    private const float Far = 1e10f;
    private float[] _inside = [];
    private float[] _outside = [];
    private float[] _line = [];
    private float[] _lineOut = [];
    private int[] _hull = [];
    private float[] _bounds = [];

    /// <summary>Field of a <paramref name="w"/>×<paramref name="h"/> coverage bitmap, padded by <paramref name="pad"/> atlas pixels on each side.</summary>
    // Runs once at start-up: compile it optimised at once rather than tier by tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] Build(ReadOnlySpan<byte> coverage, int w, int h, int pad, out int outWidth, out int outHeight)
    {
        var padHi = pad * 2;
        var width = w + (2 * padHi);
        var height = h + (2 * padHi);
        width += width & 1;
        height += height & 1;
        var n = width * height;
        Ensure(ref _inside, n);
        Ensure(ref _outside, n);
        Ensure(ref _line, Math.Max(width, height));
        Ensure(ref _lineOut, Math.Max(width, height));
        Ensure(ref _hull, Math.Max(width, height));
        Ensure(ref _bounds, Math.Max(width, height) + 1);

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inside = Coverage(coverage, w, h, x - padHi, y - padHi) >= 0.5f;
                _inside[(y * width) + x] = inside ? 0f : Far;
                _outside[(y * width) + x] = inside ? Far : 0f;
            }
        }

        Transform(_inside, width, height);
        Transform(_outside, width, height);

        outWidth = width / 2;
        outHeight = height / 2;
        var field = new byte[outWidth * outHeight];
        for (var y = 0; y < outHeight; y++)
        {
            for (var x = 0; x < outWidth; x++)
            {
                var sum = 0f;
                for (var dy = 0; dy < 2; dy++)
                {
                    for (var dx = 0; dx < 2; dx++)
                    {
                        sum += Signed(coverage, w, h, padHi, width, (x * 2) + dx, (y * 2) + dy);
                    }
                }

                // Average of four high-resolution samples, halved into atlas pixels.
                var distance = sum / 8f;
                field[(y * outWidth) + x] = (byte)Math.Clamp((int)MathF.Round((0.5f + (distance / (2f * pad))) * 255f), 0, 255);
            }
        }

        return field;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Signed(ReadOnlySpan<byte> coverage, int w, int h, int padHi, int width, int x, int y)
    {
        var c = Coverage(coverage, w, h, x - padHi, y - padHi);
        if (c > 0f && c < 1f)
        {
            // Edge pixels know the outline better from their coverage than from the transform.
            return c - 0.5f;
        }

        var i = (y * width) + x;
        return c >= 0.5f ? MathF.Sqrt(_outside[i]) - 0.5f : 0.5f - MathF.Sqrt(_inside[i]);
    }

    private static float Coverage(ReadOnlySpan<byte> coverage, int w, int h, int x, int y) =>
        (uint)x < (uint)w && (uint)y < (uint)h ? coverage[(y * w) + x] / 255f : 0f;

    /// <summary>Squared Euclidean distance to the nearest zero, in place (Felzenszwalb and Huttenlocher).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Transform(float[] grid, int width, int height)
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                _line[y] = grid[(y * width) + x];
            }

            Transform1D(height);
            for (var y = 0; y < height; y++)
            {
                grid[(y * width) + x] = _lineOut[y];
            }
        }

        for (var y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, _line, 0, width);
            Transform1D(width);
            Array.Copy(_lineOut, 0, grid, y * width, width);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Transform1D(int n)
    {
        var f = _line;
        var k = 0;
        _hull[0] = 0;
        _bounds[0] = -Far;
        _bounds[1] = Far;
        for (var q = 1; q < n; q++)
        {
            float s;
            while (true)
            {
                // The bound at -Far always holds, so this stops at the first parabola at the latest.
                var p = _hull[k];
                s = ((f[q] + (q * q)) - (f[p] + (p * p))) / (2f * (q - p));
                if (s > _bounds[k])
                {
                    break;
                }

                k--;
            }

            k++;
            _hull[k] = q;
            _bounds[k] = s;
            _bounds[k + 1] = Far;
        }

        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (_bounds[k + 1] < q)
            {
                k++;
            }

            var p = _hull[k];
            _lineOut[q] = ((q - p) * (q - p)) + f[p];
        }
    }

    private static void Ensure<T>(ref T[] array, int n)
    {
        if (array.Length < n)
        {
            array = new T[n];
        }
    }
}
