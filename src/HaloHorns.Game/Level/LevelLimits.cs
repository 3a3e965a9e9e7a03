/*
 * Compares the record counts of a parsed level, or of its finish arrangements, with fixed ceilings
 * and collects an entry for each list that is too long. Both public overloads pass their counts to
 * the Limit helpers, which append to the list being returned. An oversized list throws nothing, so
 * a caller has to look at whether the result is empty. The lists themselves must not be null here;
 * LevelRecords.Repair replaces null lists with their defaults but leaves null entries inside them.
 */
using System.Globalization;

namespace HaloHorns.Game.Level;

/// <summary>
/// The most records each list of a level file may hold. The shipped levels stay below a tenth
/// of them; a file beyond them (hundreds of stacked characters, thousands of bridges) would
/// stall every frame, so the game treats it as broken and the level tool fails it.
/// </summary>
public static class LevelLimits
{
    /// <summary>
    /// The ceilings are inclusive: 500 roads pass and 501 are reported.
    /// </summary>
    public const int Roads = 500;
    public const int MaterialsPerRoad = 16;
    public const int Wings = 400;
    public const int Floors = 1000;
    public const int TakeOffs = 100;
    public const int Corners = 100;
    public const int WalkableClouds = 100;
    public const int RisingClouds = 50;
    public const int Pools = 50;
    public const int WaterPerPool = 16;
    public const int PoolTriggers = 100;
    public const int DoorPairs = 100;
    public const int DoorsPerPair = 8;
    public const int RewardsPerPair = 16;
    public const int Bridges = 100;
    public const int Characters = 100;
    public const int Columns = 100;
    public const int ArcadeGames = 20;
    public const int GiftBoxes = 50;
    public const int Flags = 20;
    public const int FinishArrangements = 20;
    public const int WingsPerFinish = 100;

    /// <summary>Every list of the level over its limit, with what is wrong; empty when all fit.</summary>
    public static List<(string List, string Problem)> Exceeded(GameSceneData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var over = new List<(string, string)>();
        Limit(over, "roadDatas", data.roadDatas.Count, Roads);
        for (var i = 0; i < data.roadDatas.Count; i++)
        {
            // Applies to each road separately, not to the sum over roads. A null road entry counts
            // as 0 materials, so it passes instead of throwing.
            Limit(over, "roadDatas", i, "roatMaterial", data.roadDatas[i]?.roatMaterial.Count ?? 0, MaterialsPerRoad);
        }

        Limit(over, "wingDatas", data.wingDatas.Count, Wings);
        Limit(over, "floorDatas", data.floorDatas.Count, Floors);
        Limit(over, "jumpTriggerDatas", data.jumpTriggerDatas.Count, TakeOffs);
        Limit(over, "turnTriggerDatas", data.turnTriggerDatas.Count, Corners);
        Limit(over, "moveCloudDatas", data.moveCloudDatas.Count, WalkableClouds);
        Limit(over, "upCloudDatas", data.upCloudDatas.Count, RisingClouds);
        Limit(over, "poolDatas", data.poolDatas.Count, Pools);
        for (var i = 0; i < data.poolDatas.Count; i++)
        {
            Limit(over, "poolDatas", i, "waterTransformData", data.poolDatas[i]?.waterTransformData.Count ?? 0, WaterPerPool);
        }

        Limit(over, "poolTriggerDatas", data.poolTriggerDatas.Count, PoolTriggers);
        Limit(over, "doorBaseDatas", data.doorBaseDatas.Count, DoorPairs);
        for (var i = 0; i < data.doorBaseDatas.Count; i++)
        {
            // The two inner lists are checked independently, so one pair with 9 doors and 17
            // rewards adds two entries.
            Limit(over, "doorBaseDatas", i, "doorDatas", data.doorBaseDatas[i]?.doorDatas.Count ?? 0, DoorsPerPair);
            Limit(over, "doorBaseDatas", i, "rewardsDatas", data.doorBaseDatas[i]?.rewardsDatas.Count ?? 0, RewardsPerPair);
        }

        Limit(over, "bridgeDatas", data.bridgeDatas.Count, Bridges);
        Limit(over, "devilRoleDatas", data.devilRoleDatas.Count, Characters);
        Limit(over, "columns", data.columns.Count, Columns);
        Limit(over, "arcadeGames", data.arcadeGames.Count, ArcadeGames);
        Limit(over, "giftBoxs", data.giftBoxs.Count, GiftBoxes);
        Limit(over, "flagGames", data.flagGames.Count, Flags);
        return over;
    }

    /// <summary>As for a level: the finish arrangements and their wings.</summary>
    public static List<(string List, string Problem)> Exceeded(EndGameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var over = new List<(string, string)>();
        Limit(over, "endDatas", data.endDatas.Count, FinishArrangements);
        foreach (var (key, arrangement) in data.endDatas)
        {
            // The arrangements are keyed, so the path carries the key in quotes where the level
            // lists carry an index.
            Limit(over, $"endDatas[\"{key}\"].wingDatas", arrangement?.wingDatas.Count ?? 0, WingsPerFinish);
        }

        return over;
    }

    private static void Limit(List<(string, string)> over, string list, int index, string inner, int count, int most)
    {
        // Testing before building the path spares the string formatting for records within the
        // limit. With 17 slabs in pool 3, the path becomes poolDatas[3].waterTransformData, and
        // the other overload tests again and adds the entry.
        if (count > most)
        {
            Limit(over, $"{list}[{index.ToString(CultureInfo.InvariantCulture)}].{inner}", count, most);
        }
    }

    private static void Limit(List<(string, string)> over, string list, int count, int most)
    {
        if (count > most)
        {
            // Invariant formatting keeps the message the same under every system culture.
            over.Add((list, string.Create(CultureInfo.InvariantCulture, $"holds {count} records, more than the {most} a level may have; the file counts as broken")));
        }
    }
}
