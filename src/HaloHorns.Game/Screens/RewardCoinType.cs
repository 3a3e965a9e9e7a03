namespace HaloHorns.Game.Screens;

/// <summary>The kind of coin a slot-machine reward pays.</summary>
public enum RewardCoinType
{
    AngelCoin = 0,
    DevilCoin = 1,
}
