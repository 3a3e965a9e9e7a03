using System.Numerics;
using HaloHorns.Engine.Hosting;
using Raylib_cs;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// Draws SDF glyphs: the edge is smoothed over one screen pixel (from the field's screen-space
/// derivatives), so text stays sharp at any size. An outline and a blur widen the edge; an
/// alpha cut keeps the empty parts of glyph quads out of the depth buffer in 3D.
/// Glyphs drawn between two style changes share one batch.
/// </summary>
public sealed class SdfTextShader : IDisposable
{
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
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float w = max(0.7 * length(vec2(dFdx(d), dFdy(d))), 0.0001) + blur;
            vec4 fill = fragColor * colDiffuse;
            float inner = smoothstep(0.5 - w, 0.5 + w, d);
            vec4 c = vec4(fill.rgb, fill.a * inner);
            if (outlineWidth > 0.0)
            {
                float outer = smoothstep(0.5 - outlineWidth - w, 0.5 - outlineWidth + w, d);
                vec3 rgb = mix(outlineColor.rgb, fill.rgb, inner);
                float a = mix(outlineColor.a * fill.a, fill.a, inner) * outer;
                c = vec4(rgb, a);
            }
            if (c.a <= alphaCut) discard;
            finalColor = c;
        }
        """;

    private readonly int _outlineColor;
    private readonly int _outlineWidth;
    private readonly int _blur;
    private readonly int _alphaCut;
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
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// <summary>Begins drawing with the shader and a plain style (no outline, no blur, no cut).</summary>
    public void Begin()
    {
        Raylib.BeginShaderMode(Shader);
        _currentWidth = -1f;
        SetStyle(0f, default, 0f, 0f);
    }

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
