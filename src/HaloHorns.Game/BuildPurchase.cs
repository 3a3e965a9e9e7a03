namespace HaloHorns.Game;

/// <summary>One building upgrade the bot bought, as the run report lists it.</summary>
/// <param name="Scene">The building scene it was bought in.</param>
/// <param name="UpgradeId">The upgrade's id in the building table.</param>
/// <param name="Cost">Its price in the scene's coin; −1 for an advertisement upgrade.</param>
public sealed record BuildPurchase(string Scene, int UpgradeId, int Cost);
