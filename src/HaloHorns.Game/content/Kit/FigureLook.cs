using HaloHorns.Engine.Rendering;

namespace HaloHorns.Game.Content.Kit;

/// <summary>How one chunky low-poly figure is painted and built.</summary>
public sealed record FigureLook
{
    public Color Skin { get; init; } = Palette.Skin;

    public Color Hair { get; init; } = Palette.Brown;

    public Color Top { get; init; } = Palette.Blue;

    public Color Bottom { get; init; } = Palette.Charcoal;

    public Color Shoes { get; init; } = Palette.Charcoal;

    /// <summary>A skirt or robe over the hips in place of trousers.</summary>
    public bool Dress { get; init; }

    /// <summary>Hair down to the shoulders.</summary>
    public bool LongHair { get; init; }

    /// <summary>Brows drawn angry (devils) rather than friendly.</summary>
    public bool Frown { get; init; }

    /// <summary>Whole height in world units; every part scales with it.</summary>
    public float Height { get; init; } = 2f;
}
