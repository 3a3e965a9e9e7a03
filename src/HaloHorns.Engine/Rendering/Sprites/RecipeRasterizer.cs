/*
 * Plays a recipe's commands in order onto a float canvas and returns it as bytes. A command first
 * fills a one-channel coverage buffer through FillShape or FillText, a shape's coverage may then
 * be softened by Blur, and Composite colours it into the image. These steps share the pixel box
 * _x0, _y0, _x1, _y1: a fill sets it, Blur widens it, and Composite walks it and zeroes the
 * coverage inside. Each fill therefore needs its own Composite before the next one, or old
 * coverage would leak into later commands.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>
/// Draws a recipe into pixels on the CPU: shapes by scanline coverage (eight sub-rows per
/// pixel, exact coverage along each row) with the non-zero or even-odd rule, composited in
/// order; text from glyph distance fields. The pixels come out with premultiplied alpha, so
/// filtering and mipmaps blend edges correctly.
/// </summary>
public static class RecipeRasterizer
{
    private const int SubRows = 8;

    /// <summary>Renders at <paramref name="scale"/> times the recipe's size; text needs <paramref name="glyphs"/> (skipped without).</summary>
    public static SpritePixels Render(SpriteRecipe recipe, float scale = 1f, ISpriteGlyphs? glyphs = null)
    {
        // Rounds up so that a partial pixel still gets its column: width 10 at scale 0.25 gives 3.
        // The minimum of 1 keeps the image from being empty.
        var width = Math.Max(1, (int)MathF.Ceiling(recipe.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(recipe.Height * scale));
        var canvas = new Canvas(width, height, scale);
        foreach (var command in recipe.Commands)
        {
            if (command.Shape is { } shape)
            {
                canvas.FillShape(shape, command.Rule);
                if (command.Blur > 0f)
                {
                    canvas.Blur(command.Blur * scale);
                }

                canvas.Composite(command.Paint);
            }
            else if (command.Text is { } text && glyphs is not null)
            {
                // The outline is a fatter copy of the text laid down first; the normal text then
                // covers its middle and leaves only the rim showing.
                if (text.Outline > 0f && text.OutlinePaint is not null)
                {
                    canvas.FillText(text, glyphs, text.Outline);
                    canvas.Composite(text.OutlinePaint);
                }

                canvas.FillText(text, glyphs, 0f);
                canvas.Composite(command.Paint);
            }
        }

        return new SpritePixels(width, height, canvas.ToBytes());
    }

    // Sprites are drawn once each, mostly at start-up: the hot loops are compiled optimised at once.
    private sealed class Canvas(int width, int height, float scale)
    {
        private readonly float[] _rgba = new float[width * height * 4];
        /// <summary>
        /// Share of each pixel covered by the current command; all zero between commands.
        /// </summary>
        private readonly float[] _coverage = new float[width * height];
        private float[] _scratch = [];
        /// <summary>
        /// Crossings of the current sub-row and their directions. The two arrays are parallel and
        /// must grow and be sorted together.
        /// </summary>
        private float[] _crossX = new float[64];
        private float[] _crossDir = new float[64];
        /// <summary>
        /// The box is half open: _x1 and _y1 lie one past the last pixel.
        /// </summary>
        private int _x0;
        private int _y0;
        private int _x1;
        private int _y1;

        /// <summary>
        /// Sweeps the sub-rows from top to bottom, keeps the edges that reach the current one in an
        /// active list, and turns their sorted crossings into spans added to the coverage.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void FillShape(Shape shape, FillRule rule)
        {
            var edges = new List<Edge>();
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var contour in shape.Contours)
            {
                for (var i = 0; i < contour.Length; i++)
                {
                    var a = contour[i] * scale;
                    // The modulo joins the last point back to the first, so contours need no
                    // repeated end point.
                    var b = contour[(i + 1) % contour.Length] * scale;
                    min = Vector2.Min(min, a);
                    max = Vector2.Max(max, a);
                    // A level edge never crosses a sub-row and its slope would divide by zero. Its
                    // start point has already counted towards the bounds.
                    if (a.Y == b.Y)
                    {
                        continue;
                    }

                    var down = a.Y < b.Y;
                    var top = down ? a : b;
                    var bottom = down ? b : a;
                    // Edges are stored top to bottom, and Dir remembers which way the contour ran:
                    // (0, 0) to (4, 8) gives slope 0.5 and direction 1, the reverse gives the same
                    // slope and -1.
                    edges.Add(new Edge(top.Y, bottom.Y, top.X, (bottom.X - top.X) / (bottom.Y - top.Y), down ? 1 : -1));
                }
            }

            SetBounds(min, max);
            if (edges.Count == 0 || _x0 >= _x1 || _y0 >= _y1)
            {
                return;
            }

            // Ascending tops let the sweep take edges with an index that only moves forward.
            edges.Sort(static (a, b) => a.Top.CompareTo(b.Top));
            var active = new List<Edge>();
            var next = 0;
            const float weight = 1f / SubRows;
            for (var row = _y0; row < _y1; row++)
            {
                for (var s = 0; s < SubRows; s++)
                {
                    // Samples at the middle of each sub-row: row 3 is read at 3.0625, 3.1875 and
                    // so on up to 3.9375.
                    var y = row + ((s + 0.5f) / SubRows);
                    // An edge counts from its top inclusive to its bottom exclusive, so where two
                    // edges meet end to end on a sub-row only the lower one is crossed. Edges
                    // starting above the image are picked up on the first sub-row.
                    while (next < edges.Count && edges[next].Top <= y)
                    {
                        active.Add(edges[next++]);
                    }

                    // Runs backwards so that RemoveAt does not shift entries still to be checked.
                    for (var a = active.Count - 1; a >= 0; a--)
                    {
                        if (active[a].Bottom <= y)
                        {
                            active.RemoveAt(a);
                        }
                    }

                    var n = 0;
                    foreach (var e in active)
                    {
                        if (e.Top <= y)
                        {
                            if (n == _crossX.Length)
                            {
                                Array.Resize(ref _crossX, n * 2);
                                Array.Resize(ref _crossDir, n * 2);
                            }

                            _crossX[n] = e.X + ((y - e.Top) * e.Slope);
                            _crossDir[n++] = e.Dir;
                        }
                    }

                    Array.Sort(_crossX, _crossDir, 0, n);
                    var winding = 0f;
                    var start = 0f;
                    for (var c = 0; c < n; c++)
                    {
                        // A span opens when the winding enters the inside and closes when it
                        // leaves. Directions 1, 1, -1, -1 give windings 1, 2, 1, 0: one span from
                        // first to last with NonZero, but two with EvenOdd, leaving the middle
                        // empty.
                        var before = Inside(winding, rule);
                        winding += _crossDir[c];
                        var after = Inside(winding, rule);
                        if (!before && after)
                        {
                            start = _crossX[c];
                        }
                        else if (before && !after)
                        {
                            AddSpan(row, start, _crossX[c], weight);
                        }
                    }
                }
            }
        }

        /// <summary>
        /// Measures the whole line first, because the anchor needs its width, then walks the glyphs
        /// again and maps each nearby pixel back into text units to read the distance field.
        /// Codepoints without a glyph are skipped in both passes, so the width matches what is
        /// drawn.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void FillText(RecipeText text, ISpriteGlyphs glyphs, float outline)
        {
            var size = text.Size;
            var total = 0f;
            foreach (var rune in text.Value.EnumerateRunes())
            {
                if (glyphs.TryGetGlyph(rune.Value, text.Bold, out var g))
                {
                    total += g.Advance * size;
                }
            }

            // The text's own transform applies first, then the render scale.
            var m = text.Transform * Matrix3x2.CreateScale(scale);
            Matrix3x2.Invert(m, out var inverse);
            var pixelsPerUnit = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

            // The baseline sits below the anchor by half a capital's height, so the text looks centred on it.
            var baseline = 0.36f * size;
            // AnchorX is the fraction of the line left of the anchor: with a total of 80, 0.5
            // starts the pen at -40.
            var pen = -text.AnchorX * total;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var rune in text.Value.EnumerateRunes())
            {
                if (!glyphs.TryGetGlyph(rune.Value, text.Bold, out var g))
                {
                    continue;
                }

                var left = pen + (g.Left * size);
                var top = baseline - (glyphs.Ascent * size) + (g.Top * size);
                // Atlas pixels become text units: 24 wide at 48 pixels per em and size 20 gives
                // 10.
                var w = g.Width / g.EmPixels * size;
                var h = g.Height / g.EmPixels * size;
                pen += g.Advance * size;
                // The pen has already moved on, so a blank glyph still leaves its gap; going on
                // would divide by a zero width.
                if (g.Width == 0)
                {
                    continue;
                }

                // All four corners are needed, since rotation can make any of them the extreme
                // one.
                var corners = (Span<Vector2>)
                [
                    Vector2.Transform(new Vector2(left, top), m), Vector2.Transform(new Vector2(left + w, top), m),
                    Vector2.Transform(new Vector2(left, top + h), m), Vector2.Transform(new Vector2(left + w, top + h), m),
                ];
                var qMin = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
                var qMax = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
                min = Vector2.Min(min, qMin);
                max = Vector2.Max(max, qMax);
                var x0 = Math.Max(0, (int)MathF.Floor(qMin.X));
                var y0 = Math.Max(0, (int)MathF.Floor(qMin.Y));
                var x1 = Math.Min(width, (int)MathF.Ceiling(qMax.X));
                var y1 = Math.Min(height, (int)MathF.Ceiling(qMax.Y));

                // Half a target pixel, in the field's 0..1 units.
                var atlasPerPixel = g.EmPixels / (size * pixelsPerUnit);
                var edge = MathF.Max(0.5f * atlasPerPixel / (2f * g.Spread), 1e-4f);
                // The glyph's edge lies at 0.5 in the field, and a lower threshold fattens the
                // shape. The outline is in em: 0.05 with 48 pixels per em and a spread of 6 gives
                // 0.5 - 2.4 / 12 = 0.3.
                var threshold = 0.5f - (outline * g.EmPixels / (2f * g.Spread));
                for (var y = y0; y < y1; y++)
                {
                    for (var x = x0; x < x1; x++)
                    {
                        var local = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inverse);
                        var u = (local.X - left) / w * g.Width;
                        var v = (local.Y - top) / h * g.Height;
                        // The box around a rotated glyph also holds pixels outside the glyph
                        // itself.
                        if (u < 0f || v < 0f || u > g.Width || v > g.Height)
                        {
                            continue;
                        }

                        var d = Sample(g, u, v);
                        var c = Math.Clamp((d - (threshold - edge)) / (2f * edge), 0f, 1f);
                        // Smoothstep eases both ends of the ramp: 0.25 becomes 0.15625, while 0,
                        // 0.5 and 1 stay put.
                        c = c * c * (3f - (2f * c));
                        ref var cell = ref _coverage[(y * width) + x];
                        // Taking the larger value keeps neighbouring glyphs whose boxes overlap
                        // from adding up to a dark seam.
                        cell = MathF.Max(cell, c);
                    }
                }
            }

            SetBounds(min, max);
        }

        /// <summary>
        /// Softens the coverage in place, so it must run between a fill and its Composite. Each of
        /// the three passes spreads by r pixels, hence the box grows by 3r: radius 8 gives r = 4
        /// and 12 more pixels per side, cut at the image border.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Blur(float radius)
        {
            var r = Math.Max(1, (int)MathF.Round(radius / 2f));
            _x0 = Math.Max(0, _x0 - (3 * r));
            _y0 = Math.Max(0, _y0 - (3 * r));
            _x1 = Math.Min(width, _x1 + (3 * r));
            _y1 = Math.Min(height, _y1 + (3 * r));
            // One line is copied here at a time, a row or a column, so the longer side sets the
            // length.
            if (_scratch.Length < Math.Max(width, height))
            {
                _scratch = new float[Math.Max(width, height)];
            }

            // Three box passes each way come close to a gaussian.
            for (var pass = 0; pass < 3; pass++)
            {
                for (var y = _y0; y < _y1; y++)
                {
                    BoxLine((y * width) + _x0, 1, _x1 - _x0, r);
                }

                for (var x = _x0; x < _x1; x++)
                {
                    BoxLine((_y0 * width) + x, width, _y1 - _y0, r);
                }
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Composite(Paint paint)
        {
            for (var y = _y0; y < _y1; y++)
            {
                for (var x = _x0; x < _x1; x++)
                {
                    var i = (y * width) + x;
                    var c = MathF.Min(_coverage[i], 1f);
                    // Cleared before the early exit below, so the buffer is empty for the next
                    // command.
                    _coverage[i] = 0f;
                    if (c <= 0f)
                    {
                        continue;
                    }

                    // Paints are defined in recipe pixels, so the pixel's centre is divided by the
                    // scale: column 5 at scale 2 asks for 2.75.
                    var color = paint.At(new Vector2((x + 0.5f) / scale, (y + 0.5f) / scale));
                    var a = color.A * c;
                    var k = 1f - a;
                    var p = i * 4;
                    // Source-over blending, with the colour multiplied by its alpha here. White at
                    // a = 0.5 over opaque black gives 0.5 in each colour channel and alpha 1.
                    _rgba[p] = (color.R * a) + (_rgba[p] * k);
                    _rgba[p + 1] = (color.G * a) + (_rgba[p + 1] * k);
                    _rgba[p + 2] = (color.B * a) + (_rgba[p + 2] * k);
                    _rgba[p + 3] = a + (_rgba[p + 3] * k);
                }
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public byte[] ToBytes()
        {
            var bytes = new byte[_rgba.Length];
            for (var i = 0; i < _rgba.Length; i++)
            {
                bytes[i] = ToByte(_rgba[i]);
            }

            return bytes;
        }

        private void BoxLine(int start, int stride, int count, int r)
        {
            for (var i = 0; i < count; i++)
            {
                _scratch[i] = _coverage[start + (i * stride)];
            }

            var sum = 0f;
            var window = (2 * r) + 1;
            for (var i = -r; i <= r; i++)
            {
                sum += i >= 0 && i < count ? _scratch[i] : 0f;
            }

            for (var i = 0; i < count; i++)
            {
                _coverage[start + (i * stride)] = sum / window;
                var add = i + r + 1;
                var remove = i - r;
                sum += (add < count ? _scratch[add] : 0f) - (remove >= 0 ? _scratch[remove] : 0f);
            }
        }

        private static float Sample(in SpriteGlyph g, float u, float v)
        {
            // Texel centres lie at halves, so u = 2.5 reads texel 2 alone. Clamping to the glyph's
            // own cell keeps its atlas neighbours out of the blend.
            var fx = Math.Clamp(u - 0.5f, 0f, g.Width - 1f);
            var fy = Math.Clamp(v - 0.5f, 0f, g.Height - 1f);
            var ix = (int)fx;
            var iy = (int)fy;
            var tx = fx - ix;
            var ty = fy - iy;
            var ix1 = Math.Min(ix + 1, g.Width - 1);
            var iy1 = Math.Min(iy + 1, g.Height - 1);
            var top = float.Lerp(At(g, ix, iy), At(g, ix1, iy), tx);
            var bottom = float.Lerp(At(g, ix, iy1), At(g, ix1, iy1), tx);
            return float.Lerp(top, bottom, ty);
        }

        private static float At(in SpriteGlyph g, int x, int y) => g.Atlas[((g.Y + y) * g.AtlasWidth) + g.X + x] / 255f;

        /// <summary>The pixel box that the next composite covers (image pixels); empty when nothing was drawn.</summary>
        private void SetBounds(Vector2 min, Vector2 max)
        {
            // Without any points, min still holds float.MaxValue and max float.MinValue.
            if (min.X > max.X || min.Y > max.Y)
            {
                _x0 = _y0 = _x1 = _y1 = 0;
                return;
            }

            // Clamping before the cast keeps far-off coordinates from overflowing an int.
            _x0 = (int)Math.Clamp(MathF.Floor(min.X), 0f, width);
            _y0 = (int)Math.Clamp(MathF.Floor(min.Y), 0f, height);
            _x1 = (int)Math.Clamp(MathF.Ceiling(max.X) + 1f, 0f, width);
            _y1 = (int)Math.Clamp(MathF.Ceiling(max.Y) + 1f, 0f, height);
        }

        /// <summary>
        /// Adds one sub-row's span, with the end pixels in proportion to their overlap: 2.25 to 4.5
        /// gives pixel 2 0.75, pixel 3 a full 1 and pixel 4 0.5, each times the weight.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void AddSpan(int row, float from, float to, float weight)
        {
            var a = Math.Clamp(from, 0f, width);
            var b = Math.Clamp(to, 0f, width);
            if (b <= a)
            {
                return;
            }

            var ia = (int)a;
            var ib = (int)b;
            var line = row * width;
            if (ia == ib)
            {
                _coverage[line + Math.Min(ia, width - 1)] += (b - a) * weight;
                return;
            }

            _coverage[line + ia] += (ia + 1 - a) * weight;
            for (var x = ia + 1; x < ib; x++)
            {
                _coverage[line + x] += weight;
            }

            // A span ending at the right border has ib equal to width, which would index the next
            // row or run past the buffer.
            if (ib < width)
            {
                _coverage[line + ib] += (b - ib) * weight;
            }
        }

        /// <summary>
        /// The bit test also works for negative windings, as -1 &amp; 1 is 1.
        /// </summary>
        private static bool Inside(float winding, FillRule rule) =>
            rule == FillRule.NonZero ? winding != 0f : ((int)winding & 1) != 0;

        private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

        /// <summary>
        /// Top is always less than Bottom; X is the position at Top and Slope the change in x per
        /// unit of y.
        /// </summary>
        private readonly record struct Edge(float Top, float Bottom, float X, float Slope, int Dir);
    }
}
