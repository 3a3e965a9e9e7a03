using System.Numerics;
using HaloHorns.Engine.Rendering;
using Raylib_cs;
using Color = HaloHorns.Engine.Rendering.Color;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// The sky: a gradient from the horizon to the zenith that blends from the heaven colours to the
/// hell colours by "_Invert", and the camera's height fog where the camera's range ends. It is one
/// quad on the far plane, drawn after the opaque surfaces, so only the pixels they leave are
/// shaded and the geometry stage has two triangles to handle rather than a dome, most of it behind
/// the camera and clipped. Colours the sky material does not set are the palette's.
/// </summary>
internal sealed class SkyDrawer : IDisposable
{
    // Each corner's ray to the far plane, interpolated across the screen, is the pixel's ray.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 farCorners;
        out vec3 skyRay;
        void main()
        {
            vec2 at = vertexPosition.xy * 0.5 + 0.5;
            skyRay = mix(mix(farCorners[2].xyz, farCorners[3].xyz, at.x), mix(farCorners[0].xyz, farCorners[1].xyz, at.x), at.y);
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    // A wide soft band at the horizon, the top colour only high up; below the horizon the horizon
    // colour holds, so fogged ground meets the sky without a seam. The height fog sees the sky on
    // the far plane.
    private const string Fragment = """
        #version 330
        in vec3 skyRay;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 invertTopColor;
        uniform vec3 invertHorizonColor;
        uniform float invert;
        uniform vec3 eye;
        out vec4 finalColor;
        """ + "\n" + HeightFog.Code + "\n" + """
        void main()
        {
            float t = pow(clamp(normalize(skyRay).y, 0.0, 1.0), 0.4);
            vec3 heaven = mix(horizonColor, topColor, t);
            vec3 hell = mix(invertHorizonColor, invertTopColor, t);
            vec3 sky = mix(heaven, hell, clamp(invert, 0.0, 1.0));
            finalColor = vec4(heightFogged(sky, eye.y + skyRay.y, 1.0), 1.0);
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
    private readonly int _eye;
    private readonly int _corners;
    private readonly (int, int) _fog;

    public SkyDrawer()
    {
        _program = new ShaderProgram("sky", Vertex, Fragment);
        _top = _program.Location("topColor");
        _horizon = _program.Location("horizonColor");
        _invertTop = _program.Location("invertTopColor");
        _invertHorizon = _program.Location("invertHorizonColor");
        _invert = _program.Location("invert");
        _eye = _program.Location("eye");
        _corners = _program.Location("farCorners");
        _fog = HeightFog.Locations(_program);
    }

    /// <summary>Draws the sky seen from <paramref name="eye"/> where nothing was drawn yet; call after the opaque surfaces, blending off.</summary>
    public void Draw(Engine.Rendering.Material sky, Vector3 eye, in FrustumCorners far, in HeightFog fog)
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
        _program.Set(_eye, eye);
        _program.SetRows(_corners, new Matrix4x4(
            far.TopLeft.X, far.TopLeft.Y, far.TopLeft.Z, 0f,
            far.TopRight.X, far.TopRight.Y, far.TopRight.Z, 0f,
            far.BottomLeft.X, far.BottomLeft.Y, far.BottomLeft.Z, 0f,
            far.BottomRight.X, far.BottomRight.Y, far.BottomRight.Z, 0f));
        fog.Apply(_program, _fog);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_program.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => _program.Dispose();

    private static Vector3 Rgb(Engine.Rendering.Material m, string name, Color fallback)
    {
        var c = m.HasProperty(name) ? m.GetColor(name) : fallback;
        return new Vector3(c.R, c.G, c.B);
    }
}
