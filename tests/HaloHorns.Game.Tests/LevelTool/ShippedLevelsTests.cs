/*
 * Reads the shipped level files once, in the order of sceneNames, and checks them as a whole
 * instead of one by one. One test has LevelWriter write the set again to a temporary folder and
 * compares the texts; the rest ask questions of the parsed data, such as growth, door balance,
 * spread of mechanics and look. Run lengths come from LevelCatalog's descriptions, while scores,
 * doors and materials come from the files, so the first test is what ties the two sources
 * together.
 */
using HaloHorns.Game.Json;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Track;
using HaloHorns.LevelTool;
using HaloHorns.LevelTool.Levels;

namespace HaloHorns.Game.Tests.LevelTool;

/// <summary>The ten shipped levels as a set: up to date with their descriptions, growing, and together covering every mechanic.</summary>
[Collection("Game")]
public sealed class ShippedLevelsTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "ConfigFolder");

    /// <summary>
    /// Shared by the tests of this class, which only read it; a test that changed a record would
    /// affect the others. A missing file or one that fails to parse makes the static set-up throw,
    /// and the tests here fail together.
    /// </summary>
    private static readonly IReadOnlyList<(string Name, GameSceneData Data)> Levels = new GameDataModel().sceneNames
        .Select(name => (name, GameJson.Deserialize<GameSceneData>(File.ReadAllText(Path.Combine(Shipped, name + ".json")), name).Value!))
        .ToList();

    [Fact]
    public void The_shipped_files_are_exactly_what_the_track_descriptions_write()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hh-levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = LevelWriter.Write(folder, TextWriter.Null);

            Assert.Equal(11, written.Count);
            foreach (var file in written)
            {
                // The comparison is by exact text, so a change in formatting or field order counts
                // as out of date too. It is written as True to give a short hint in place of two
                // long JSON texts.
                Assert.True(File.ReadAllText(Path.Combine(Shipped, Path.GetFileName(file))) == File.ReadAllText(file), $"{Path.GetFileName(file)} is out of date: run the level tool's write");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Runs_grow_from_about_35_to_about_75_seconds_and_doors_weigh_more_later()
    {
        var lengths = LevelCatalog.Levels.Select(l => l.Build().PathLength).ToList();
        var scores = Levels.Select(l => l.Data.doorBaseDatas.SelectMany(d => d.doorDatas).Max(d => Math.Abs(d.score))).ToList();

        // Dividing by 12 turns path units into seconds: 32 to 38 seconds is a path of 384 to 456
        // units, and 72 to 80 seconds is 864 to 960.
        Assert.InRange(lengths[0] / 12f, 32f, 38f);
        Assert.InRange(lengths[^1] / 12f, 72f, 80f);
        // Comparing a list with its sorted self allows equal neighbours but no step down, so two
        // levels in a row may share a length or a top score.
        Assert.Equal(lengths.Order(), lengths);
        Assert.Equal(scores.Order(), scores);
        Assert.Equal((5, 20), (scores[0], scores[^1]));
    }

    [Fact]
    public void Every_gate_label_of_the_translation_table_stands_good_against_bad_with_its_props()
    {
        var pairs = Levels.SelectMany(l => l.Data.doorBaseDatas).ToList();

        // Works both ways: a label the table lacks fails, and so does a table entry no gate uses.
        // Ordinal comparison keeps labels apart that differ only by a line break or control
        // character.
        Assert.Equal(DoorScript.TranslatedLabels.Order(StringComparer.Ordinal), pairs.SelectMany(p => p.doorDatas).Select(d => d.titleText!).Distinct().Order(StringComparer.Ordinal));
        Assert.All(pairs, pair =>
        {
            Assert.Equal(2, pair.doorDatas.Count);
            Assert.Equal(pair.doorDatas[0].situationalState, pair.doorDatas[1].situationalState);
            // A sum of zero with a first score that is not zero forces opposite signs, such as 5
            // and -5; which gate is the good one is left open.
            Assert.Equal(0, pair.doorDatas[0].score + pair.doorDatas[1].score);
            Assert.NotEqual(0, pair.doorDatas[0].score);
            Assert.InRange(Math.Abs(pair.doorDatas[0].score), 5, 20);
            if (pair.doorDatas[0].situationalState == SituationalState.色欲)
            {
                Assert.Equal("Woman", pair.rewardsDatas[0].name);
            }
        });
        // Each situation has to occur on some pair; sorting lines the found values up with the
        // enum's own order.
        Assert.Equal(Enum.GetValues<SituationalState>(), pairs.Select(p => p.doorDatas[0].situationalState).Distinct().Order());
    }

    [Fact]
    public void Every_mechanic_appears_in_at_least_two_levels_and_both_finishes_are_used()
    {
        // Maps a readable name to a test on one level's data, so that a failure lists the names of
        // what is too rare. Some mechanics need two records together: a rising cloud counts only
        // with a Fall take-off, and a walkable cloud only with an AngelSky one.
        var mechanics = new Dictionary<string, Func<GameSceneData, bool>>
        {
            ["small angel wings"] = d => d.wingDatas.Exists(w => w.wingType == WingType.LittleAngelWings),
            ["small devil wings"] = d => d.wingDatas.Exists(w => w.wingType == WingType.LittleDevilWings),
            ["big angel wings"] = d => d.wingDatas.Exists(w => w.wingType == WingType.BigAngelWings),
            ["big devil wings"] = d => d.wingDatas.Exists(w => w.wingType == WingType.BigDevilWings),
            ["jump"] = d => d.jumpTriggerDatas.Exists(j => j.moveState == MoveState.Jump),
            ["walkable cloud"] = d => d.jumpTriggerDatas.Exists(j => j.moveState == MoveState.AngelSky) && d.moveCloudDatas.Count > 0,
            ["rising cloud"] = d => d.upCloudDatas.Count > 0 && d.jumpTriggerDatas.Exists(j => j.moveState == MoveState.Fall),
            ["angel pool"] = d => d.poolDatas.Exists(p => p.poolType is PoolType.AngelPool_1 or PoolType.AngelPool_2 or PoolType.AllPool),
            ["devil pool"] = d => d.poolDatas.Exists(p => p.poolType is PoolType.DevilPool_1 or PoolType.DevilPool_2 or PoolType.AllPool),
            ["bridge"] = d => d.bridgeDatas.Count > 0,
            ["left corner"] = d => d.turnTriggerDatas.Exists(t => t.turningDirection == TurningDirection.Left),
            ["right corner"] = d => d.turnTriggerDatas.Exists(t => t.turningDirection == TurningDirection.Right),
            ["angel gift box"] = d => d.giftBoxs.Exists(b => b.giftBoxState == GiftBoxState.AngleBox),
            ["devil gift box"] = d => d.giftBoxs.Exists(b => b.giftBoxState == GiftBoxState.DevilBox),
            ["slot-machine stand"] = d => d.arcadeGames.Count > 0,
            ["flag"] = d => d.flagGames.Count > 0,
        };
        foreach (var role in Enum.GetValues<RoleType>())
        {
            foreach (var state in Enum.GetValues<DevilRoleState>())
            {
                // The loop variables are new for each pass, so each stored lambda keeps its own
                // role and state. A new enum value is demanded of the levels without a change
                // here.
                mechanics[$"{role} {state}"] = d => d.devilRoleDatas.Exists(r => r.roleType == role && r.devilRoleState == state);
            }
        }

        foreach (var pool in Enum.GetValues<PoolType>())
        {
            mechanics[pool.ToString()] = d => d.poolDatas.Exists(p => p.poolType == pool);
        }

        // Counts levels, not records: three flags in one level still count as one.
        var rare = mechanics.Where(m => Levels.Count(l => m.Value(l.Data)) < 2).Select(m => m.Key);
        Assert.Empty(rare);
        Assert.Equal([FinishKind.Stairs, FinishKind.Fork], Levels.Select(l => FinishKindTable.For(l.Name)).Distinct().Order());
    }

    [Fact]
    public void Heaven_levels_are_marble_and_gold_over_clouds_and_hell_levels_basalt_and_lava()
    {
        foreach (var (name, data) in Levels)
        {
            var materials = data.roadDatas.SelectMany(r => r.roatMaterial).ToHashSet();
            // floorDatas also holds side decorations; the name prefix leaves just the seas under
            // the track.
            var floors = data.floorDatas.Select(f => f.name).Where(n => n!.StartsWith("Floor_", StringComparison.Ordinal)).ToHashSet();
            if (name.Contains("Heaven", StringComparison.Ordinal))
            {
                // Subset lets a heaven level do without some of these materials but rejects
                // others. A hell level, checked by equality below, must use both of its own.
                Assert.Subset(new HashSet<string> { "Marble", "Gold", "Cloud" }, materials);
                Assert.Equal(["Floor_CloudSea"], floors);
            }
            else if (name.Contains("Hell", StringComparison.Ordinal))
            {
                Assert.Equal(new HashSet<string> { "Basalt", "Lava" }, materials);
                Assert.Equal(["Floor_LavaSea"], floors);
            }
            else
            {
                // A level with neither word in its name passes with two kinds of sea, or with at
                // least four road materials.
                Assert.True(floors.Count > 1 || materials.Count > 3, $"{name} should mix its looks");
            }
        }
    }
}
