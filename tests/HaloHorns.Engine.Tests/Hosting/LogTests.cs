/*
 * Checks that logging carries on when its file cannot be opened or written: the error lines must
 * still reach the listener, in order.
 */
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Tests.Storage;

namespace HaloHorns.Engine.Tests.Hosting;

[Collection("Runtime")]
public class LogTests
{
    // /dev/full takes the open and refuses every write with "no space left on the device".
    [Fact]
    public void A_full_disk_or_a_log_file_that_cannot_be_opened_never_stops_a_log_line()
    {
        using var folder = new TempFolder();
        using var errors = new ErrorLines("disk test");
        try
        {
            // A path below a plain file cannot be opened, because that file is not a folder.
            File.WriteAllText(folder.File("a file"), "");
            Assert.False(Log.OpenFile(Path.Combine(folder.File("a file"), "HaloHorns.log")));
            if (File.Exists("/dev/full"))
            {
                Assert.True(Log.OpenFile("/dev/full"));
            }

            Log.Info(new string('x', 8192));
            Log.Error("disk test 1");
            Log.Error("disk test 2");
        }
        finally
        {
            // Log is static, so a file left open would carry over into later tests.
            Log.CloseFile();
        }

        Assert.Equal(["disk test 1", "disk test 2"], errors.Lines);
    }
}
