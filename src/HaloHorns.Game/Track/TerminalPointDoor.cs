using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Track;

/// <summary>A multiplier door on an end road: passed when the balance meets <see cref="scores"/>, else the run stops here.</summary>
public sealed class TerminalPointDoor : Behaviour
{
    public enum DoorStart
    {
        Angel = 0,
        Demon = 1,
    }

    public DoorStart doorState;

    /// <summary>Balance threshold: an angel door needs at least this much, a devil door at most this much.</summary>
    public int scores;

    /// <summary>Coin multiple of the payout when this is the last door touched.</summary>
    public int multiple;
}
