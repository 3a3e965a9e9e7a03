using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.UI;
using Raylib_cs;
using Color = HaloHorns.Engine.Rendering.Color;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// The game's two font faces (regular and bold) as SDF atlases, the shader that draws them, and
/// the metrics the interface lays text out with. Load after the window is open.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, ISpriteGlyphs, IDisposable
{
    private static readonly int[] Codepoints = BuildCodepoints();

    private FontLibrary(FontFace? regular, FontFace? bold)
    {
        Regular = regular;
        Bold = bold ?? regular;
        Shader = new SdfTextShader();
    }

    private static Task<(FontFaceData? Regular, FontFaceData? Bold)>? _preparing;

    /// <summary>A font file to use instead of searching (the program's --font option); set before loading starts.</summary>
    public static string? FontFile { get; set; }

    /// <summary>Null only when no font file could be found or read; text is then not drawn.</summary>
    public FontFace? Regular { get; }

    public FontFace? Bold { get; }

    public SdfTextShader Shader { get; }

    public float LineHeight => Regular?.LineHeight ?? 1.2f;

    public float Ascent => Regular?.Ascent ?? 0.9f;

    public FontFace? Face(bool bold) => bold ? Bold : Regular;

    /// <summary>
    /// Finds the font files and builds their distance fields on a worker, so that the work is
    /// done while the window opens. Optional: <see cref="Load"/> does it when it was not started.
    /// </summary>
    public static void StartLoading() => _preparing ??= Task.Run(Prepare);

    /// <summary>The fonts, ready to draw; call after the window is open (on the thread that owns it).</summary>
    public static FontLibrary Load()
    {
        var (regularData, boldData) = (_preparing ?? Task.FromResult(Prepare())).GetAwaiter().GetResult();
        _preparing = null;
        var regular = regularData is null ? null : new FontFace(regularData);
        var bold = boldData is null ? regular : ReferenceEquals(boldData, regularData) ? regular : new FontFace(boldData);
        return new FontLibrary(regular, bold);
    }

    private static (FontFaceData? Regular, FontFaceData? Bold) Prepare()
    {
        var (regularFile, boldFile) = FontLocator.Find(FontFile);
        if (regularFile is null)
        {
            Log.Error(FontFile is null
                ? "No font file found (fontconfig, DejaVu, Liberation, Noto); text is not drawn. Pass one with --font FILE."
                : $"Font file \"{FontFile}\" does not exist; text is not drawn.");
            return (null, null);
        }

        var regular = FontFaceData.Read(regularFile, Codepoints);
        var bold = boldFile == regularFile ? regular : FontFaceData.Read(boldFile!, Codepoints) ?? regular;
        if (regular is not null)
        {
            Log.Info($"Fonts: {regular.Path} and {bold!.Path}, {regular.Glyphs.Length} glyphs");
            if (!regular.Glyphs.Any(static g => g.Codepoint == 'Ж'))
            {
                Log.Error($"Font \"{regular.Path}\" has no Cyrillic letters: Russian texts show as question marks.");
            }

            if (ReferenceEquals(bold, regular))
            {
                Log.Info("No bold face found: bold text uses the regular one.");
            }
        }

        return (regular, bold);
    }

    public int GetGlyph(int codepoint, bool bold) => Face(bold)?.GetGlyph(codepoint) ?? -1;

    public float GetAdvance(int glyph, bool bold) => Face(bold)?.GetAdvance(glyph) ?? 0.5f;

    public bool TryGetGlyph(int codepoint, bool bold, out SpriteGlyph glyph)
    {
        glyph = default;
        return Face(bold)?.TryGetSpriteGlyph(codepoint, out glyph) ?? false;
    }

    /// <summary>Size of a plain string (lines split at '\n') at a font size in pixels or world units.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false) =>
        Face(bold)?.Measure(text, size) ?? Vector2.Zero;

    /// <summary>
    /// Draws a plain string centred on the origin of <paramref name="transform"/> (text x right,
    /// y up, facing +z, in the units of the transform), in 3D between <see cref="SdfTextShader.Begin"/>
    /// and <see cref="SdfTextShader.End"/>. Empty parts of the glyph quads are discarded, so the
    /// text can be drawn among opaque meshes.
    /// </summary>
    public void DrawText3D(ReadOnlySpan<char> text, Matrix4x4 transform, float size, Color color, bool bold = true, float outlineEm = 0f, Color outlineColor = default)
    {
        var face = Face(bold);
        if (face is null || text.IsEmpty)
        {
            return;
        }

        Shader.SetStyle(outlineEm, outlineColor, 0f, 0.1f);
        var block = face.Measure(text, size);
        var top = block.Y / 2f;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
            {
                continue;
            }

            var line = text[start..i];
            var x = -face.Measure(line, size).X / 2f;
            for (var c = 0; c < line.Length; c++)
            {
                var glyph = face.GetGlyph(FontFace.CodepointAt(line, ref c));
                if (glyph < 0)
                {
                    continue;
                }

                ref readonly var g = ref face[glyph];
                if (!g.IsBlank)
                {
                    var left = x + (g.Left * size);
                    var upper = top - (g.Top * size);
                    GlyphQuads.Emit3D(face, in g, transform, left, upper, left + (g.Width * size), upper - (g.Height * size), color);
                }

                x += g.Advance * size;
            }

            top -= face.LineHeight * size;
            start = i + 1;
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 0x410; c <= 0x44F; c++)
        {
            list.Add(c);
        }

        // Ё ё, and the punctuation and signs the game's texts and pictures use.
        list.AddRange([0x401, 0x451, 0xA0, 0xAB, 0xBB, 0xB0, 0xB7, 0xD7, 0xF7, 0xA9, 0xB1,
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x20BD, 0x2116,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2715, 0x2716, 0x2764]);
        return list.ToArray();
    }

    public void Dispose()
    {
        Shader.Dispose();
        Regular?.Dispose();
        if (!ReferenceEquals(Bold, Regular))
        {
            Bold?.Dispose();
        }
    }
}
