using System.Numerics;
using HaloHorns.Engine.Rendering;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// The screen-space height fog: each pixel's world position comes from the depth image and the
/// four far-plane corner rays of "_ViewPortRay" (rows top-left, top-right, bottom-left,
/// bottom-right), interpolated across the screen. Fog of "_FogColor" fills the layer below
/// "_WorldFogHeight", thickening smoothly over "_FogHeight" towards its base plane.
/// </summary>
internal sealed class HeightFogShader : IDisposable
{
    // Whole pixels are fetched at the pixel being written: the source has the window's size, so
    // nothing needs filtering, and the screen position gives the place between the corner rays.
    private const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform sampler2D depthTexture;
        uniform mat4 viewPortRay;
        uniform vec3 cameraPosition;
        uniform vec2 clipPlanes;
        out vec4 finalColor;
        """ + "\n" + HeightFog.Code + "\n" + """
        void main()
        {
            ivec2 pixel = ivec2(gl_FragCoord.xy);
            vec2 uv = gl_FragCoord.xy / vec2(textureSize(texture0, 0));
            vec3 scene = texelFetch(texture0, pixel, 0).rgb;
            float n = clipPlanes.x;
            float f = clipPlanes.y;
            float z = texelFetch(depthTexture, pixel, 0).r * 2.0 - 1.0;
            float eyeDepth = 2.0 * n * f / (f + n - z * (f - n));
            vec3 top = mix(viewPortRay[0].xyz, viewPortRay[1].xyz, uv.x);
            vec3 bottom = mix(viewPortRay[2].xyz, viewPortRay[3].xyz, uv.x);
            vec3 world = cameraPosition + mix(bottom, top, uv.y) * (eyeDepth / f);
            finalColor = vec4(heightFogged(scene, world.y, 1.0), 1.0);
        }
        """;

    private readonly ShaderProgram _program;
    private readonly int _depth;
    private readonly int _rays;
    private readonly int _camera;
    private readonly int _clip;
    private readonly (int, int) _fog;

    public HeightFogShader()
    {
        _program = new ShaderProgram("height fog", null, Fragment);
        _depth = _program.Location("depthTexture");
        _rays = _program.Location("viewPortRay");
        _camera = _program.Location("cameraPosition");
        _clip = _program.Location("clipPlanes");
        _fog = HeightFog.Locations(_program);
    }

    public bool IsValid => _program.IsValid;

    public Shader Shader => _program.Shader;

    /// <summary>Sets the material's fog and the camera's place and range; call inside the shader mode.</summary>
    public void Apply(Engine.Rendering.Material material, Texture2D depth, Vector3 cameraPosition, float near, float far)
    {
        Raylib.SetShaderValueTexture(_program.Shader, _depth, depth);
        _program.SetRows(_rays, material.GetMatrix(ShaderProperties.ViewPortRay));
        _program.Set(_camera, cameraPosition);
        _program.Set(_clip, new Vector2(near, far));
        HeightFog.Of(material).Apply(_program, _fog);
    }

    public void Dispose() => _program.Dispose();
}
