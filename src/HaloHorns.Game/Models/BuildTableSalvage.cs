using System.Globalization;
using System.Text;
using System.Text.Json;
using HaloHorns.Game.Json;

namespace HaloHorns.Game.Models;

/// <summary>
/// What still reads of a damaged building table: every upgrade record that parses on its own is
/// kept at its place, and the shipped table fills the rest (records that do not read, spots lost
/// behind a cut or a break in the text).
/// </summary>
internal static class BuildTableSalvage
{
    /// <summary>The repaired table and the number of saved records it kept.</summary>
    public static (BuildSceneData Table, int Kept) Repair(string text, BuildSceneData? shipped)
    {
        var hell = new OrderedDictionary<int, List<BuildSceneUpgradeData?>>();
        var heaven = new OrderedDictionary<int, List<BuildSceneUpgradeData?>>();
        var bytes = Encoding.UTF8.GetBytes(text);
        try
        {
            ReadTables(bytes, hell, heaven);
        }
        catch (JsonException)
        {
            // The text breaks off here; what was read before stays.
        }

        var table = new BuildSceneData();
        var kept = Fill(hell, shipped?.hellUpgrades, table.hellUpgrades) + Fill(heaven, shipped?.heavenUpgrades, table.heavenUpgrades);
        return (table, kept);
    }

    private static void ReadTables(byte[] bytes, OrderedDictionary<int, List<BuildSceneUpgradeData?>> hell, OrderedDictionary<int, List<BuildSceneUpgradeData?>> heaven)
    {
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return;
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            var table = name switch
            {
                nameof(BuildSceneData.hellUpgrades) => hell,
                nameof(BuildSceneData.heavenUpgrades) => heaven,
                _ => null,
            };
            if (table is null || reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                continue;
            }

            ReadSpots(ref reader, bytes, table);
        }
    }

    private static void ReadSpots(ref Utf8JsonReader reader, byte[] bytes, OrderedDictionary<int, List<BuildSceneUpgradeData?>> table)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isSpot = int.TryParse(reader.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var spot);
            reader.Read();
            if (!isSpot || reader.TokenType != JsonTokenType.StartArray)
            {
                reader.Skip();
                continue;
            }

            var list = new List<BuildSceneUpgradeData?>();
            table[spot] = list;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                list.Add(ReadUpgrade(bytes.AsSpan(start, (int)reader.BytesConsumed - start)));
            }
        }
    }

    private static BuildSceneUpgradeData? ReadUpgrade(ReadOnlySpan<byte> json)
    {
        var result = GameJson.Deserialize<BuildSceneUpgradeData>(Encoding.UTF8.GetString(json), "upgrade");
        return result.Succeeded && result.Value.upgradeName is { } names && !names.Exists(static n => n is null) ? result.Value : null;
    }

    /// <summary>The saved records at their places, the shipped ones in the holes and beyond; returns how many saved records were kept.</summary>
    private static int Fill(
        OrderedDictionary<int, List<BuildSceneUpgradeData?>> saved,
        OrderedDictionary<int, List<BuildSceneUpgradeData>>? shipped,
        OrderedDictionary<int, List<BuildSceneUpgradeData>> into)
    {
        var kept = 0;
        foreach (var (spot, list) in saved)
        {
            var shippedList = shipped is not null && shipped.TryGetValue(spot, out var s) ? s : [];
            var merged = new List<BuildSceneUpgradeData>();
            for (var i = 0; i < Math.Max(list.Count, shippedList.Count); i++)
            {
                var record = i < list.Count ? list[i] : null;
                kept += record is null ? 0 : 1;
                if ((record ?? (i < shippedList.Count ? shippedList[i] : null)) is { } upgrade)
                {
                    merged.Add(upgrade);
                }
            }

            into[spot] = merged;
        }

        foreach (var (spot, list) in shipped ?? [])
        {
            into.TryAdd(spot, list);
        }

        return kept;
    }
}
