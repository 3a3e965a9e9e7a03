/*
 * Checks LevelChecker through its three entries: CheckFile for a file on disk, Check for a level
 * in memory and CheckEndData for the finish data. The constructor installs the game on a host and
 * reads the asset names from that host's runtime, and the tests check against those names. The
 * shipped files must give no problem at all. The failing tests start from a shipped file, spoil
 * one thing in memory or in a temporary copy, and compare the reported text, because that text is
 * what leads a level author to the bad record.
 */
using System.Diagnostics;
using System.Text;
using HaloHorns.Game.Json;
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Check;

namespace HaloHorns.Game.Tests.LevelTool;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so tests that share this
/// name never have two game hosts working at once.
/// </summary>
[Collection("Game")]
public sealed class LevelCheckTests : IDisposable
{
    /// <summary>
    /// Serves both as the file name without its extension and as the prefix that Check puts before
    /// each problem.
    /// </summary>
    private const string Level = "Scene Data Move1";
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "ConfigFolder");
    private readonly GameHost _game = new();
    private readonly AssetNames _assets;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own host. The names
    /// are taken after Install has run on the runtime, so that they include what the game registers
    /// there.
    /// </summary>
    public LevelCheckTests()
    {
        GameEntry.Install(_game.Runtime, new GameOptions());
        _assets = AssetNames.FromRegistry(_game.Runtime);
    }

    /// <summary>
    /// Runs in reverse order of creation, so the names go before the host whose runtime they were
    /// read from.
    /// </summary>
    public void Dispose()
    {
        _assets.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Every_shipped_file_passes_against_the_assets_the_game_registers()
    {
        // EndData.json does not match the level pattern and has to be added by hand.
        var files = Directory.GetFiles(Shipped, "Scene Data *.json").Append(Path.Combine(Shipped, "EndData.json")).ToList();

        // Ten levels plus the end data. Without this count, a pattern that matched no level would
        // leave one file to check and the test would still pass.
        Assert.Equal(11, files.Count);
        Assert.Empty(files.SelectMany(file => LevelChecker.CheckFile(file, _assets)));
    }

    [Fact]
    public void The_game_registers_every_name_of_the_track_assets()
    {
        var missing = TrackAssetNames.Catalog().Where(a => !_assets.Exists(a.Folder, a.Name)).Select(a => $"{a.Folder}/{a.Name}");

        Assert.Empty(missing);
    }

    /// <summary>
    /// The first string picks the case in Break; the second is how the problem must begin after the
    /// level name. Where it stops at "roadDatas[", the index of the road is left open.
    /// </summary>
    [Theory]
    [InlineData("door outside the band", "doorBaseDatas[0]: the pair stands 5 from the centre line of roadDatas[")]
    [InlineData("lust door heading +z", "doorBaseDatas[0]: a lust door on roadDatas[")]
    [InlineData("jump with no landing", "jumpTriggerDatas[0]: Jump take-off: the backward probe from (0, -0.5, 125.1) along (0, 0, 1) finds no ground beyond the gap")]
    [InlineData("take-off volume before its point", "jumpTriggerDatas[0]: Jump take-off: the runner meets its volume -2.65 from the take-off point (0, -0.5, 125.1) instead of on it")]
    [InlineData("take-off in the middle of a road", "jumpTriggerDatas[0]: Jump take-off: the probe meets roadDatas[")]
    [InlineData("unknown road", "roadDatas[2]: names \"Roads/Road_99\", which is not in the game's asset registry")]
    [InlineData("null road", "roadDatas[1]: is null")]
    [InlineData("corner beside its next road", "turnTriggerDatas[0]: the next road's origin (5, 0, 177) lies on the centre line of no road")]
    [InlineData("corner turning the wrong way", "turnTriggerDatas[0]: a Left corner from (0, 0, 1) onto (1, 0, 0) is no quarter turn that way")]
    [InlineData("last corner not flagged", "turnTriggerDatas[1]: is the last corner before the finish but is not flagged isEndTurnACorner")]
    [InlineData("first corner flagged too", "turnTriggerDatas: 2 corners are flagged isEndTurnACorner")]
    [InlineData("finish beside the road", "endGameObject: the finish at (110, 0, 19) stands at the end of no road")]
    [InlineData("narrow game-over floor", "floor: the game-over floor does not reach under roadDatas[0]")]
    [InlineData("high game-over floor", "floor: the game-over floor reaches up to 65, above the lowest ground at -22")]
    [InlineData("pillar on the road", "floorDatas[4]: Deco_Pillar stands on roadDatas[")]
    [InlineData("road with a material too many", "roadDatas[1].roatMaterial: lists 4 materials for the 3 parts of \"Road_20\"")]
    [InlineData("arch beside the road", "floorDatas[0]: Deco_Arch stands on roadDatas[")]
    public void A_broken_copy_of_a_shipped_level_fails_naming_the_record(string fault, string expected)
    {
        // Read from disk anew for each case, so one fault cannot leak into the next.
        var data = ShippedLevel();
        Break(data, fault);

        var problems = LevelChecker.Check(Level, data, _assets);

        // One fault may upset several checks, so a single matching problem is enough. The joined
        // list is the failure message and shows what was reported instead.
        Assert.True(problems.Any(p => p.StartsWith($"{Level}: {expected}", StringComparison.Ordinal)), string.Join("\n", problems));
    }

    [Fact]
    public void A_file_that_does_not_parse_fails_with_its_line_and_byte()
    {
        var broken = Path.Combine(Path.GetTempPath(), "hh-broken-" + Guid.NewGuid().ToString("N") + ".json");
        var text = File.ReadAllText(Path.Combine(Shipped, Level + ".json"));
        // Dropping the comma after the name makes the JSON invalid. If the level no longer held
        // this text, the copy would stay valid and Assert.Single below would fail.
        File.WriteAllText(broken, text.Replace("\"Road_20\",", "\"Road_20\"", StringComparison.Ordinal));
        try
        {
            var problem = Assert.Single(LevelChecker.CheckFile(broken, _assets));

            Assert.StartsWith(broken + ": JSON error at line ", problem, StringComparison.Ordinal);
            Assert.Matches(@"line \d+, byte \d+", problem);
        }
        finally
        {
            File.Delete(broken);
        }
    }

    [Fact]
    public void A_level_with_more_records_in_a_list_than_a_level_may_have_fails_on_that_alone_and_quickly()
    {
        var data = ShippedLevel();
        // The message below counts exactly 50000, so this relies on the shipped level having no
        // bridges of its own.
        for (var i = 0; i < 50_000; i++)
        {
            data.bridgeDatas.Add(new TransformData());
        }

        var clock = Stopwatch.StartNew();
        // Single shows that the limit ends the check: the added records must not each produce
        // problems of their own.
        var problem = Assert.Single(LevelChecker.Check(Level, data, _assets));

        Assert.Equal($"{Level}: bridgeDatas: holds 50000 records, more than the {LevelLimits.Bridges} a level may have; the file counts as broken", problem);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"{clock.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>
    /// A byte UTF-8 never uses, a lead byte without its continuation, an encoded surrogate, and the
    /// first again behind a byte order mark of three bytes.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF }, 0)]
    [InlineData(new byte[] { 0xC3 }, 0)]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 }, 0)]
    [InlineData(new byte[] { 0xFF }, 3)]
    public void A_file_that_is_not_utf8_fails_with_the_line_and_byte_of_the_first_bad_byte(byte[] bad, int bom)
    {
        // ReadAllText drops a byte order mark, so the offsets below count from the first character
        // of the JSON.
        var text = Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(Shipped, Level + ".json")));
        var name = Encoding.UTF8.GetBytes("\"Road_20\"");
        // The added 1 steps over the opening quote, which puts the bad bytes inside the string,
        // right before the R.
        var at = text.AsSpan().IndexOf(name) + 1;
        var line = text.AsSpan(0, at).Count((byte)'\n') + 1;
        // Counts bytes from 1 within the line. With the last newline at 99 and the damage at 110,
        // the line starts at 100 and the column is 11; with no newline, LastIndexOf gives -1 and
        // the line starts at 0.
        var column = at - (Array.LastIndexOf(text, (byte)'\n', at) + 1) + 1;
        byte[] damaged = [.. Encoding.UTF8.Preamble[..bom], .. text[..at], .. bad, .. text[at..]];
        var file = Path.Combine(Path.GetTempPath(), "hh-bytes-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllBytes(file, damaged);
        try
        {
            var problem = Assert.Single(LevelChecker.CheckFile(file, _assets));

            Assert.StartsWith($"{file}: not valid UTF-8 at line {line}, byte {column + (line == 1 ? bom : 0)} (byte 0x{bad[0]:X2})", problem, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_finish_wing_on_the_wrong_side_fails()
    {
        var end = GameJson.Deserialize<EndGameData>(File.ReadAllText(Path.Combine(Shipped, "EndData.json")), "EndData").Value!;
        var first = end.endDatas.First();
        // Wing 0 has to be an angel wing here, as the expected message says; a positive x puts it
        // on the devil side.
        first.Value.wingDatas[0].transformData.position.x = 2.5f;

        var problem = Assert.Single(LevelChecker.CheckEndData("EndData", end, _assets));

        Assert.Equal($"EndData: endDatas[\"{first.Key}\"].wingDatas[0]: LittleAngelWings stands on the devil side of the finish; angel wings go at x < 0, devil wings at x ≥ 0", problem);
    }

    /// <summary>
    /// The level passes through Repair before it is damaged, so a reported problem comes from Break
    /// and not from something Repair would have put right.
    /// </summary>
    private static GameSceneData ShippedLevel() =>
        LevelRecords.Repair(GameJson.Deserialize<GameSceneData>(File.ReadAllText(Path.Combine(Shipped, Level + ".json")), Level).Value!);

    /// <summary>
    /// Applies one named fault to the level in place. The fixed indices need the shipped level to
    /// keep at least three roads, two corners and five floor records. An unknown name throws, so a
    /// misspelt case cannot run on an undamaged level.
    /// </summary>
    private static void Break(GameSceneData data, string fault)
    {
        // The take-off case changes z through this variable, which counts on position being a
        // reference type; with a struct the change would be lost in a copy.
        var jump = data.jumpTriggerDatas[0].transformData.position;
        switch (fault)
        {
            case "door outside the band":
                data.doorBaseDatas[0].transformData.position.x += 5f;
                break;
            case "lust door heading +z":
                data.doorBaseDatas[0].doorDatas[1].situationalState = SituationalState.色欲;
                break;
            case "jump with no landing":
                // Removes the roads in line with the jump that start beyond it, so the probe finds
                // no landing. The exact comparison of x needs both values to be written alike in
                // the file.
                data.roadDatas.RemoveAll(r => r.transformData.position.x == jump.x && r.transformData.position.z > jump.z);
                break;
            case "take-off in the middle of a road":
                jump.z -= 5f;
                break;
            case "take-off volume before its point":
                // Moves the volume but not the jump point, so the message gives this same
                // distance, -2.65, from an unchanged point.
                data.jumpTriggerDatas[0].szieTransform.position.z -= 2.65f;
                break;
            case "unknown road":
                data.roadDatas[2].name = "Road_99";
                break;
            case "null road":
                data.roadDatas[1] = null!;
                break;
            case "corner beside its next road":
                // The expected origin has z 177, so the shipped one is at 174.
                data.turnTriggerDatas[0].nextRoadTransformData.position.z += 3f;
                break;
            case "corner turning the wrong way":
                data.turnTriggerDatas[0].turningDirection = TurningDirection.Left;
                break;
            case "last corner not flagged":
                data.turnTriggerDatas[1].isEndTurnACorner = false;
                break;
            case "first corner flagged too":
                data.turnTriggerDatas[0].isEndTurnACorner = true;
                break;
            case "finish beside the road":
                data.endGameObject.position.x += 20f;
                break;
            case "narrow game-over floor":
                data.floor.localScale.x = 20f;
                break;
            case "high game-over floor":
                // The message expects a top at 65, so the floor reaches 25 above its own position.
                data.floor.position.y = 40f;
                break;
            case "pillar on the road":
                data.floorDatas[4].transformData.position.x = -3f;
                break;
            case "road with a material too many":
                // The shipped record lists one material for each of the three parts; this makes it
                // four.
                data.roadDatas[1].roatMaterial.Add("Gold");
                break;
            case "arch beside the road":
                // Where a side decoration stands, one of an arch's feet lands on the road.
                data.floorDatas[0].name = TrackAssetNames.DecoArch;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(fault), fault, null);
        }
    }
}
