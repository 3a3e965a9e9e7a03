namespace HaloHorns.Game.Platform;

/// <summary>Where an advertisement button is; it can be pressed only when <see cref="Ready"/>.</summary>
public enum RewardedAdsButtonState
{
    /// <summary>An advertisement is being fetched, or will be once the wait after a failure is over.</summary>
    Loading,

    Ready,

    /// <summary>The advertisement is playing.</summary>
    Showing,

    /// <summary>Played without being watched to the end: no reward, and nothing is fetched again.</summary>
    Spent,
}
