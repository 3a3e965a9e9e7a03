namespace HaloHorns.Engine.Services;

/// <summary>The haptic patterns the game plays.</summary>
public enum HapticKind
{
    /// <summary>A light tick: button presses, meeting a character.</summary>
    Selection,

    /// <summary>A soft knock: contacts on the track, reel steps.</summary>
    LightImpact,

    /// <summary>A failure buzz: falling out of the run.</summary>
    Failure,
}
