using System.Numerics;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Anti-aliasing the software rasteriser can afford: one pass over the camera's finished image
/// that softens the staircase along the edges of the 3D world; the interface is drawn after it
/// and stays crisp. Multisampling would cost every surface four samples a pixel (it nearly
/// doubled a busy frame), and FXAA's filtered taps twice what this costs: one off-screen image and
/// one full-screen pass of five whole-pixel fetches, about 2 ms, a fifth of an ordinary frame. So
/// it is drawn while <see cref="SmoothingBudget"/> says the frames have room for it.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    // A pixel on a sharp step of brightness is mixed, up to half, with the mean of its two
    // neighbours across the step (above and below, or left and right, whichever differ more);
    // flat pixels keep their colour.
    private const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            vec3 n = texelFetch(texture0, p + ivec2(0, 1), 0).rgb;
            vec3 s = texelFetch(texture0, p + ivec2(0, -1), 0).rgb;
            vec3 e = texelFetch(texture0, p + ivec2(1, 0), 0).rgb;
            vec3 w = texelFetch(texture0, p + ivec2(-1, 0), 0).rgb;
            float lm = luma(m);
            float across = abs(luma(n) + luma(s) - 2.0 * lm);
            float along = abs(luma(e) + luma(w) - 2.0 * lm);
            float contrast = max(across, along);
            vec3 blend = across > along ? (n + s) * 0.5 : (e + w) * 0.5;
            float k = clamp((contrast - 0.04) * 4.0, 0.0, 0.5);
            finalColor = vec4(mix(m, blend, k), 1.0);
        }
        """;

    private readonly ShaderProgram _program = new("edge smoothing", null, Fragment);

    public SmoothingBudget Budget { get; } = new();

    /// <summary>Whether this frame's camera image goes through the pass.</summary>
    public bool Wanted => _program.IsValid && Budget.On;

    /// <summary>Draws the camera's image onto the window through the pass.</summary>
    public void Present(DepthTarget source)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(_program.Shader);
        Raylib.DrawTextureRec(source.Color, new Rectangle(0, 0, source.Width, source.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => _program.Dispose();
}
