using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// A camera's height fog: fog of <see cref="Color"/> fills the layer below <see cref="Top"/>,
/// thickening smoothly over <see cref="Thickness"/> towards its base plane. The screen pass and
/// the surface shaders share the formula, so a camera whose only effect is this fog can have its
/// surfaces draw it themselves and skip the off-screen image and the full-screen pass.
/// </summary>
internal readonly record struct HeightFog(float Top, float Thickness, Vector4 Color)
{
    /// <summary>
    /// GLSL: the uniforms and <c>heightFogged(color, worldY, alpha)</c>, which mixes the fog into a
    /// colour seen at that world height; pass the fragment's alpha for premultiplied colours, else 1.
    /// Without fog the colour's alpha is 0 and nothing changes.
    /// </summary>
    public const string Code = """
        uniform vec2 heightFog;
        uniform vec4 heightFogColor;
        vec3 heightFogged(vec3 color, float worldY, float alpha)
        {
            float density = clamp((heightFog.x - worldY) / max(heightFog.y, 0.0001), 0.0, 1.0);
            density = density * density * (3.0 - 2.0 * density);
            return mix(color, heightFogColor.rgb * alpha, density * heightFogColor.a);
        }
        """;

    public static HeightFog None => default;

    /// <summary>The fog a height-fog material asks for.</summary>
    public static HeightFog Of(Material material) => new(
        material.GetFloat(ShaderProperties.WorldFogHeight),
        material.GetFloat(ShaderProperties.FogHeight),
        LitShader.ToVector(material.GetColor(ShaderProperties.FogColor)));

    /// <summary>Looks up the uniforms of <see cref="Code"/> in a program.</summary>
    public static (int Layer, int Color) Locations(ShaderProgram program) => (program.Location("heightFog"), program.Location("heightFogColor"));

    /// <summary>Sends this fog to a program's uniforms of <see cref="Code"/>.</summary>
    public void Apply(ShaderProgram program, (int Layer, int Color) locations)
    {
        program.Set(locations.Layer, new Vector2(Top, Thickness));
        program.Set(locations.Color, Color);
    }
}
