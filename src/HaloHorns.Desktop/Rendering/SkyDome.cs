using System.Numerics;
using HaloHorns.Engine.Rendering;
using Raylib_cs;
using Color = HaloHorns.Engine.Rendering.Color;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// The sky: a dome round the camera, drawn first without depth, with a gradient from the
/// horizon to the zenith that blends from the heaven colours to the hell colours by "_Invert".
/// Colours the sky material does not set are the palette's.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    // The gradient is worked out per vertex of a finely ringed dome: a full-screen fill on the
    // software rasteriser is costly enough that the pixels should only pass their colour on.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 invertTopColor;
        uniform vec3 invertHorizonColor;
        uniform float invert;
        out vec3 skyColor;
        void main()
        {
            float h = normalize(vertexPosition).y;
            // A wide soft band at the horizon, the top colour only high up; below the horizon
            // the horizon colour holds, so fogged ground meets the sky without a seam.
            float t = pow(clamp(h, 0.0, 1.0), 0.55);
            vec3 heaven = mix(horizonColor, topColor, t);
            vec3 hell = mix(invertHorizonColor, invertTopColor, t);
            skyColor = mix(heaven, hell, clamp(invert, 0.0, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 skyColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(skyColor, 1.0);
        }
        """;

    private static readonly Color HeavenTop = Color.Html("#7EC8FF");
    private static readonly Color HeavenHorizon = Color.Html("#F2FAFF");
    private static readonly Color HellTop = Color.Html("#1A0505");
    private static readonly Color HellHorizon = Color.Html("#FF5A1F");

    private readonly ShaderProgram _program;
    private readonly int _top;
    private readonly int _horizon;
    private readonly int _invertTop;
    private readonly int _invertHorizon;
    private readonly int _invert;
    private readonly Raylib_cs.Mesh _dome;
    private readonly Raylib_cs.Material _material;

    public SkyDome()
    {
        _program = new ShaderProgram("sky", Vertex, Fragment);
        _top = _program.Location("topColor");
        _horizon = _program.Location("horizonColor");
        _invertTop = _program.Location("invertTopColor");
        _invertHorizon = _program.Location("invertHorizonColor");
        _invert = _program.Location("invert");
        _dome = Raylib.GenMeshSphere(1f, 48, 24);
        _material = _program.CreateMaterial();
    }

    /// <summary>Draws the sky round <paramref name="eye"/>, inside the camera's range.</summary>
    public void Draw(Engine.Rendering.Material sky, Vector3 eye, float near, float far)
    {
        if (!_program.IsValid)
        {
            return;
        }

        _program.Set(_top, Rgb(sky, ShaderProperties.TopColor, HeavenTop));
        _program.Set(_horizon, Rgb(sky, ShaderProperties.HorizonColor, HeavenHorizon));
        _program.Set(_invertTop, Rgb(sky, ShaderProperties.InvertTopColor, HellTop));
        _program.Set(_invertHorizon, Rgb(sky, ShaderProperties.InvertHorizonColor, HellHorizon));
        _program.Set(_invert, sky.GetFloat(ShaderProperties.Invert));

        var radius = MathF.Sqrt(near * far);
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(_dome, _material, GlSpace.ToRaylib(model));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_dome);
        ShaderProgram.FreeMaterial(_material);
        _program.Dispose();
    }

    private static Vector3 Rgb(Engine.Rendering.Material m, string name, Color fallback)
    {
        var c = m.HasProperty(name) ? m.GetColor(name) : fallback;
        return new Vector3(c.R, c.G, c.B);
    }
}
