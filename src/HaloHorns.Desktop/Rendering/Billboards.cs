using System.Numerics;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Textured quads through raylib's batch: billboards facing the camera and flat discs on the
/// ground, the picture times the vertex colour, with the camera's height fog at each pixel's height.
/// Pictures and colours are premultiplied, so particles, shadows and sprites share one blend mode
/// and a run of them, whatever their pictures, is one batch: each change of state costs the
/// software rasteriser a copy of its pixel-stage state.
/// </summary>
internal sealed class Billboards : IDisposable
{
    /// <summary>The vertex stage of world quads, billboards and world text alike: the picture, the colour and the height for the fog.</summary>
    public const string QuadVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragHeight;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragHeight = vertexPosition.y;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragHeight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + "\n" + HeightFog.Code + "\n" + """
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            finalColor = vec4(heightFogged(c.rgb, fragHeight, c.a), c.a);
        }
        """;

    private readonly ShaderProgram _program = new("billboard", QuadVertex, FragmentShader);
    private readonly (int, int) _fog;
    private uint _texture;

    public Billboards()
    {
        _fog = HeightFog.Locations(_program);
    }

    /// <summary>The camera's height fog for the quads drawn from now on.</summary>
    public void SetFog(in HeightFog fog) => fog.Apply(_program, _fog);

    /// <summary>Starts a run of quads: blended, depth tested, not written, both faces; pick a picture with <see cref="Use"/>.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (_program.IsValid)
        {
            Raylib.BeginShaderMode(_program.Shader);
        }

        _texture = 0;
    }

    /// <summary>The picture (premultiplied) of the quads that follow.</summary>
    public void Use(Texture2D texture)
    {
        if (texture.Id == _texture)
        {
            return;
        }

        if (_texture != 0)
        {
            Rlgl.End();
        }

        _texture = texture.Id;
        Rlgl.SetTexture(_texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    public void End()
    {
        if (_texture != 0)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A colour as the quads take it: premultiplied, in bytes.</summary>
    public static Raylib_cs.Color Premultiplied(Engine.Rendering.Color c) => MeshCache.ToBytes(new Engine.Rendering.Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A));

    /// <summary>A quad centred on <paramref name="center"/>, spanned by the two half-axes, showing the whole texture.</summary>
    public static void Quad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Raylib_cs.Color color) =>
        Quad(center - halfRight + halfUp, center - halfRight - halfUp, center + halfRight - halfUp, center + halfRight + halfUp, 0f, 0f, 1f, 1f, color);

    /// <summary>A quad by its corners, with the texture's uv rectangle from (u0, v0) at the top left to (u1, v1) at the bottom right.</summary>
    public static void Quad(Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        // A full batch is drawn and goes on with the same texture and mode.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(topLeft, u0, v0);
        Vertex(bottomLeft, u0, v1);
        Vertex(bottomRight, u1, v1);
        Vertex(topRight, u1, v0);
    }

    public void Dispose() => _program.Dispose();

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
