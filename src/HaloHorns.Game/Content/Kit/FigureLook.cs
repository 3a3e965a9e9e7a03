using HaloHorns.Engine.Rendering;

namespace HaloHorns.Game.Content.Kit;

/// <summary>How one chunky low-poly figure is painted and built. Every option left at its default builds the plain figure.</summary>
public sealed record FigureLook
{
    public Color Skin { get; init; } = Palette.Skin;

    public Color Hair { get; init; } = Palette.Brown;

    public Color Top { get; init; } = Palette.Blue;

    public Color Bottom { get; init; } = Palette.Charcoal;

    public Color Shoes { get; init; } = Palette.Charcoal;

    /// <summary>A skirt or robe over the hips in place of trousers.</summary>
    public bool Dress { get; init; }

    /// <summary>A short flared skirt over the hips, bare legs below.</summary>
    public bool Skirt { get; init; }

    /// <summary>Trousers that stop above the knee (shown on jointed legs only).</summary>
    public bool Shorts { get; init; }

    /// <summary>Bare forearms (shown on jointed arms only).</summary>
    public bool ShortSleeves { get; init; }

    /// <summary>Hair down to the shoulders.</summary>
    public bool LongHair { get; init; }

    public HairCut Cut { get; init; }

    public bool Beard { get; init; }

    public bool Moustache { get; init; }

    public bool Glasses { get; init; }

    /// <summary>Brows drawn angry (devils) rather than friendly.</summary>
    public bool Frown { get; init; }

    /// <summary>Whole height in world units; every part scales with it.</summary>
    public float Height { get; init; } = 2f;

    /// <summary>Breadth of the body against the plain figure; limbs thicken a little with it.</summary>
    public float Width { get; init; } = 1f;

    /// <summary>Size of the head against the plain figure: children's heads are bigger for their height.</summary>
    public float HeadSize { get; init; } = 1f;

    /// <summary>Degrees the upper body bends forward at rest, the head kept upright: the stoop of age.</summary>
    public float Stoop { get; init; }

    /// <summary>A round tummy under the top.</summary>
    public bool Belly { get; init; }

    /// <summary>Knees and elbows as bones of their own ("LeftShin", "LeftForearm"…), for figures that run.</summary>
    public bool Jointed { get; init; }

    /// <summary>A tie in this colour.</summary>
    public Color? Tie { get; init; }

    /// <summary>A chain with a pendant in this colour.</summary>
    public Color? Necklace { get; init; }

    /// <summary>A shawl over the shoulders in this colour.</summary>
    public Color? Shawl { get; init; }
}
