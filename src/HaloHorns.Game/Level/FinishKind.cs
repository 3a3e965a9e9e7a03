namespace HaloHorns.Game.Level;

/// <summary>Which finish of "End Game Object" a level ends with.</summary>
public enum FinishKind
{
    /// <summary>The staircase (<c>TerminalPoint</c>).</summary>
    Stairs = 0,

    /// <summary>The fork onto the angel road or the devil road (<c>TerminalPointScript</c>).</summary>
    Fork = 1,
}
