using System.Numerics;
using HaloHorns.Engine.Hosting;
using Raylib_cs;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// Draws SDF glyphs: the edge is smoothed over one screen pixel (from the field's screen-space
/// derivatives), so text stays sharp at any size. An outline and a blur widen the edge; an
/// alpha cut keeps the empty parts of glyph quads out of the depth buffer in 3D.
/// In interface mode the same shader also draws plain textured quads (images), and each glyph
/// quad carries its own outline and blur in the whole-number part of its texture coordinates
/// (see <see cref="EncodeU"/>), so a whole interface is drawn in one batch without uniform changes.
/// </summary>
public sealed class SdfTextShader : IDisposable
{
    /// <summary>Steps of outline or blur per unit of the field (0.5 is the glyph edge).</summary>
    public const float StepsPerField = 128f;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        uniform float blur;
        uniform float alphaCut;
        uniform int interfaceMode;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = fragTexCoord;
            vec4 fill = fragColor * colDiffuse;
            float grow = outlineWidth;
            float soft = blur;
            if (interfaceMode == 1)
            {
                if (uv.x < 1.5)
                {
                    // Interface textures carry premultiplied alpha; so does everything drawn in this mode.
                    finalColor = texture(texture0, uv) * vec4(fill.rgb * fill.a, fill.a);
                    return;
                }
                float ku = floor(uv.x * 0.5);
                float kv = floor(uv.y * 0.5);
                uv -= 2.0 * vec2(ku, kv);
                grow = (ku - 1.0) / 128.0;
                soft = kv / 128.0;
            }
            float d = texture(texture0, uv).a;
            float w = max(0.7 * length(vec2(dFdx(d), dFdy(d))), 0.0001) + soft;
            float edge = 0.5 - (interfaceMode == 1 ? grow : 0.0);
            float inner = smoothstep(edge - w, edge + w, d);
            if (w - soft > 0.12)
            {
                // Small text: one sample per pixel misses thin stems, so average four across the pixel.
                vec2 dx = 0.25 * dFdx(uv);
                vec2 dy = 0.25 * dFdy(uv);
                inner = 0.25 * (smoothstep(edge - w, edge + w, texture(texture0, uv + dx + dy).a)
                    + smoothstep(edge - w, edge + w, texture(texture0, uv - dx + dy).a)
                    + smoothstep(edge - w, edge + w, texture(texture0, uv + dx - dy).a)
                    + smoothstep(edge - w, edge + w, texture(texture0, uv - dx - dy).a));
            }
            vec4 c = vec4(fill.rgb, fill.a * inner);
            if (interfaceMode == 0 && grow > 0.0)
            {
                float outer = smoothstep(0.5 - grow - w, 0.5 - grow + w, d);
                float core = smoothstep(0.5 - w, 0.5 + w, d);
                vec3 rgb = mix(outlineColor.rgb, fill.rgb, core);
                float a = mix(outlineColor.a * fill.a, fill.a, core) * outer;
                c = vec4(rgb, a);
            }
            if (c.a <= alphaCut) discard;
            finalColor = interfaceMode == 1 ? vec4(c.rgb * c.a, c.a) : c;
        }
        """;

    private readonly int _outlineColor;
    private readonly int _outlineWidth;
    private readonly int _blur;
    private readonly int _alphaCut;
    private readonly int _interfaceMode;
    private Vector4 _currentColor;
    private float _currentWidth = -1f;
    private float _currentBlur = -1f;
    private float _currentCut = -1f;

    public SdfTextShader()
    {
        Shader = LoadFragment(Fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        if (!IsValid)
        {
            Log.Error("The SDF text shader did not compile; text is drawn with the default shader.");
        }

        _outlineColor = Raylib.GetShaderLocation(Shader, "outlineColor");
        _outlineWidth = Raylib.GetShaderLocation(Shader, "outlineWidth");
        _blur = Raylib.GetShaderLocation(Shader, "blur");
        _alphaCut = Raylib.GetShaderLocation(Shader, "alphaCut");
        _interfaceMode = Raylib.GetShaderLocation(Shader, "interfaceMode");
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// <summary>Begins drawing glyphs with a plain style (no outline, no blur, no cut); set one with <see cref="SetStyle"/>.</summary>
    public void Begin() => Begin(0);

    /// <summary>
    /// Begins drawing an interface: images, and glyphs whose style is in their texture
    /// coordinates. Output is premultiplied: draw under <see cref="BlendMode.AlphaPremultiply"/>.
    /// </summary>
    public void BeginInterface() => Begin(1);

    /// <summary>
    /// A glyph's texture coordinate u (0..1) with an outline (the shape grown by that many em)
    /// folded in; <see cref="EncodeV"/> does the same for v with a blur.
    /// </summary>
    public static float EncodeU(float u, float outlineEm) => u + (2f * (1f + Steps(outlineEm)));

    public static float EncodeV(float v, float blurEm) => v + (2f * Steps(blurEm));

    private void Begin(int mode)
    {
        Raylib.BeginShaderMode(Shader);
        Raylib.SetShaderValue(Shader, _interfaceMode, mode, ShaderUniformDataType.Int);
        _currentWidth = -1f;
        SetStyle(0f, default, 0f, 0f);
    }

    private static float Steps(float em) => MathF.Round(ToField(em) * StepsPerField);

    public void End() => Raylib.EndShaderMode();

    /// <summary>
    /// Outline width and blur in em (at most <see cref="FontFace.SpreadEm"/> together), the outline
    /// colour, and the alpha below which fragments are dropped. Flushes the batch only on a change.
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
        Raylib.SetShaderValue(Shader, _outlineWidth, width, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _blur, blur, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _alphaCut, alphaCut, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _outlineColor, color, ShaderUniformDataType.Vec4);
    }

    private static unsafe Shader LoadFragment(string code)
    {
        // The default vertex shader: raylib takes a null vertex source for it.
        var bytes = System.Text.Encoding.UTF8.GetBytes(code + "\0");
        fixed (byte* fs = bytes)
        {
            return Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        }
    }

    // The field holds ±Padding atlas pixels in 0..1 around 0.5.
    private static float ToField(float em) => Math.Clamp(em / FontFace.SpreadEm * 0.5f, 0f, 0.49f);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
