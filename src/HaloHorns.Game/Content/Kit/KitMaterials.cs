using HaloHorns.Engine.Rendering;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// The few materials that merged props are drawn with. Their colour is white, so the vertex
/// colours of the pieces decide the look; they differ only in how they shine. One set per asset
/// registry: game code may change a shared material, and that must not leak into another run.
/// </summary>
public sealed class KitMaterials
{
    /// <summary>Soft lit, one side.</summary>
    public Material Solid { get; } = Lit("Kit solid");

    /// <summary>Lit with a gentle glow of its own: halos, gold trim, lamps.</summary>
    public Material Glow { get; } = Lit("Kit glow", emission: 0.55f);

    /// <summary>Shines at full strength: lava, flames, bulbs.</summary>
    public Material Bright { get; } = Lit("Kit bright", emission: 1.1f);

    /// <summary>Lit on both sides: feathers, leaves, flags, cards.</summary>
    public Material Thin { get; } = Lit("Kit thin", doubleSided: true);

    /// <summary>See-through tinted glass or water; the alpha of the vertex colours counts.</summary>
    public Material Glass { get; } = Lit("Kit glass", emission: 0.35f, transparent: true);

    public static Material Lit(string name, Color? color = null, float emission = 0f, bool doubleSided = false, bool transparent = false)
    {
        var m = new Material(ShaderKind.Lit, name)
        {
            Color = color ?? Color.White,
            DoubleSided = doubleSided,
            Transparent = transparent,
        };
        if (emission > 0f)
        {
            m.SetFloat(ShaderProperties.Emission, emission);
        }

        return m;
    }
}
