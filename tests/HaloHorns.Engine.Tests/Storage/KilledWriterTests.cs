/*
 * Kills a child writer in the middle of its work and checks what it left on disk.
 * ChildWriter.RunAndKill returns the last round the child reported, and each test treats that
 * number as a promise: whatever was reported must be readable afterwards. The file may hold a
 * later round, since a write can finish before its report is made.
 */
using HaloHorns.Engine.Storage;

namespace HaloHorns.Engine.Tests.Storage;

public class KilledWriterTests
{
    private const int KillAfterRounds = 300;

    [Fact]
    public async Task Every_key_a_killed_writer_reported_is_there_and_the_file_opens_cleanly()
    {
        using var folder = new TempFolder();
        var reported = await ChildWriter.RunAndKill("keys", folder.Path, KillAfterRounds);

        // Created before the store, so that errors logged while opening are caught too.
        using var errors = new ErrorLines(folder.Path);
        using var store = new SaveStore(folder.Path);
        Assert.True(store.IsPersistent);
        // The bound is inclusive because rounds count from 0 and the reported one must be there as
        // well. Round 2, for example, holds 15, 2.25 and "value 2".
        for (var i = 0; i <= reported; i++)
        {
            Assert.Equal((i * 7) + 1, store.GetInt("int " + i));
            Assert.Equal(i + 0.25f, store.GetFloat("float " + i));
            Assert.Equal("value " + i, store.GetString("text " + i));
        }

        Assert.Empty(errors.Lines);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public async Task A_batch_is_kept_whole_or_not_at_all_by_a_killed_writer()
    {
        using var folder = new TempFolder();
        for (var kill = 1; kill <= 3; kill++)
        {
            // Kills after rounds 100, 200 and 300 in the same folder, so later writers start from
            // a file that an earlier kill left behind.
            var reported = await ChildWriter.RunAndKill("batch", folder.Path, KillAfterRounds / 3 * kill);

            using var store = new SaveStore(folder.Path);
            var values = (store.GetInt("first"), store.GetInt("second"), store.GetInt("third"));
            // All three keys must hold the same number; a batch kept in part would leave them
            // different.
            Assert.Equal((values.Item1, values.Item1), (values.Item2, values.Item3));
            Assert.True(values.Item1 >= reported, $"round {reported} was reported, the file holds {values.Item1}");
        }
    }

    [Fact]
    public async Task A_file_rewritten_atomically_is_old_or_new_but_whole_after_a_kill()
    {
        using var folder = new TempFolder();
        var path = folder.File("table.json");
        var reported = await ChildWriter.RunAndKill("file", path, KillAfterRounds);

        var text = File.ReadAllText(path);
        var round = int.Parse(text.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(round >= reported, $"round {reported} was reported, the file holds {round}");
        // The length depends on the round (round 300 has 4396 x's), so a cut file or a mix of two
        // rounds cannot match.
        Assert.Equal($"round {round} " + new string('x', 4096 + round), text);
    }
}
