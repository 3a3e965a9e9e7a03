/*
 * Paints one text item per call, given its layout and the item's tint and local-to-screen
 * transform. Draw leaves early when nothing would show, picks a shader variant from the on-screen
 * glyph size, then runs the same glyph pass up to three times with different offset, colour, grow
 * and blur. Later passes cover earlier ones, so their order matters. The interface shader must
 * already have been begun.
 */
using System.Numerics;
using HaloHorns.Desktop.Text;
using HaloHorns.Engine.UI;
using Color = HaloHorns.Engine.Rendering.Color;

namespace HaloHorns.Desktop.UI;

/// <summary>Draws laid-out interface texts in the SDF font: a soft shadow, an outline, then the glyphs.</summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    private const float ItalicSlant = 0.2f;

    /// <summary>Draws under <see cref="SdfTextShader.BeginInterface"/>: shadow, outline, then the glyphs.</summary>
    public void Draw(HaloHorns.Engine.UI.Text text, in UIDrawItem item)
    {
        var baseColor = text.Color * item.Tint;
        // The shadow, outline and markup colours are scaled by the same two alphas, so a text this
        // faint can skip them as well.
        if (baseColor.A <= 0.002f)
        {
            return;
        }

        var layout = text.GetLayout();
        // Also keeps SmallestEm from returning float.MaxValue, its result for a layout without
        // glyphs.
        if (layout.Glyphs.IsEmpty)
        {
            return;
        }

        // The root of the determinant is the mean scale of both axes: scales of 2 and 8 give 4, so
        // a 10-unit glyph counts as 40. Abs keeps mirrored transforms from yielding NaN. The
        // smallest glyph decides for the whole text.
        var small = SdfTextShader.IsSmall(SmallestEm(layout) * MathF.Sqrt(MathF.Abs(item.LocalToScreen.GetDeterminant())));
        fonts.Shader.UseInterface(small ? InterfaceQuads.SmallGlyphs : InterfaceQuads.Mixed);

        var outline = text.OutlineWidth;
        if (text.Shadow)
        {
            var shadow = text.ShadowColor * item.Tint;
            // Growing the shadow by the outline width makes it match the outlined shape.
            Glyphs(layout, item.LocalToScreen, text.ShadowOffset, shadow.WithAlpha(shadow.A * text.Color.A), markup: false, item.Tint, text.Color.A, outline, text.ShadowSoftness);
        }

        if (outline > 0f)
        {
            var color = text.OutlineColor * item.Tint;
            Glyphs(layout, item.LocalToScreen, Vector2.Zero, color.WithAlpha(color.A * text.Color.A), markup: false, item.Tint, text.Color.A, outline, 0f);
        }

        // Drawn without growth, so the outline stays visible around the edges.
        Glyphs(layout, item.LocalToScreen, Vector2.Zero, baseColor, markup: true, item.Tint, text.Color.A, 0f, 0f);
    }

    private static float SmallestEm(TextLayout layout)
    {
        var smallest = float.MaxValue;
        foreach (ref readonly var g in layout.Glyphs)
        {
            smallest = MathF.Min(smallest, g.Size);
        }

        return smallest;
    }

    /// <summary>
    /// Every glyph, moved by <paramref name="offset"/> (local units), in <paramref name="plain"/>;
    /// with <paramref name="markup"/>, glyphs with a markup colour take it instead, times the
    /// text's own alpha and <paramref name="tint"/>, so fades apply to them too.
    /// </summary>
    private void Glyphs(TextLayout layout, Matrix3x2 toScreen, Vector2 offset, Color plain, bool markup, Color tint, float textAlpha, float grow, float blur)
    {
        foreach (ref readonly var g in layout.Glyphs)
        {
            var face = fonts.Face(g.Bold);
            if (face is null || g.Glyph < 0)
            {
                continue;
            }

            ref readonly var fg = ref face[g.Glyph];
            if (fg.IsBlank)
            {
                continue;
            }

            var size = g.Size;
            // Local y points up here: bottom is top minus the height.
            var left = g.X + (fg.Left * size) + offset.X;
            var top = g.Baseline + ((face.Ascent - fg.Top) * size) + offset.Y;
            var right = left + (fg.Width * size);
            var bottom = top - (fg.Height * size);
            // Shear is measured from the baseline, so italics stay anchored there: an edge 10
            // above moves right by 2, one 5 below moves left by 1.
            var slant = g.Italic ? ItalicSlant * (top - g.Baseline) : 0f;
            var under = g.Italic ? ItalicSlant * (bottom - g.Baseline) : 0f;
            // The plain colour arrives with tint and text alpha already applied; only markup
            // colours need them here.
            var color = markup && g.HasColor ? g.Color.WithAlpha(g.Color.A * textAlpha) * tint : plain;

            GlyphQuads.Emit2D(
                face,
                in fg,
                Vector2.Transform(new Vector2(left + slant, top), toScreen),
                Vector2.Transform(new Vector2(left + under, bottom), toScreen),
                Vector2.Transform(new Vector2(right + under, bottom), toScreen),
                Vector2.Transform(new Vector2(right + slant, top), toScreen),
                color,
                grow,
                blur);
        }
    }
}
