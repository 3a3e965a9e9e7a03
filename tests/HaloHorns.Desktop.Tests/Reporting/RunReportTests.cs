/*
 * Writes a run report holding numbers JSON cannot express and reads it back. A headless host
 * supplies the statistics and the runtime, and the test adds one finished level by hand. The class
 * is in the runtime collection because the host uses the process-wide runtime.
 */
using System.Text.Json;
using HaloHorns.Desktop.Reporting;
using HaloHorns.Desktop.Tests.Support;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;
using HaloHorns.Game;

namespace HaloHorns.Desktop.Tests.Reporting;

[Collection(RuntimeCollection.Name)]
public class RunReportTests
{
    // A runner whose position went NaN measures a NaN distance; the report must still be JSON.
    [Fact]
    public void Numbers_that_are_not_finite_are_written_as_null_and_the_report_is_replaced_whole()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hh-report-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new AppFolders(folder, folder));
            var game = new GameOptions();
            game.PlayedLevels.Add(new LevelResult("Scene Data Move1", "stuck", 50, 0, float.NaN, 0));
            var path = Path.Combine(folder, "report.json");
            // An older report is already there, so the write has to replace a file and not just
            // create one.
            File.WriteAllText(path, "the last run's report");

            new RunReport().Write(path, host.Stats, double.PositiveInfinity, host.Runtime, game);

            using var report = JsonDocument.Parse(File.ReadAllText(path));
            Assert.Equal(JsonValueKind.Null, report.RootElement.GetProperty("wallSeconds").ValueKind);
            Assert.Equal(JsonValueKind.Null, report.RootElement.GetProperty("levels")[0].GetProperty("distance").ValueKind);
            // The pattern also matches names such as report.json.tmp, so a temporary file left
            // beside the report fails the test.
            Assert.Equal([path], Directory.GetFiles(folder, "report*"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
