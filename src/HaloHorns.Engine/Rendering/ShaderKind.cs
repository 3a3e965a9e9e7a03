namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Which of the host's shaders draws a material. Each kind reads the properties listed in
/// <see cref="ShaderProperties"/>; vertex colours multiply the main colour in every kind.
/// </summary>
public enum ShaderKind
{
    /// <summary>Directional light plus ambient, with the scene's fog. Main colour "_Color".</summary>
    Lit = 0,

    /// <summary>Flat colour, no light; fogged.</summary>
    Unlit = 1,

    /// <summary>
    /// Lit like <see cref="Lit"/> with "_BaseColor" as the tint, plus a flash: "_Color" mixed
    /// over the surface by "_Yellow" (0 off, 1 full). Characters use it, so that setting
    /// "_Color" for a flash never tints the body itself.
    /// </summary>
    Character = 2,

    /// <summary>A vertical gradient dome, no light, no fog, no depth write, no culling; "_Invert" blends to the second pair of colours.</summary>
    Sky = 3,

    /// <summary>Soft round billboards tinted by the particle's colour; alpha blended, no depth write.</summary>
    Particle = 4,

    /// <summary>Glyphs of world text.</summary>
    Text = 5,

    /// <summary>A sprite's picture on a quad, alpha blended.</summary>
    Sprite = 6,

    /// <summary>Full-screen pass: height fog from the depth image and the corner rays of "_ViewPortRay".</summary>
    HeightFog = 7,
}
