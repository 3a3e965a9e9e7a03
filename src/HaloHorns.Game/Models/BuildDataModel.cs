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
    /// <summary>Saved-table versions: a copy exists; prices and levels were refreshed from the shipped table (the newest).</summary>
    private const int Copied = 1;
    public const int Refreshed = 3;

    private static readonly OrderedDictionary<int, List<BuildSceneUpgradeData>> NoTable = new();

    public BuildSceneData buildSceneData = new();

    /// <summary>Spot keys picked by the last <see cref="GetOneKey"/> and <see cref="GetTowKey"/>; −1 when they found none.</summary>
    public int buildKey_1 = -1;

    public int buildKey_2 = -1;

    private GameDataModel? gameData;

    // The copy could not be read or moved aside: nothing may replace it in this run.
    private bool _keepCopy;
    private bool _refusalReported;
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
        (_keepCopy, _refusalReported) = (false, false);
        var version = Saves.GetInt(SaveKeys.CreateBuildSceneData, 0);
        var shipped = ReadShipped();

        // The copy is read whenever it is there: a version key that reads 0 may be a saves file
        // that could not be opened, never a reason to throw the player's unlocks away.
        var saved = ReadSavedCopy(shipped);
        if (saved is not null)
        {
            buildSceneData = saved;
        }
        else if (shipped is null)
        {
            buildSceneData = new BuildSceneData();
            return;
        }
        else
        {
            if (version != 0 && !_keepCopy)
            {
                Log.Error($"{SavedCopyPath}: the saved building table is missing; the shipped table replaces it.");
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

    /// <summary>
    /// Writes the tables to the player's copy in one piece; false (with an error line) when the
    /// disk refuses, and false without writing while the copy must be kept as it is (it could not
    /// be read, or the saved keys live in memory only and would not match it at the next start).
    /// </summary>
    public bool SaveData()
    {
        var path = SavedCopyPath;
        if (_keepCopy || !Saves.IsPersistent)
        {
            if (!_refusalReported)
            {
                _refusalReported = true;
                Log.Error($"{path}: the building table is not saved in this run: {(_keepCopy ? "the saved copy could not be read and is kept as it is" : "the saved keys live in memory only")}.");
            }

            return false;
        }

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

    /// <summary>None for a table without holes, else the error naming the first.</summary>
    private static string? IsWhole(BuildSceneData data, string source) =>
        data.FindNull() is { } hole ? $"{source}: JSON holds null at {hole}." : null;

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

    private static BuildSceneData? ReadShipped()
    {
        var shipped = ShippedTables.Read<BuildSceneData>(ShippedTables.BuildSceneData);
        if (shipped is not null && IsWhole(shipped, ShippedTables.BuildSceneData) is { } hole)
        {
            Log.Error(hole);
            return null;
        }

        return shipped;
    }

    /// <summary>The player's copy; a damaged one repaired; none when there is none or it cannot be read (then it is kept).</summary>
    private BuildSceneData? ReadSavedCopy(BuildSceneData? shipped)
    {
        var path = SavedCopyPath;
        string text;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                return null;
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (_keepCopy, _refusalReported) = (true, true);
            Log.Error($"{path}: the saved building table cannot be read; it is kept as it is and the shipped table plays this run: {e.Message}");
            return null;
        }
        var result = GameJson.Deserialize<BuildSceneData>(text, path);
        var damage = result.Succeeded ? IsWhole(result.Value, path) : result.Error;
        return damage is null ? result.Value : Repair(path, text, shipped, damage);
    }

    // The damaged copy is moved aside for a later look, and the records that still read are kept.
    private BuildSceneData Repair(string path, string text, BuildSceneData? shipped, string damage)
    {
        var (repaired, kept) = BuildTableSalvage.Repair(text, shipped);
        string outcome;
        try
        {
            // Without the saved keys on the disk the repair could not be written either.
            outcome = Saves.IsPersistent ? $"moved to {DamagedFile.MoveAside(path)}" : KeepCopy("it is kept as it is while the saved keys live in memory only");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = KeepCopy($"it could not be moved aside ({e.Message}) and is kept as it is");
        }

        Log.Error($"{damage} The saved building table is damaged: {outcome}; {kept} upgrade records kept, the rest from the shipped table.");
        buildSceneData = repaired;
        if (!_keepCopy)
        {
            SaveData();
        }

        return repaired;
    }

    private string KeepCopy(string outcome)
    {
        (_keepCopy, _refusalReported) = (true, true);
        return outcome;
    }

    // Once per install: the shipped prices and level requirements replace the copied ones. The
    // version is written after the file, so a refresh cut short runs again at the next start.
    private void Refresh()
    {
        var shipped = ReadShipped();
        if (shipped is null)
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
