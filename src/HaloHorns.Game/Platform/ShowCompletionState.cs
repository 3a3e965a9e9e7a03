namespace HaloHorns.Game.Platform;

/// <summary>How a shown advertisement ended; only <see cref="Completed"/> earns a reward.</summary>
public enum ShowCompletionState
{
    Skipped,
    Completed,

    /// <summary>The service could not tell.</summary>
    Unknown,
}
