using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Track;

/// <summary>The fork finish: turns the runner onto the angel road or the devil road.</summary>
public sealed class TerminalPointScript : TerminalPointBase
{
    /// <summary>Start of the angel road; the runner ends up facing against its forward direction.</summary>
    public GameObject? Angel;

    /// <summary>Start of the devil road.</summary>
    public GameObject? Demon;
}
