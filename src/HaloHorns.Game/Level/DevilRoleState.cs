namespace HaloHorns.Game.Level;

/// <summary>A track character stands or patrols.</summary>
public enum DevilRoleState
{
    Idle = 0,
    Move = 1,
}
