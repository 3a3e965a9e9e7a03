namespace HaloHorns.Game.Content.Kit;

/// <summary>The shape of a figure's hair.</summary>
public enum HairCut
{
    /// <summary>A plain rounded cap (with <see cref="FigureLook.LongHair"/>, a curtain behind).</summary>
    Cap = 0,

    /// <summary>A close crop with a fringe.</summary>
    Short = 1,

    /// <summary>A crop with spikes standing up.</summary>
    Spiky = 2,

    /// <summary>Tight curls all over the crown.</summary>
    Curly = 3,

    /// <summary>Hair pulled up into a knot at the back of the crown.</summary>
    Bun = 4,

    /// <summary>A tail hanging from the back of the head.</summary>
    Ponytail = 5,

    /// <summary>Straight hair past the shoulders, with locks in front of the ears.</summary>
    Long = 6,

    /// <summary>A bare crown with a fringe round the back and sides.</summary>
    Balding = 7,

    /// <summary>A chin-length bob.</summary>
    Bob = 8,

    /// <summary>Shaved close to the head.</summary>
    Buzz = 9,
}
