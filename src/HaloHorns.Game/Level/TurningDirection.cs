namespace HaloHorns.Game.Level;

/// <summary>Which way a corner turns.</summary>
public enum TurningDirection
{
    Left = 0,
    Right = 1,
}
