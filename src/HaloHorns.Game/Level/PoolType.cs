namespace HaloHorns.Game.Level;

/// <summary>Kind of pool; the member name is the asset name.</summary>
public enum PoolType
{
    AllPool = 0,
    AngelPool_1 = 1,
    AngelPool_2 = 2,
    DevilPool_1 = 3,
    DevilPool_2 = 4,
}
