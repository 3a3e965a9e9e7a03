namespace HaloHorns.Game.Models;

/// <summary>A character's destiny.</summary>
public enum LevelTargetType
{
    Heaven = 0,
    Hell = 1,
}
