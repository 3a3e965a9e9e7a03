namespace HaloHorns.Game.Models;

/// <summary>One upgrade of a building spot.</summary>
public sealed class BuildSceneUpgradeData
{
    public int upgradeID;

    /// <summary>Names of the decoration objects under the spot that this upgrade shows.</summary>
    public List<string> upgradeName = new();

    /// <summary>The level number from which it may be bought.</summary>
    public int upgradeLevel;

    /// <summary>Price in the scene's coin; −1 when a rewarded advertisement pays for it.</summary>
    public int upgradeCost;

    public bool isUnlock;
}
