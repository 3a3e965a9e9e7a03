namespace HaloHorns.Game.Models;

/// <summary>
/// The upgrade tables of both building scenes: spot key (also the index of the spot's object
/// under the scene root) to the spot's upgrades in buying order. Spots keep the order of the file.
/// </summary>
public sealed class BuildSceneData
{
    public OrderedDictionary<int, List<BuildSceneUpgradeData>> hellUpgrades = new();

    public OrderedDictionary<int, List<BuildSceneUpgradeData>> heavenUpgrades = new();

    /// <summary>The first hole a hand-edited file can leave (a table, list, upgrade or name set to null), or none.</summary>
    internal string? FindNull() => FindNull(nameof(hellUpgrades), hellUpgrades) ?? FindNull(nameof(heavenUpgrades), heavenUpgrades);

    private static string? FindNull(string name, OrderedDictionary<int, List<BuildSceneUpgradeData>>? table)
    {
        if (table is null)
        {
            return name;
        }

        foreach (var (key, list) in table)
        {
            if (list is null)
            {
                return $"{name}.{key}";
            }

            for (var i = 0; i < list.Count; i++)
            {
                if (list[i]?.upgradeName is not { } names || names.Exists(static n => n is null))
                {
                    return $"{name}.{key}[{i}]";
                }
            }
        }

        return null;
    }
}
