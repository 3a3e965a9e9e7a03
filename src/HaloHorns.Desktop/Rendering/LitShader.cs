using System.Numerics;
using HaloHorns.Engine.Rendering;
using Raylib_cs;
using Color = HaloHorns.Engine.Rendering.Color;
using Material = HaloHorns.Engine.Rendering.Material;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// The surface shader of the lit, unlit, character and sprite kinds: a directional light with
/// soft wrap-around and gentle ambient, vertex colours times the tint, a rim light on the faces
/// turned from the eye (characters), a flash glowing over the lit colour (strongest at the rim), emission, linear distance fog in the scene's fog colour and the camera's height fog
/// (see <see cref="HeightFog"/>). Light, tint and flash are worked out per vertex: on flat-shaded
/// low-poly shapes that looks the same as per pixel (the flash is a mix by a value fixed per draw,
/// so it comes out the same either way) and halves the cost of a filled screen on the software
/// rasteriser; the fogs stay per pixel, since the ground's triangles are long. The solid variant
/// samples no picture and never discards, so hidden pixels are skipped before shading; the cut-out
/// variant drops a picture's empty parts; either can also drop what the camera's dissolve takes
/// (<see cref="NearDissolve"/>), for the few draws that come near it. Only scene-wide values reach the pixel stage: on the
/// software rasteriser a draw after a pixel-stage value changed costs three times one after a
/// vertex-stage change (it stores the pixel stage's whole state again), so per-draw values are
/// vertex-stage uniforms, sent only when they change.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec4 tint;
        uniform vec4 flashColor;
        uniform float flash;
        uniform float emission;
        uniform float unlit;
        uniform float rim;
        #ifdef DISSOLVE
        uniform float fade;
        flat out float fragKeep;
        #endif
        #ifdef CUTOUT
        uniform float alphaCut;
        out vec2 fragTexCoord;
        out vec3 fragFlash;
        flat out float fragCut;
        #endif
        out vec4 fragShade;
        out vec3 fragToEye;
        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragToEye = viewPosition - position;
            // The back of a two-sided face is lit as if it were the front.
            if (dot(n, fragToEye) < 0.0) n = -n;
            float facing = dot(n, -lightDirection);
            float wrap = clamp(facing * 0.5 + 0.5, 0.0, 1.0);
            float diffuse = mix(max(facing, 0.0), wrap * wrap, 0.5);
            vec3 light = ambientColor * (0.85 + 0.15 * n.y) + lightColor * diffuse + emission;
            // Faces turned away from the eye catch a rim of light, and a flash glows strongest there too.
            float edge = 1.0 - clamp(dot(n, normalize(fragToEye)), 0.0, 1.0);
            float rimShape = edge * edge * edge;
            vec3 lit = vertexColor.rgb * mix(light, vec3(1.0), unlit) * tint.rgb + vec3(1.0, 0.96, 0.88) * (rim * rimShape);
            float k = clamp(flash, 0.0, 1.0) * flashColor.a;
            vec3 glow = flashColor.rgb * (k * (0.55 + 1.4 * rimShape));
        #ifdef CUTOUT
            // The picture multiplies the lit colour; the glow is added after it, so it travels apart.
            fragShade = vec4(lit, vertexColor.a * tint.a);
            fragFlash = glow;
            fragCut = alphaCut;
            fragTexCoord = vertexTexCoord;
        #else
            fragShade = vec4(lit + glow, vertexColor.a * tint.a);
        #endif
        #ifdef DISSOLVE
            fragKeep = 1.0 - fade;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragShade;
        in vec3 fragToEye;
        #ifdef DISSOLVE
        flat in float fragKeep;
        #endif
        #ifdef CUTOUT
        in vec2 fragTexCoord;
        in vec3 fragFlash;
        flat in float fragCut;
        uniform sampler2D texture0;
        #endif
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        """ + "\n" + HeightFog.Code + "\n" + NearDissolve.Code + "\n" + """
        void main()
        {
        #ifdef DISSOLVE
            if (dissolved(length(fragToEye), fragKeep)) discard;
        #endif
        #ifdef CUTOUT
            vec4 picture = texture(texture0, fragTexCoord);
            float alpha = picture.a * fragShade.a;
            if (alpha <= fragCut) discard;
            vec3 color = picture.rgb * fragShade.rgb + fragFlash;
        #else
            float alpha = fragShade.a;
            vec3 color = fragShade.rgb;
        #endif
            float fog = fogRange.y > fogRange.x ? clamp((length(fragToEye) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(heightFogged(mix(color, fogColor, fog), viewPosition.y - fragToEye.y, 1.0), alpha);
        }
        """;

    private static readonly Color FlashGold = Color.Html("#9F7700");

    // Strength of the rim light on figures: enough to lift them off a ground of their own colour.
    private const float CharacterRim = 0.45f;

    private readonly ShaderProgram _program;
    private readonly int _mvp;
    private readonly int _model;
    private readonly int _normal;
    private readonly int _tint;
    private readonly int _flashColor;
    private readonly int _flash;
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _rim;
    private readonly int _alphaCut;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly (int, int) _heightFog;
    private readonly int _dissolve;
    private readonly int _fade;
    private float _currentFade = -1f;
    private SurfaceLook _current;
    private bool _hasCurrent;

    /// <param name="cutout">Samples the material's picture and drops what it cuts away.</param>
    /// <param name="dissolve">Also drops what the camera's dissolve takes (see <see cref="NearDissolve"/>).</param>
    public LitShader(bool cutout, bool dissolve = false)
    {
        IsCutout = cutout;
        var define = "#version 330\n" + (cutout ? "#define CUTOUT\n" : string.Empty) + (dissolve ? "#define DISSOLVE\n" : string.Empty);
        _program = new ShaderProgram(
            (cutout ? "lit cut-out" : "lit") + (dissolve ? " dissolving" : string.Empty),
            Vertex.Replace("#version 330\n", define, StringComparison.Ordinal),
            Fragment.Replace("#version 330\n", define, StringComparison.Ordinal));
        _mvp = _program.Location("mvp");
        _model = _program.Location("matModel");
        _normal = _program.Location("matNormal");
        _tint = _program.Location("tint");
        _flashColor = _program.Location("flashColor");
        _flash = _program.Location("flash");
        _emission = _program.Location("emission");
        _unlit = _program.Location("unlit");
        _rim = _program.Location("rim");
        _alphaCut = cutout ? _program.Location("alphaCut") : -1;
        _lightDirection = _program.Location("lightDirection");
        _lightColor = _program.Location("lightColor");
        _ambientColor = _program.Location("ambientColor");
        _viewPosition = _program.Location("viewPosition");
        _fogColor = _program.Location("fogColor");
        _fogRange = _program.Location("fogRange");
        _heightFog = HeightFog.Locations(_program);
        _dissolve = dissolve ? _program.Location("dissolve") : -1;
        _fade = dissolve ? _program.Location("fade") : -1;
        if (cutout)
        {
            // The picture is always on the first texture unit.
            _program.Set(_program.Location("texture0"), 0);
        }
    }

    public ShaderProgram Program => _program;

    public bool IsCutout { get; }

    /// <summary>The scene's light, ambient, camera and fogs for this frame's drawing.</summary>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange, in HeightFog heightFog, NearDissolve dissolve)
    {
        if (_dissolve >= 0)
        {
            _program.Set(_dissolve, dissolve.Range);
        }

        _program.Set(_lightDirection, lightDirection);
        _program.Set(_lightColor, lightColor);
        _program.Set(_ambientColor, ambient);
        _program.Set(_viewPosition, viewPosition);
        _program.Set(_fogColor, fogColor);
        _program.Set(_fogRange, fogRange);
        heightFog.Apply(_program, _heightFog);
        _hasCurrent = false;
        _currentFade = -1f;
    }

    /// <summary>The draw's own share dithered away, for the dissolving variants; call with the program in use.</summary>
    public void SetFade(float fade)
    {
        if (_fade >= 0 && fade != _currentFade)
        {
            _program.Set(_fade, fade);
            _currentFade = fade;
        }
    }

    /// <summary>The material's values for the next draws; call with the program in use.</summary>
    public void SetSurface(in SurfaceLook look)
    {
        if (_hasCurrent && look.Equals(_current))
        {
            return;
        }

        if (!_hasCurrent || look.Tint != _current.Tint)
        {
            _program.Set(_tint, look.Tint);
        }

        if (!_hasCurrent || look.FlashColor != _current.FlashColor)
        {
            _program.Set(_flashColor, look.FlashColor);
        }

        SetIfChanged(_flash, look.Flash, _current.Flash);
        SetIfChanged(_emission, look.Emission, _current.Emission);
        SetIfChanged(_unlit, look.Unlit, _current.Unlit);
        SetIfChanged(_rim, look.Rim, _current.Rim);
        if (IsCutout)
        {
            SetIfChanged(_alphaCut, look.AlphaCut, _current.AlphaCut);
        }

        _current = look;
        _hasCurrent = true;
    }

    /// <summary>
    /// Draws an uploaded mesh placed by <paramref name="world"/>, seen through
    /// <paramref name="viewProjection"/>, with the program in use (<see cref="Use"/>).
    /// </summary>
    public unsafe void Draw(in Raylib_cs.Mesh mesh, in Matrix4x4 world, in Matrix4x4 viewProjection)
    {
        Rlgl.SetUniformMatrix(_mvp, GlSpace.ToRaylib(world * viewProjection));
        Rlgl.SetUniformMatrix(_model, GlSpace.ToRaylib(world));

        // raylib's normal matrix is the transposed inverse in its own layout: our inverse as it stands.
        Rlgl.SetUniformMatrix(_normal, Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    /// <summary>Puts the program in use for <see cref="SetSurface"/> and <see cref="Draw"/>.</summary>
    public void Use() => Rlgl.EnableShader(_program.Shader.Id);

    public void Dispose() => _program.Dispose();

    /// <summary>What one material asks of the shader, read from its kind and properties.</summary>
    public static SurfaceLook LookOf(Material material)
    {
        var kind = material.Shader;
        var character = kind == ShaderKind.Character;
        var tint = character
            ? material.HasProperty(ShaderProperties.BaseColor) ? material.GetColor(ShaderProperties.BaseColor) : Color.White
            : material.Color;
        var flash = character ? material.Color : FlashGold;
        return new SurfaceLook(
            ToVector(tint),
            ToVector(flash),
            material.GetFloat(ShaderProperties.Yellow),
            material.GetFloat(ShaderProperties.Emission),
            kind is ShaderKind.Lit or ShaderKind.Character ? 0f : 1f,
            character ? CharacterRim : 0f,
            AlphaCutOf(material));
    }

    /// <summary>Whether the material needs the cut-out variant: blended, or opaque with a picture.</summary>
    public static bool NeedsCutout(Material material) => IsBlended(material) || material.MainTexture is not null;

    /// <summary>
    /// Blended surfaces drop only what is invisible; opaque ones are drawn without blending and
    /// cut out a picture's empty parts; plain opaque ones never discard.
    /// </summary>
    private static float AlphaCutOf(Material material)
    {
        if (IsBlended(material))
        {
            return 0.004f;
        }

        return material.MainTexture is null ? -1f : 0.5f;
    }

    public static bool IsBlended(Material material) =>
        material.Transparent || material.Shader is ShaderKind.Sprite or ShaderKind.Particle or ShaderKind.Text;

    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private void SetIfChanged(int location, float value, float current)
    {
        if (!_hasCurrent || value != current)
        {
            _program.Set(location, value);
        }
    }
}
