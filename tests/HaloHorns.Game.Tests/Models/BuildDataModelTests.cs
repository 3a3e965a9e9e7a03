/*
 * Tests how BuildDataModel loads, refreshes, repairs and saves the player's copy of the building
 * upgrades, and which upgrades it offers for sale. The first GetModel after a start does the
 * loading, so a test prepares the shipped table, the saved copy and the version key before that
 * call. The version key in the saves and the copy on disk are separate stores that can disagree,
 * and many tests set up such a disagreement. Tests of the offers put a small table in memory
 * instead, so they do not depend on shipped prices.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Json;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Models;

[Collection("Game")]
public sealed class BuildDataModelTests : IDisposable
{
    // Heaven: spot 0 has an advertisement upgrade from level 4 behind a bought one; spot 1 a
    // coin upgrade from level 4 and one from 9. Hell: one coin upgrade of 300 from level 1.
    private const string QueryTable = """
        {
          "hellUpgrades": { "0": [ { "upgradeID": 10, "upgradeLevel": 1, "upgradeCost": 300 } ] },
          "heavenUpgrades": {
            "0": [ { "upgradeID": 0, "upgradeLevel": 1, "upgradeCost": 100, "isUnlock": true },
                   { "upgradeID": 1, "upgradeLevel": 4, "upgradeCost": -1 } ],
            "1": [ { "upgradeID": 2, "upgradeLevel": 4, "upgradeCost": 200 },
                   { "upgradeID": 3, "upgradeLevel": 9, "upgradeCost": 500 } ]
          }
        }
        """;

    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The player's own file, apart from the shipped table of the same name in the host's
    /// ConfigFolder. The folder need not exist before the model has loaded.
    /// </summary>
    private string SavedCopy => Path.Combine(_game.PersistentPath, "ConfigFolder", "Build Scene Data.json");

    [Fact]
    public void A_fresh_install_copies_the_shipped_table_and_marks_it_refreshed()
    {
        var build = ModelManager.GetModel<BuildDataModel>()!;

        // 3 is the value a completed refresh leaves behind; a copy at 1, as in the next test, is
        // still refreshed.
        Assert.Equal(3, _game.Saves.GetInt(SaveKeys.CreateBuildSceneData));
        // Both texts go through the same reader and writer, so layout and left-out default values
        // do not count as differences.
        var shipped = Json(File.ReadAllText(Path.Combine(_game.ConfigFolder, "Build Scene Data.json")));
        Assert.Equal(shipped, Json(File.ReadAllText(SavedCopy)));
        Assert.Equal(shipped, GameJson.Serialize(build.buildSceneData));
        Assert.Equal((false, false), (build.isA_Look, build.isD_Look));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_one_refresh_takes_shipped_prices_and_levels_and_keeps_unlocks_and_extra_entries()
    {
        // Upgrades are matched by spot and upgradeID. Heaven 0 goes from level 2 and cost 50 to 4
        // and 200 but stays bought, upgrade 1 is new, spot 1 exists only here, and spot 7 and hell
        // upgrade 11 exist only in the copy.
        _game.Ship("Build Scene Data", """
            {
              "hellUpgrades": { "0": [ { "upgradeID": 10, "upgradeLevel": 4, "upgradeCost": 250 } ] },
              "heavenUpgrades": {
                "0": [ { "upgradeID": 0, "upgradeLevel": 4, "upgradeCost": 200 },
                       { "upgradeID": 1, "upgradeLevel": 6, "upgradeCost": 400 } ],
                "1": [ { "upgradeID": 2, "upgradeLevel": 5, "upgradeCost": 300 } ]
              }
            }
            """);
        SaveCopy(version: 1, """
            {
              "hellUpgrades": { "0": [ { "upgradeID": 10, "upgradeLevel": 3, "upgradeCost": 10 },
                                       { "upgradeID": 11, "upgradeLevel": 8, "upgradeCost": 999, "isUnlock": true } ] },
              "heavenUpgrades": {
                "0": [ { "upgradeID": 0, "upgradeName": ["Old Gate"], "upgradeLevel": 2, "upgradeCost": 50, "isUnlock": true } ],
                "7": [ { "upgradeID": 70, "upgradeLevel": 1, "upgradeCost": 1, "isUnlock": true } ]
              }
            }
            """);

        var build = ModelManager.GetModel<BuildDataModel>()!;

        var heaven = build.buildSceneData.heavenUpgrades;
        // The copy's spots keep their order and the new shipped spot is added at the end, hence 0,
        // 7, 1.
        Assert.Equal([0, 7, 1], heaven.Keys);
        // The old name survives because the shipped record gives none.
        Assert.Equal([(4, 200, true, "Old Gate"), (6, 400, false, "")], heaven[0].Select(u => (u.upgradeLevel, u.upgradeCost, u.isUnlock, u.upgradeName.FirstOrDefault() ?? "")));
        Assert.Equal((1, 1, true), (heaven[7][0].upgradeLevel, heaven[7][0].upgradeCost, heaven[7][0].isUnlock));
        Assert.Equal((5, 300, false), (heaven[1][0].upgradeLevel, heaven[1][0].upgradeCost, heaven[1][0].isUnlock));
        Assert.Equal([(4, 250, false), (8, 999, true)], build.buildSceneData.hellUpgrades[0].Select(u => (u.upgradeLevel, u.upgradeCost, u.isUnlock)));
        Assert.Equal(3, _game.Saves.GetInt(SaveKeys.CreateBuildSceneData));
        // Compares the raw text, which proves that the merged table was written to disk and not
        // only held in memory.
        Assert.Equal(GameJson.Serialize(build.buildSceneData), File.ReadAllText(SavedCopy));
    }

    /// <summary>
    /// At level 3 both heaven spots wait for level 4, and the locked button shows the first, spot
    /// 0. At level 4 the first button takes the coin upgrade of spot 1 and the second the
    /// advertisement of spot 0. Nothing is shown as locked then, although spot 1 has a level 9
    /// upgrade behind the one on offer.
    /// </summary>
    [Theory]
    [InlineData(3, -1, -1, -1, -1, false, 0, 1)]
    [InlineData(4, 1, 0, 0, 1, false, -1, -1)]
    [InlineData(20, -1, -1, -1, -1, false, -1, -1)]
    public void The_three_buttons_pick_their_upgrades_in_spot_order(int level, int oneKey, int oneIndex, int towKey, int towIndex, bool towCoins, int lockKey, int lockIndex)
    {
        var build = WithQueryTable(LoadBuildSceneType.Heaven);
        // The row for level 20 stands for a table with nothing left to buy, so the three open
        // upgrades are bought first.
        if (level == 20)
        {
            build.BuildUnlock(0, 1);
            build.BuildUnlock(1, 0);
            build.BuildUnlock(1, 1);
        }

        build.GetOneKey(out var k1, out var i1, level);
        var coins = build.GetTowKey(out var k2, out var i2, level);
        build.GetLockKey(out var k3, out var i3, level);

        Assert.Equal((oneKey, oneIndex, towKey, towIndex, towCoins, lockKey, lockIndex), (k1, i1, k2, i2, coins, k3, i3));
        // The spots given out must also be remembered in the model's own fields.
        Assert.Equal((oneKey, towKey), (build.buildKey_1, build.buildKey_2));
    }

    [Fact]
    public void After_buying_the_offers_move_on_and_the_scene_type_picks_the_table()
    {
        var build = WithQueryTable(LoadBuildSceneType.Heaven);
        build.BuildUnlock(1, 0);
        build.BuildUnlock(0, 1);

        build.GetOneKey(out var k1, out var i1, 9);
        var coins = build.GetTowKey(out var k2, out _, 9);
        // Spot 0 is sold out, so the level 9 upgrade of spot 1 goes to the first button and the
        // second has nothing.
        Assert.Equal((1, 1, -1, false), (k1, i1, k2, coins));

        // Changing the type is enough to query the other table; no reload is needed.
        build.LoadBuildSceneType = LoadBuildSceneType.Hell;
        build.GetOneKey(out k1, out i1, 1);
        Assert.Equal((0, 0), (k1, i1));
        // A type outside the enum gives null rather than one of the two tables or an exception.
        Assert.Null(new BuildDataModel { LoadBuildSceneType = (LoadBuildSceneType)5 }.LoadBuildSceneData);
    }

    /// <summary>
    /// Row one: the advertisement upgrade needs no coins, so level 4 lights the angel dot with 0
    /// coins. Rows two and three: hell's upgrade costs 300, so 299 is too little and 300 is just
    /// enough. The devil dot is worked out although the scene type is Heaven.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, true, false)]
    [InlineData(0, 3, 299, false, false)]
    [InlineData(199, 3, 300, false, true)]
    public void Red_dots_show_for_an_upgrade_the_coins_in_hand_and_the_level_allow(int angelCoins, int level, int devilCoins, bool angelDot, bool devilDot)
    {
        var build = WithQueryTable(LoadBuildSceneType.Heaven);
        var data = ModelManager.GetModel<GameDataModel>()!;
        data.AngelCoin = angelCoins;
        data.DevilCoin = devilCoins;
        data.LevelNnmber = level;

        Assert.Equal((angelDot, devilDot), (build.IsShowAngelRedDot, build.IsShowDevilRedDot));
    }

    /// <summary>
    /// In turn: text that breaks off inside a record, an empty file, a null in place of a list, and
    /// a spot key that is not a number. None holds a complete upgrade, so the result is the plain
    /// shipped table.
    /// </summary>
    [Theory]
    [InlineData("""{ "hellUpgrades": { "0": [ { "upgradeID": 1, """, "line 1")]
    [InlineData("", "line 1, byte 1")]
    [InlineData("""{ "heavenUpgrades": { "0": null } }""", "null at heavenUpgrades.0")]
    [InlineData("""{ "heavenUpgrades": { "zero": [] } }""", "heavenUpgrades.zero")]
    public void A_damaged_copy_is_moved_aside_and_the_shipped_table_fills_what_does_not_read(string saved, string where)
    {
        // Version 3 rules out the refresh, so whatever is restored comes from handling the damage.
        SaveCopy(version: 3, saved);

        var build = ModelManager.GetModel<BuildDataModel>()!;

        var error = Assert.Single(_game.Errors);
        Assert.Contains(SavedCopy, error, StringComparison.Ordinal);
        Assert.Contains(where, error, StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavedCopy)!, "Build Scene Data.json.corrupt-*"));
        Assert.Contains(aside, error, StringComparison.Ordinal);
        // The file moved aside must keep the player's text unchanged, so that nothing is lost for
        // good.
        Assert.Equal(saved, File.ReadAllText(aside));
        var shipped = Json(File.ReadAllText(Path.Combine(_game.ConfigFolder, "Build Scene Data.json")));
        Assert.Equal(shipped, GameJson.Serialize(build.buildSceneData));
        Assert.Equal(shipped, Json(File.ReadAllText(SavedCopy)));
    }

    /// <summary>
    /// Each row gives the damage, the place the error must name, and whether the purchase in hell
    /// and the one in heaven survive.
    /// </summary>
    public static TheoryData<string, string, bool, bool> Damages => new()
    {
        // The first record of the file is hell spot 0's first upgrade, which was not bought.
        { "one wrong value", "hellUpgrades.0[0].isUnlock", true, true },
        { "cut short", "line 1", true, true },
        { "cut in the hell table", "line 1", true, false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_copy_keeps_every_upgrade_record_that_still_reads(string damage, string where, bool hellKept, bool heavenKept)
    {
        var build = ModelManager.GetModel<BuildDataModel>()!;
        // One purchase in each table, at a spot other than the first, shows which part of the file
        // could still be read.
        Buy(build, LoadBuildSceneType.Hell, 1);
        Buy(build, LoadBuildSceneType.Heaven, 5);
        var text = File.ReadAllText(SavedCopy);
        // Hell is written before heaven, so a cut before this position loses the whole heaven
        // table.
        var heavenAt = text.IndexOf("\"heavenUpgrades\"", StringComparison.Ordinal);
        // Regex is used because its Replace can stop after one match. The last case cuts at half
        // the hell part plus 200 characters: with heaven at 4000, that is 2200. The cut has to
        // fall after the record of hell spot 1, or its purchase would be lost too.
        File.WriteAllText(SavedCopy, damage switch
        {
            "one wrong value" => new System.Text.RegularExpressions.Regex("\"isUnlock\":false").Replace(text, "\"isUnlock\":\"no\"", 1),
            "cut short" => text[..^40],
            _ => text[..(heavenAt / 2 + 200)],
        });

        _game.Restart();
        var again = ModelManager.GetModel<BuildDataModel>()!;

        var error = Assert.Single(_game.Errors);
        Assert.Contains(SavedCopy, error, StringComparison.Ordinal);
        Assert.Contains(where, error, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavedCopy)!, "Build Scene Data.json.corrupt-*"));
        Assert.Equal((hellKept, heavenKept), (again.buildSceneData.hellUpgrades[1][0].isUnlock, again.buildSceneData.heavenUpgrades[5][0].isUnlock));
        // The repaired table has been written back, so the next start finds a whole file.
        Assert.Equal(GameJson.Serialize(again.buildSceneData), File.ReadAllText(SavedCopy));
        var shipped = GameJson.Deserialize<BuildSceneData>(File.ReadAllText(Path.Combine(_game.ConfigFolder, "Build Scene Data.json")), "shipped").Value!;
        // Filling the gaps from the shipped table must neither drop an upgrade nor add one twice.
        Assert.Equal(Ids(shipped), Ids(again.buildSceneData));
    }

    public static TheoryData<string> SavesThatReadNoVersion => new() { "moved aside as damaged", "cannot be opened" };

    // The version key reads 0 as on a first start, but the copy on the disk holds the player's unlocks.
    [Theory]
    [MemberData(nameof(SavesThatReadNoVersion))]
    public void A_saves_file_that_reads_no_version_never_costs_the_copy_its_unlocks(string saves)
    {
        var build = ModelManager.GetModel<BuildDataModel>()!;
        Buy(build, LoadBuildSceneType.Heaven, 2);
        // Taken as bytes, to show later that the file was not rewritten at all.
        var copy = File.ReadAllBytes(SavedCopy);

        _game.Restart(() =>
        {
            // The pattern also catches files the database keeps beside saves.db. GetFiles returns
            // a finished array, so renaming inside the loop does not disturb it.
            foreach (var file in Directory.GetFiles(_game.PersistentPath, "saves.db*"))
            {
                File.Move(file, file.Replace("saves.db", "saves.db.corrupt-test", StringComparison.Ordinal));
            }

            if (saves == "cannot be opened")
            {
                // A folder under the database's name makes it impossible to open or create the
                // file there.
                Directory.CreateDirectory(Path.Combine(_game.PersistentPath, "saves.db"));
            }
        });
        var again = ModelManager.GetModel<BuildDataModel>()!;

        // A version of 0 alone must not make the model treat this as a first start and overwrite
        // the copy.
        Assert.True(again.buildSceneData.heavenUpgrades[2][0].isUnlock);
        if (saves == "cannot be opened")
        {
            // With the keys in memory only, the copy is left exactly as it was, even after a purchase.
            again.LoadBuildSceneType = LoadBuildSceneType.Heaven;
            again.BuildUnlock(3, 0);
            // SaveData answers false, and the purchase just made stays in memory.
            Assert.False(again.SaveData());
            Assert.Equal(copy, File.ReadAllBytes(SavedCopy));
        }
        else
        {
            // Here the saves work again, so the version is stored anew and the copy is kept up to
            // date.
            Assert.Equal(3, _game.Saves.GetInt(SaveKeys.CreateBuildSceneData));
            Assert.True(ModelManager.GetModel<BuildDataModel>()!.buildSceneData.heavenUpgrades[2][0].isUnlock);
            Assert.Equal(GameJson.Serialize(again.buildSceneData), File.ReadAllText(SavedCopy));
            Assert.Empty(_game.Errors);
        }
    }

    [Fact]
    public void A_missing_saved_copy_is_replaced_by_the_shipped_table()
    {
        // The key says a copy was made, but none is on disk. That is reported as an error, while a
        // fresh install, with no key set, copies the table silently.
        _game.Saves.SetInt(SaveKeys.CreateBuildSceneData, 3);

        var build = ModelManager.GetModel<BuildDataModel>()!;

        Assert.Contains(SavedCopy, Assert.Single(_game.Errors), StringComparison.Ordinal);
        Assert.NotEmpty(build.buildSceneData.heavenUpgrades);
        Assert.True(File.Exists(SavedCopy));
    }

    [Fact]
    public void A_writer_killed_before_the_replace_leaves_the_old_copy_whole()
    {
        var build = ModelManager.GetModel<BuildDataModel>()!;
        build.LoadBuildSceneType = LoadBuildSceneType.Heaven;
        build.BuildUnlock(0, 0);
        build.SaveData();
        var saved = File.ReadAllText(SavedCopy);

        // The crash: the next save got as far as a flushed temporary file, or half of one.
        build.BuildUnlock(1, 0);
        // Saving writes this temporary file first and then puts it in place of the copy. A crash
        // between the two steps leaves the old copy beside it.
        File.WriteAllText(SavedCopy + ".tmp", GameJson.Serialize(build.buildSceneData));
        _game.Restart();
        // The purchase that was saved is there, and the copy is not replaced by the leftover file
        // even though that one is complete.
        Assert.True(ModelManager.GetModel<BuildDataModel>()!.buildSceneData.heavenUpgrades[0][0].isUnlock);
        Assert.Equal(saved, File.ReadAllText(SavedCopy));

        File.WriteAllText(SavedCopy + ".tmp", saved[..(saved.Length / 2)]);
        _game.Restart();
        var again = ModelManager.GetModel<BuildDataModel>()!;
        // The second purchase had reached only the temporary file, so it is gone after the
        // restart.
        Assert.False(again.buildSceneData.heavenUpgrades[1][0].isUnlock);
        Assert.Empty(_game.Errors);

        again.LoadBuildSceneType = LoadBuildSceneType.Heaven;
        again.BuildUnlock(1, 0);
        Assert.True(again.SaveData());
        // A leftover temporary file must not block the next save, which uses up the file when it
        // replaces the copy.
        Assert.False(File.Exists(SavedCopy + ".tmp"));
        Assert.Equal(GameJson.Serialize(again.buildSceneData), File.ReadAllText(SavedCopy));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_is_reported_and_the_shipped_table_still_plays()
    {
        // A folder at the path of the copy makes both reading and writing the file fail.
        Directory.CreateDirectory(SavedCopy);

        var build = ModelManager.GetModel<BuildDataModel>()!;

        Assert.NotEmpty(build.buildSceneData.hellUpgrades);
        // The version stays 0 because no copy was written, so the next start will try again.
        Assert.Equal(0, _game.Saves.GetInt(SaveKeys.CreateBuildSceneData));
        Assert.Contains(SavedCopy, Assert.Single(_game.Errors), StringComparison.Ordinal);
        Assert.False(build.SaveData());
    }

    [Fact]
    public void An_unknown_upgrade_is_reported_not_bought()
    {
        var build = WithQueryTable(LoadBuildSceneType.Hell);

        // Hell has a single spot with a single upgrade, so this index is past the end and the next
        // call names a spot that does not exist. Each must give one error and leave the real
        // upgrade unbought.
        build.BuildUnlock(0, 1);
        build.BuildUnlock(4, 0);

        Assert.Equal(2, _game.Errors.Count);
        Assert.False(build.buildSceneData.hellUpgrades[0][0].isUnlock);
    }

    [Fact]
    public void The_shipped_tables_offer_a_growing_path_the_building_scenes_can_show()
    {
        var build = ModelManager.GetModel<BuildDataModel>()!;

        foreach (var table in new[] { build.buildSceneData.heavenUpgrades, build.buildSceneData.hellUpgrades })
        {
            // Spot keys are the indices of the spots under the scene root.
            Assert.True(table.Count >= 6);
            // The keys must run from 0 without gaps and in file order.
            Assert.Equal(Enumerable.Range(0, table.Count), table.Keys);
            var upgrades = table.Values.SelectMany(list => list).ToList();
            Assert.All(table.Values, list =>
            {
                Assert.InRange(list.Count, 3, 5);
                // Compares the levels with their sorted selves, so within a spot a later upgrade
                // never needs a lower level than an earlier one.
                Assert.Equal(list.Select(u => u.upgradeLevel).Order(), list.Select(u => u.upgradeLevel));
            });
            Assert.All(upgrades, u => Assert.True(u.upgradeLevel >= 4 && !u.isUnlock && u.upgradeName.Count > 0));
            Assert.Equal(upgrades.Count, upgrades.Select(u => u.upgradeID).Distinct().Count());
            var names = upgrades.SelectMany(u => u.upgradeName).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.Contains(upgrades, u => u.upgradeCost == -1);

            var paid = upgrades.Where(u => u.upgradeCost != -1).OrderBy(u => u.upgradeLevel).ThenBy(u => u.upgradeCost).ToList();
            // The list is ordered by level and then cost, so if the costs are sorted too, no coin
            // upgrade is cheaper than one from a lower level. Advertisement upgrades are left out,
            // as their -1 is no price.
            Assert.Equal(paid.Select(u => u.upgradeCost).Order(), paid.Select(u => u.upgradeCost));
            Assert.True(paid.Count(u => u.upgradeLevel == 4) >= 2, "both buttons have a coin upgrade on the first visit");
            Assert.InRange(paid[0].upgradeCost, 100, 400);
        }
    }

    /// <summary>
    /// Lists hell first and then heaven, in stored order, so comparing two results also compares
    /// the order of spots and upgrades.
    /// </summary>
    private static List<(int Spot, int Id)> Ids(BuildSceneData data) =>
        [.. data.hellUpgrades.Concat(data.heavenUpgrades).SelectMany(spot => spot.Value.Select(u => (spot.Key, u.upgradeID)))];

    /// <summary>
    /// Buys the first upgrade of a spot and insists that the save worked, since the callers go on
    /// to read the file from disk.
    /// </summary>
    private static void Buy(BuildDataModel build, LoadBuildSceneType scene, int spot)
    {
        build.LoadBuildSceneType = scene;
        build.BuildUnlock(spot, 0);
        Assert.True(build.SaveData());
    }

    /// <summary>
    /// Reads and rewrites a table so that texts with different layout can be compared as strings.
    /// </summary>
    private static string Json(string text) => GameJson.Serialize(GameJson.Deserialize<BuildSceneData>(text, "test").Value);

    /// <summary>
    /// Loads the model in the normal way and then swaps its table in memory. The copy on disk keeps
    /// the shipped table, as nothing is saved here.
    /// </summary>
    private BuildDataModel WithQueryTable(LoadBuildSceneType type)
    {
        var build = ModelManager.GetModel<BuildDataModel>()!;
        build.buildSceneData = GameJson.Deserialize<BuildSceneData>(QueryTable, "query table").Value!;
        build.LoadBuildSceneType = type;
        return build;
    }

    /// <summary>
    /// Has to run before the first GetModel, which reads both the file and the key. Without the
    /// key, the version would read 0 as on a first start.
    /// </summary>
    private void SaveCopy(int version, string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavedCopy)!);
        File.WriteAllText(SavedCopy, json);
        _game.Saves.SetInt(SaveKeys.CreateBuildSceneData, version);
    }
}
