namespace HaloHorns.Engine.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays forward again.</summary>
    Restart,

    /// <summary>Plays forward, then backward, and so on: an even count ends where it started.</summary>
    Yoyo,

    /// <summary>Each loop starts where the previous one ended and moves by the same change (value tweens only).</summary>
    Incremental,
}
