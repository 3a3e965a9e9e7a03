/*
 * Pins down how GameJson reads and writes the game's records: enumerations, key order, defaults,
 * error positions and number range. Most tests pass literal text through Deserialize or compare
 * Serialize's output character by character, so a renamed or reordered field in a record fails
 * here. The last test uses JsonRehearsal to send filled samples of the level and end-table types
 * through a write and a read.
 */
using HaloHorns.Game.Json;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Json;

public sealed class GameJsonTests
{
    /// <summary>
    /// The values leave a gap, so writing 3 proves that the member's number is used and not its
    /// position, which would be 1. The names also show that members outside ASCII can be read.
    /// </summary>
    public enum Sin
    {
        暴食 = 0,
        懒惰 = 3,
    }

    /// <summary>
    /// The last case leaves the key out and so shows the default, Heaven.
    /// </summary>
    [Theory]
    [InlineData("""{ "levelTargetType": 1 }""", LevelTargetType.Hell)]
    [InlineData("""{ "levelTargetType": "Hell" }""", LevelTargetType.Hell)]
    [InlineData("""{ "levelTargetType": "Heaven" }""", LevelTargetType.Heaven)]
    [InlineData("""{ "roleName": "Ann" }""", LevelTargetType.Heaven)]
    public void Enumerations_read_as_integers_or_member_names(string json, LevelTargetType expected)
    {
        var result = GameJson.Deserialize<PlayerRoleData>(json, "role");

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(expected, result.Value.levelTargetType);
    }

    [Fact]
    public void Records_write_field_names_in_order_with_enumerations_as_integers()
    {
        var role = new PlayerRoleData { roleModelID = 3, roleName = "Зоя", levelTargetType = LevelTargetType.Hell, _ID = 7 };

        Assert.Equal(
            """{"roleModelID":3,"roleName":"Зоя","roleAge":0,"roleSexIsM":false,"roleRef":"","roleRef_Chinese":"","roleRef_Russian":"","startNumber":50,"levelTargetType":1,"_ID":7}""",
            GameJson.Serialize(role));
        Assert.Equal("""{"sin":3,"sins":[0,3]}""", GameJson.Serialize(new Sins { sin = Sin.懒惰, sins = [Sin.暴食, Sin.懒惰] }));
        Assert.Equal(Sin.懒惰, GameJson.Deserialize<Sins>("""{ "sin": "懒惰" }""", "sins").Value!.sin);
    }

    [Fact]
    public void Absent_keys_keep_defaults_unknown_keys_are_skipped_and_null_clears()
    {
        // The unknown key \"extra\" holds an object with a list, so skipping has to pass over a
        // whole nested value and still find upgradeName after it.
        var result = GameJson.Deserialize<BuildSceneUpgradeData>("""{ "upgradeCost": -1, "colour": "red", "extra": { "a": [1, 2] }, "upgradeName": null }""", "upgrade");

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal((-1, 0, false), (result.Value.upgradeCost, result.Value.upgradeLevel, result.Value.isUnlock));
        Assert.Null(result.Value.upgradeName);
    }

    [Fact]
    public void Tables_keep_the_order_of_the_file()
    {
        // The keys 5, 0, 12, 3 are sorted neither as numbers nor as text, so a container that
        // sorts them would fail.
        var table = GameJson.Deserialize<BuildSceneData>("""{ "heavenUpgrades": { "5": [], "0": [], "12": [], "3": [] } }""", "order").Value!;

        Assert.Equal([5, 0, 12, 3], table.heavenUpgrades.Keys);
        Assert.Equal("""{"hellUpgrades":{},"heavenUpgrades":{"5":[],"0":[],"12":[],"3":[]}}""", GameJson.Serialize(table));
    }

    /// <summary>
    /// Lines and bytes count from 1, and the byte is the one just past the offending token: the 5
    /// of roleName is byte 15 of its line, so 16 is reported. Text that breaks off after a newline
    /// is reported at byte 1 of the next line.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"roleAge\": 4,\n  \"roleName\": 5\n}", "line 3, byte 16 (at $.roleName)")]
    [InlineData("{\n  \"roleAge\": 4,\n  \"levelTargetType\": \"Purgatory\"\n}", "line 3, byte 33 (at $.levelTargetType)")]
    [InlineData("{\n  \"roleAge\": 4,\n", "line 3, byte 1")]
    [InlineData("[]", "line 1, byte 2 (at $)")]
    [InlineData("null", "holds null")]
    public void A_broken_text_names_the_source_line_and_byte(string json, string where)
    {
        var result = GameJson.Deserialize<PlayerRoleData>(json, "ConfigFolder/Character Data.json");

        Assert.False(result.Succeeded);
        Assert.Null(result.Value);
        Assert.StartsWith("ConfigFolder/Character Data.json: ", result.Error, StringComparison.Ordinal);
        Assert.True(result.Error.Contains(where, StringComparison.Ordinal), result.Error);
    }

    // 1e309 reads as infinity, and every position and distance from it as NaN: the bot threw on every frame.
    [Theory]
    [InlineData("1e309")]
    [InlineData("-1e39")]
    public void A_number_beyond_a_float_makes_a_level_file_broken(string number)
    {
        // The text becomes {\"floor\":{\"position\":{\"x\":1e309}}}. 1e309 is beyond even a
        // double, while -1e39 fits a double but not a float, whose limit is about 3.4e38, so the
        // check has to be made against the float.
        var result = GameJson.Deserialize<HaloHorns.Game.Level.GameSceneData>($"{{\"floor\":{{\"position\":{{\"x\":{number}}}}}}}", "Scene Data Move1.json");

        Assert.False(result.Succeeded);
        Assert.Contains("(at $.floor.position.x)", result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_field_of_a_level_file_and_the_end_table_survives_a_write_and_a_read()
    {
        var (level, levelRoundTrips) = JsonRehearsal.Rehearse<HaloHorns.Game.Level.GameSceneData>();
        var (end, endRoundTrips) = JsonRehearsal.Rehearse<HaloHorns.Game.Level.EndGameData>();

        // The sample holds a record in every list, down to the records' own lists.
        Assert.Contains("\"doorBaseDatas\":[{", level, StringComparison.Ordinal);
        // An empty list would survive the round trip whatever its record type does, so the sample
        // must not contain one.
        Assert.DoesNotContain(":[]", level, StringComparison.Ordinal);
        Assert.True(levelRoundTrips, level);
        Assert.True(endRoundTrips, end);
    }

    public sealed class Sins
    {
        public Sin sin;

        public List<Sin> sins = new();
    }
}
