namespace HaloHorns.Engine.Animation;

/// <summary>What a player does at the end of its clip.</summary>
public enum AnimationWrapMode
{
    /// <summary>As the clip says: loop if it loops, else once.</summary>
    Default,

    /// <summary>Plays to the end, holds the last pose and stops.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Plays forwards, then backwards, and so on.</summary>
    PingPong,
}
