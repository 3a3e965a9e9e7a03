using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Game.Screens;

/// <summary>One reward of the slot machine: what it pays, how likely it is, and its picture on the reels.</summary>
public sealed class RewardItemData
{
    public RewardCoinType rewardCoinType;

    /// <summary>Relative weight in the draw; 0 is never drawn.</summary>
    public int rewardChance;

    /// <summary>Coins paid.</summary>
    public int rewardVaiue;

    public Sprite? rewardSprite;
}
