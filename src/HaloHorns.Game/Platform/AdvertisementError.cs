namespace HaloHorns.Game.Platform;

/// <summary>Why the advertisement service could not do what it was asked.</summary>
public enum AdvertisementError
{
    /// <summary>The network had nothing to give.</summary>
    NoFill,

    /// <summary>Another advertisement is on screen.</summary>
    AlreadyShowing,

    /// <summary>The service itself failed.</summary>
    InternalError,
}
