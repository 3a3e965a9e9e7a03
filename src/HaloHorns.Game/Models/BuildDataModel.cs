using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;
using HaloHorns.Game.Core;
using HaloHorns.Game.Json;

namespace HaloHorns.Game.Models;

/// <summary>
/// The upgrade tables of the heaven and hell building scenes. The shipped table is copied
/// into the persistent data folder on first use; the copy keeps the player's unlocks and gets
/// the shipped prices and level requirements once. Answers which upgrades the building
/// buttons offer and whether a red dot should call the player.
/// </summary>
public sealed class BuildDataModel : ModelBase
{
    /// <summary>Saved-table versions: a copy exists; prices and levels were refreshed from the shipped table.</summary>
    private const int Copied = 1;
    private const int Refreshed = 3;

    private static readonly OrderedDictionary<int, List<BuildSceneUpgradeData>> NoTable = new();

    public BuildSceneData buildSceneData = new();

    /// <summary>Spot keys picked by the last <see cref="GetOneKey"/> and <see cref="GetTowKey"/>; −1 when they found none.</summary>
    public int buildKey_1 = -1;

    public int buildKey_2 = -1;

    private GameDataModel? gameData;
    private LoadBuildSceneType _loadBuildSceneType = LoadBuildSceneType.Hell;

    /// <summary>The scene whose table is current; each building scene sets it when it starts.</summary>
    public LoadBuildSceneType LoadBuildSceneType
    {
        get => _loadBuildSceneType;
        set => _loadBuildSceneType = value;
    }

    /// <summary>The current scene's table; none for a type that is no scene.</summary>
    public OrderedDictionary<int, List<BuildSceneUpgradeData>>? LoadBuildSceneData => _loadBuildSceneType switch
    {
        LoadBuildSceneType.Heaven => buildSceneData.heavenUpgrades,
        LoadBuildSceneType.Hell => buildSceneData.hellUpgrades,
        _ => null,
    };

    /// <summary>The heaven building scene has been visited (its introduction played).</summary>
    public bool isA_Look
    {
        get => Saves.GetInt(SaveKeys.IsALook, 0) == 1;
        set => Saves.SetInt(SaveKeys.IsALook, value ? 1 : 0);
    }

    public bool isD_Look
    {
        get => Saves.GetInt(SaveKeys.IsDLook, 0) == 1;
        set => Saves.SetInt(SaveKeys.IsDLook, value ? 1 : 0);
    }

    /// <summary>Some heaven upgrade waits that the angel coins in hand and the level allow (advertisement ones always count).</summary>
    public bool IsShowAngelRedDot => HasAffordable(buildSceneData.heavenUpgrades, isAngel: true);

    public bool IsShowDevilRedDot => HasAffordable(buildSceneData.hellUpgrades, isAngel: false);

    /// <summary>The player's copy: persistent data folder, then "ConfigFolder", then "Build Scene Data.json".</summary>
    public static string SavedCopyPath => Path.Combine(Runtime.Current.Folders.PersistentDataPath, "ConfigFolder", "Build Scene Data.json");

    private static SaveStore Saves => Runtime.Current.Saves;

    public override void Load()
    {
        var version = Saves.GetInt(SaveKeys.CreateBuildSceneData, 0);
        var saved = version != 0 ? ReadSavedCopy() : null;
        if (saved is not null)
        {
            buildSceneData = saved;
        }
        else
        {
            // First start, or a copy that was lost or damaged: start over from the shipped table.
            var shipped = ShippedTables.Read<BuildSceneData>(ShippedTables.BuildSceneData);
            if (shipped is null || !IsWhole(shipped, ShippedTables.BuildSceneData))
            {
                buildSceneData = new BuildSceneData();
                return;
            }

            buildSceneData = shipped;
            if (!SaveData())
            {
                return;
            }

            if (version == 0)
            {
                version = Copied;
                Saves.SetInt(SaveKeys.CreateBuildSceneData, version);
            }
        }

        if (version < Refreshed)
        {
            Refresh();
        }
    }

    /// <summary>Writes the tables to the player's copy in one piece; false (with an error line) when the disk refuses.</summary>
    public bool SaveData()
    {
        var path = SavedCopyPath;
        try
        {
            AtomicFile.WriteAllText(path, GameJson.Serialize(buildSceneData));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: the building table could not be saved: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The coin button's upgrade: in the first spot whose first available upgrade (not bought,
    /// level requirement met) is paid with coins. Key and index are −1 when no spot has one.
    /// </summary>
    public void GetOneKey(out int key, out int index, int levelNnmber)
    {
        foreach (var (spot, list) in LoadBuildSceneData ?? NoTable)
        {
            var i = FirstAvailable(list, levelNnmber);
            if (i >= 0 && list[i].upgradeCost != -1)
            {
                key = buildKey_1 = spot;
                index = i;
                return;
            }
        }

        key = index = buildKey_1 = -1;
    }

    /// <summary>
    /// The second button's upgrade: the first available upgrade of the first other spot that
    /// has one. True when it is paid with coins, false when it is an advertisement upgrade or
    /// there is none (key and index −1).
    /// </summary>
    public bool GetTowKey(out int key, out int index, int levelNnmber)
    {
        foreach (var (spot, list) in LoadBuildSceneData ?? NoTable)
        {
            if (spot == buildKey_1)
            {
                continue;
            }

            var i = FirstAvailable(list, levelNnmber);
            if (i >= 0)
            {
                key = buildKey_2 = spot;
                index = i;
                return list[i].upgradeCost != -1;
            }
        }

        key = index = buildKey_2 = -1;
        return false;
    }

    /// <summary>The lock button's upgrade: in the first spot not offered yet, the first upgrade whose level is still ahead.</summary>
    public void GetLockKey(out int key, out int index, int levelNnmber)
    {
        foreach (var (spot, list) in LoadBuildSceneData ?? NoTable)
        {
            if (spot == buildKey_1 || spot == buildKey_2)
            {
                continue;
            }

            var i = list.FindIndex(upgrade => upgrade.upgradeLevel > levelNnmber);
            if (i >= 0)
            {
                key = spot;
                index = i;
                return;
            }
        }

        key = index = -1;
    }

    /// <summary>Marks an upgrade of the current table bought; the caller saves.</summary>
    public void BuildUnlock(int key, int index)
    {
        if (LoadBuildSceneData is { } table && table.TryGetValue(key, out var list) && index >= 0 && index < list.Count)
        {
            list[index].isUnlock = true;
            return;
        }

        Log.Error($"Building upgrade {key}/{index} does not exist in the {_loadBuildSceneType} table.");
    }

    private static int FirstAvailable(List<BuildSceneUpgradeData> list, int levelNnmber)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].isUnlock && list[i].upgradeLevel <= levelNnmber)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsWhole(BuildSceneData data, string source)
    {
        var hole = data.FindNull();
        if (hole is null)
        {
            return true;
        }

        Log.Error($"{source}: JSON holds null at {hole}.");
        return false;
    }

    // Prices and levels of every upgrade that both tables have (same spot key, same place in
    // the list) come from the shipped table; unlocks stay. Spots and upgrades that only the
    // saved copy has are kept as they are, and those that only the shipped table has are added,
    // not bought, so a copy from an older table still offers everything.
    private static void CopyPricesAndLevels(
        OrderedDictionary<int, List<BuildSceneUpgradeData>> shipped,
        OrderedDictionary<int, List<BuildSceneUpgradeData>> saved)
    {
        foreach (var (spot, shippedList) in shipped)
        {
            if (!saved.TryGetValue(spot, out var savedList))
            {
                saved.Add(spot, shippedList);
                continue;
            }

            for (var i = 0; i < shippedList.Count; i++)
            {
                if (i < savedList.Count)
                {
                    savedList[i].upgradeCost = shippedList[i].upgradeCost;
                    savedList[i].upgradeLevel = shippedList[i].upgradeLevel;
                }
                else
                {
                    savedList.Add(shippedList[i]);
                }
            }
        }
    }

    private BuildSceneData? ReadSavedCopy()
    {
        var path = SavedCopyPath;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: the saved building table cannot be read, the shipped table replaces it: {e.Message}");
            return null;
        }

        var result = GameJson.Deserialize<BuildSceneData>(text, path);
        if (!result.Succeeded)
        {
            Log.Error(result.Error + " The shipped building table replaces it.");
            return null;
        }

        return IsWhole(result.Value, path) ? result.Value : null;
    }

    // Once per install: the shipped prices and level requirements replace the copied ones. The
    // version is written after the file, so a refresh cut short runs again at the next start.
    private void Refresh()
    {
        var shipped = ShippedTables.Read<BuildSceneData>(ShippedTables.BuildSceneData);
        if (shipped is null || !IsWhole(shipped, ShippedTables.BuildSceneData))
        {
            return;
        }

        CopyPricesAndLevels(shipped.heavenUpgrades, buildSceneData.heavenUpgrades);
        CopyPricesAndLevels(shipped.hellUpgrades, buildSceneData.hellUpgrades);
        if (SaveData())
        {
            Saves.SetInt(SaveKeys.CreateBuildSceneData, Refreshed);
        }
    }

    private bool HasAffordable(OrderedDictionary<int, List<BuildSceneUpgradeData>> table, bool isAngel)
    {
        gameData = ModelManager.GetModel<GameDataModel>();
        if (gameData is null)
        {
            return false;
        }

        var coins = isAngel ? gameData.AngelCoin : gameData.DevilCoin;
        var level = gameData.LevelNnmber;
        foreach (var (_, list) in table)
        {
            foreach (var upgrade in list)
            {
                if (upgrade.upgradeCost <= coins && upgrade.upgradeLevel <= level && !upgrade.isUnlock)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
