namespace HaloHorns.Game.Level;

/// <summary>Kind of track character; the member name is the asset name.</summary>
public enum RoleType
{
    DevilRole = 0,
    AngelRole = 1,
    QuestionRole = 2,
}
