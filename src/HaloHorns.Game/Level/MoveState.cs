namespace HaloHorns.Game.Level;

/// <summary>What a take-off trigger does to the runner.</summary>
public enum MoveState
{
    Ground = 0,
    Jump = 1,
    AngelSky = 2,
    Fall = 3,
}
