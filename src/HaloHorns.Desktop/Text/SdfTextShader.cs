using System.Numerics;
using HaloHorns.Desktop.Rendering;
using Raylib_cs;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// Draws SDF glyphs: the edge is smoothed over one screen pixel (from the field's screen-space
/// derivatives), so text stays sharp at any size. An outline and a blur widen the edge. The
/// software rasteriser runs every branch of a shader for every pixel, so each use has a program
/// of its own: world text (outline, blur and alpha cut from uniforms, the cut keeping the empty
/// parts of glyph quads out of the depth buffer, and the camera's height fog); the interface,
/// where one program draws both plain textured quads (images) and glyphs with one sample a pixel,
/// each glyph quad carrying its own outline and blur in the whole-number part of its texture
/// coordinates (see <see cref="EncodeU"/>), so runs of images and text need no uniform changes;
/// small interface glyphs, whose thin stems one sample a pixel misses, so near their edges four
/// are averaged; and large interface images alone, which skip the glyph arithmetic the first
/// program does for every pixel: on a screen of cloud banks that is a fifth of the frame. Small glyphs, in the world and in the interface, have their edge put a
/// little further out the smaller they are drawn (see <c>EdgeGrowth</c>).
/// </summary>
public sealed class SdfTextShader : IDisposable
{
    /// <summary>Steps of outline or blur per unit of the field (0.5 is the glyph edge).</summary>
    public const float StepsPerField = 128f;

    /// <summary>
    /// Interface text below this many pixels to the em takes four samples a pixel: from there on
    /// the field changes by more than a sixth of its range from one pixel to the next.
    /// </summary>
    public const float SmallEmPixels = 24f;

    // Strokes thinner than a pixel fade out at the plain edge ('e' reads as 'c'): the more atlas
    // texels a pixel spans, the further out the edge is put.
    private const string EdgeGrowth = """
        float edgeGrowth(vec2 uv)
        {
            vec2 size = vec2(textureSize(texture0, 0));
            float texels = max(length(dFdx(uv) * size), length(dFdy(uv) * size));
            return clamp((texels - 2.7) * 0.015, 0.0, 0.05);
        }
        """;

    private const string WorldFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragHeight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        uniform float blur;
        uniform float alphaCut;
        out vec4 finalColor;
        """ + "\n" + HeightFog.Code + "\n" + EdgeGrowth + "\n" + """
        void main()
        {
            vec2 uv = fragTexCoord;
            vec4 fill = fragColor * colDiffuse;
            float d = texture(texture0, uv).a;
            float w = max(0.7 * length(vec2(dFdx(d), dFdy(d))), 0.0001) + blur;
            float e = 0.5 - edgeGrowth(uv);
            float inner = smoothstep(e - w, e + w, d);
            if (w - blur > 0.12)
            {
                // Small text: one sample per pixel misses thin stems, so average four across the pixel.
                vec2 dx = 0.25 * dFdx(uv);
                vec2 dy = 0.25 * dFdy(uv);
                inner = 0.25 * (smoothstep(e - w, e + w, texture(texture0, uv + dx + dy).a)
                    + smoothstep(e - w, e + w, texture(texture0, uv - dx + dy).a)
                    + smoothstep(e - w, e + w, texture(texture0, uv + dx - dy).a)
                    + smoothstep(e - w, e + w, texture(texture0, uv - dx - dy).a));
            }
            vec4 c = vec4(fill.rgb, fill.a * inner);
            if (outlineWidth > 0.0)
            {
                float outer = smoothstep(e - outlineWidth - w, e - outlineWidth + w, d);
                float core = smoothstep(e - w, e + w, d);
                vec3 rgb = mix(outlineColor.rgb, fill.rgb, core);
                float a = mix(outlineColor.a * fill.a, fill.a, core) * outer;
                c = vec4(rgb, a);
            }
            if (c.a <= alphaCut) discard;
            finalColor = vec4(heightFogged(c.rgb, fragHeight, 1.0), c.a);
        }
        """;

    // What raylib's default vertex stage hands the interface programs.
    private const string InterfaceInputs = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;

    // Images have texture coordinates in 0..1; glyphs carry their outline and blur in whole steps
    // from 2 up. Both come out of one sample, and everything comes out premultiplied, as the
    // interface's pictures are.
    private const string InterfaceFragment = InterfaceInputs + """
        void main()
        {
            vec4 fill = fragColor * colDiffuse;
            float glyph = step(1.5, fragTexCoord.x);
            vec2 k = floor(fragTexCoord * 0.5) * glyph;
            vec4 t = texture(texture0, fragTexCoord - 2.0 * k);
            float w = max(0.7 * length(vec2(dFdx(t.a), dFdy(t.a))), 0.0001) + k.y / 128.0;
            float edge = 0.5 - (k.x - 1.0) / 128.0;
            float alpha = fill.a * smoothstep(edge - w, edge + w, t.a);
            finalColor = mix(t * vec4(fill.rgb * fill.a, fill.a), vec4(fill.rgb * alpha, alpha), glyph);
        }
        """;

    // The first interface program's images alone, for pictures covering much of the screen.
    private const string ImageFragment = InterfaceInputs + """
        void main()
        {
            vec4 fill = fragColor * colDiffuse;
            finalColor = texture(texture0, fragTexCoord) * vec4(fill.rgb * fill.a, fill.a);
        }
        """;

    // Near the edges of small glyphs, where the field changes fast from pixel to pixel; elsewhere
    // the one sample at the centre, so the four never reach past the glyph's quad into its neighbour's field.
    private const string SmallInterfaceFragment = InterfaceInputs + EdgeGrowth + "\n" + """
        void main()
        {
            vec4 fill = fragColor * colDiffuse;
            vec2 k = floor(fragTexCoord * 0.5);
            vec2 uv = fragTexCoord - 2.0 * k;
            float soft = k.y / 128.0;
            float d = texture(texture0, uv).a;
            float sharp = max(0.7 * length(vec2(dFdx(d), dFdy(d))), 0.0001);
            float w = sharp + soft;
            float edge = 0.5 - (k.x - 1.0) / 128.0 - edgeGrowth(uv);
            float inner = smoothstep(edge - w, edge + w, d);
            if (sharp > 0.12)
            {
                vec2 dx = 0.25 * dFdx(uv);
                vec2 dy = 0.25 * dFdy(uv);
                vec4 four = vec4(texture(texture0, uv + dx + dy).a, texture(texture0, uv - dx + dy).a,
                    texture(texture0, uv + dx - dy).a, texture(texture0, uv - dx - dy).a);
                inner = dot(smoothstep(vec4(edge - w), vec4(edge + w), four), vec4(0.25));
            }
            float alpha = fill.a * inner;
            finalColor = vec4(fill.rgb * alpha, alpha);
        }
        """;

    private readonly ShaderProgram _world = new("world text", Billboards.QuadVertex, WorldFragment);
    private readonly ShaderProgram _interface = new("interface", null, InterfaceFragment);
    private readonly ShaderProgram _smallInterface = new("small interface text", null, SmallInterfaceFragment);
    private readonly ShaderProgram _interfaceImages = new("interface images", null, ImageFragment);
    private readonly int _outlineColor;
    private readonly int _outlineWidth;
    private readonly int _blur;
    private readonly int _alphaCut;
    private readonly (int, int) _fog;
    private Vector4 _currentColor;
    private float _currentWidth = -1f;
    private float _currentBlur = -1f;
    private float _currentCut = -1f;
    private InterfaceQuads _quads;

    public SdfTextShader()
    {
        _outlineColor = _world.Location("outlineColor");
        _outlineWidth = _world.Location("outlineWidth");
        _blur = _world.Location("blur");
        _alphaCut = _world.Location("alphaCut");
        _fog = HeightFog.Locations(_world);
    }

    /// <summary>Whether interface text with so many pixels to the em takes the small-text program.</summary>
    public static bool IsSmall(float emPixels) => emPixels < SmallEmPixels;

    /// <summary>Begins drawing world text with a plain style (no outline, no blur, no cut); set one with <see cref="SetStyle"/>.</summary>
    public void Begin()
    {
        Raylib.BeginShaderMode(_world.Shader);
        _currentWidth = -1f;
        SetStyle(0f, default, 0f, 0f);
    }

    /// <summary>
    /// Begins drawing an interface: images, and glyphs whose style is in their texture
    /// coordinates. Output is premultiplied: draw under <see cref="BlendMode.AlphaPremultiply"/>.
    /// </summary>
    public void BeginInterface()
    {
        _quads = InterfaceQuads.Mixed;
        Raylib.BeginShaderMode(_interface.Shader);
    }

    /// <summary>Between <see cref="BeginInterface"/> and <see cref="End"/>: what the next quads are; a change of program ends the batch.</summary>
    public void UseInterface(InterfaceQuads quads)
    {
        if (quads != _quads)
        {
            _quads = quads;
            Raylib.BeginShaderMode(quads switch
            {
                InterfaceQuads.SmallGlyphs => _smallInterface.Shader,
                InterfaceQuads.LargeImages => _interfaceImages.Shader,
                _ => _interface.Shader,
            });
        }
    }

    /// <summary>
    /// A glyph's texture coordinate u (0..1) with an outline (the shape grown by that many em)
    /// folded in; <see cref="EncodeV"/> does the same for v with a blur.
    /// </summary>
    public static float EncodeU(float u, float outlineEm) => u + (2f * (1f + Steps(outlineEm)));

    public static float EncodeV(float v, float blurEm) => v + (2f * Steps(blurEm));

    public void End() => Raylib.EndShaderMode();

    /// <summary>The camera's height fog for the world text drawn from now on.</summary>
    internal void SetFog(in HeightFog fog) => fog.Apply(_world, _fog);

    /// <summary>
    /// World text's outline width and blur in em (at most <see cref="FontFace.SpreadEm"/> together),
    /// the outline colour, and the alpha below which fragments are dropped. Flushes the batch only on a change.
    /// </summary>
    public void SetStyle(float outlineEm, Engine.Rendering.Color outlineColor, float blurEm, float alphaCut)
    {
        var width = ToField(outlineEm);
        var blur = ToField(blurEm);
        var color = new Vector4(outlineColor.R, outlineColor.G, outlineColor.B, outlineColor.A);
        if (width == _currentWidth && blur == _currentBlur && alphaCut == _currentCut && color == _currentColor)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        _currentWidth = width;
        _currentBlur = blur;
        _currentCut = alphaCut;
        _currentColor = color;
        _world.Set(_outlineWidth, width);
        _world.Set(_blur, blur);
        _world.Set(_alphaCut, alphaCut);
        _world.Set(_outlineColor, color);
    }

    private static float Steps(float em) => MathF.Round(ToField(em) * StepsPerField);

    // The field holds ±Padding atlas pixels in 0..1 around 0.5.
    private static float ToField(float em) => Math.Clamp(em / FontFace.SpreadEm * 0.5f, 0f, 0.49f);

    public void Dispose()
    {
        _world.Dispose();
        _interface.Dispose();
        _smallInterface.Dispose();
        _interfaceImages.Dispose();
    }
}
