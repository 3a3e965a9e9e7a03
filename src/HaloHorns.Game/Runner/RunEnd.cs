namespace HaloHorns.Game.Runner;

/// <summary>Where a run is going once its end has begun.</summary>
public enum RunEnd
{
    /// <summary>Still running.</summary>
    None = 0,
    Heaven = 1,
    Hell = 2,

    /// <summary>Fell into the game-over floor.</summary>
    GameOver = 3,
}
