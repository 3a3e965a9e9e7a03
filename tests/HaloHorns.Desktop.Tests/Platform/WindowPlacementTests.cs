/*
 * Checks where the desktop window opens and how its placement is remembered. The first tests are
 * plain arithmetic on a work area: First centres a new window in it and FittedInto pulls a stored
 * one back inside. The last writes real files in a temporary folder and listens to the engine's
 * log to see that unreadable content gives null and a log line.
 */
using HaloHorns.Desktop.Platform;

namespace HaloHorns.Desktop.Tests.Platform;

public class WindowPlacementTests
{
    [Theory]
    // A bare 1280x720 screen (Xvfb) takes the default size whole; a desktop's panels shrink it, 16:9 kept, centred.
    [InlineData(1280, 720, false, 0, 0, 1280, 720)]
    [InlineData(1280, 720, true, 85, 48, 1109, 624)]
    [InlineData(1920, 1080, true, 320, 180, 1280, 720)]
    [InlineData(1366, 768, true, 86, 48, 1194, 672)]
    public void The_first_window_fits_the_work_area(int monitorWidth, int monitorHeight, bool desktop, int x, int y, int width, int height)
    {
        var area = WorkArea.OfMonitor(0, 0, monitorWidth, monitorHeight, desktop);

        // On the 1920x1080 desktop the full size fits, so x is (1920 - 1280) / 2 = 320 and y is
        // (1080 - 720) / 2 = 180. On the 1280x720 desktop the height drops to 624, the width
        // follows as 624 * 16 / 9 = 1109, and x is 171 / 2, cut to 85.
        var first = WindowPlacement.First(1280, 720, area);

        Assert.Equal(new WindowPlacement(x, y, width, height, false), first);
        Assert.True(first.Y + first.Height <= area.Y + area.Height, "the bottom edge is cut off");
    }

    [Fact]
    public void A_remembered_window_off_the_monitor_is_moved_back_onto_it()
    {
        var area = new WorkArea(0, 0, 1280, 720);

        // The size is kept and the window moves only until its far edges touch the area's: 1280 -
        // 800 = 480 and 720 - 450 = 270.
        Assert.Equal(new WindowPlacement(480, 270, 800, 450, true), new WindowPlacement(3000, 2000, 800, 450, true).FittedInto(area));
        // A window larger than the area is cut to the area's size, which leaves the origin as its
        // only place.
        Assert.Equal(new WindowPlacement(0, 0, 1280, 720, false), new WindowPlacement(-50, -50, 4000, 3000, false).FittedInto(area));
        Assert.Equal(new WindowPlacement(10, 10, WindowPlacement.MinWidth, WindowPlacement.MinHeight, false), new WindowPlacement(10, 10, 20, 20, false).FittedInto(area));
    }

    [Fact]
    public void The_placement_file_reads_back_and_a_damaged_one_is_ignored_with_a_log_line()
    {
        var folder = Directory.CreateTempSubdirectory("hh-window-");
        try
        {
            var path = Path.Combine(folder.FullName, WindowPlacementFile.FileName);
            Assert.Null(WindowPlacementFile.Read(path));

            var placement = new WindowPlacement(40, 60, 900, 506, true);
            WindowPlacementFile.Write(path, placement);
            Assert.Equal(placement, WindowPlacementFile.Read(path));

            var lines = new List<string>();
            void Listen(string line, bool error) => lines.Add(line);
            // The event is static and outlives this test, so the handler is removed in the finally
            // block. It is added after the read of the missing file, which therefore cannot affect
            // the count below.
            HaloHorns.Engine.Hosting.Log.LineWritten += Listen;
            try
            {
                // In turn: text cut off midway, an array in place of an object, a negative width,
                // and a string where a number belongs.
                foreach (var damaged in new[] { "{\"X\": 1, \"Wid", "[]", "{\"X\":0,\"Y\":0,\"Width\":-5,\"Height\":300}", "{\"Width\": \"big\"}" })
                {
                    File.WriteAllText(path, damaged);
                    Assert.Null(WindowPlacementFile.Read(path));
                }
            }
            finally
            {
                HaloHorns.Engine.Hosting.Log.LineWritten -= Listen;
            }

            // One line naming the file for each of the four damaged texts; filtering by path
            // ignores unrelated log lines.
            Assert.Equal(4, lines.Count(l => l.Contains(path, StringComparison.Ordinal)));
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
