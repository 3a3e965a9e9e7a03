namespace HaloHorns.Game.Platform;

/// <summary>The rewarded-advertisement ids: which screen asked, and so whose handler the reward calls.</summary>
public static class RewardIds
{
    /// <summary>Level-complete multiplied payout.</summary>
    public const int GameWinsNext = 0;

    /// <summary>Level-complete wing take.</summary>
    public const int GameWinsFill = 1;

    public const int SlotMachine = 2;

    /// <summary>A floating building button; the one that asked last gets the reward.</summary>
    public const int BuildButton = 3;

    public const int GiftBox = 4;

    public const int TriggerGod = 5;

    public const int Count = 6;

    public static bool IsValid(int id) => id is >= 0 and < Count;
}
