using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Animation;

/// <summary>An animator or player whose events are being fired; events stop once it changes state or goes inactive.</summary>
internal interface IPlaybackOwner
{
    GameObject GameObject { get; }

    bool IsActiveAndEnabled { get; }

    /// <summary>Counts state changes, so an event that starts another state cuts the rest of the frame's events.</summary>
    int Generation { get; }
}
