/*
 * Checks AtomicFile in two ways: by the files it leaves behind, and by the order of system calls
 * in a child process run under strace. The second way is needed because a missing folder flush
 * cannot be seen by reading the files back.
 */
using System.Text.RegularExpressions;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void A_write_replaces_the_file_creates_its_folder_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "ConfigFolder", "Build Scene Data.json");

        AtomicFile.WriteAllText(path, "old");
        // Plants a leftover temporary file, which the next write must cope with and clear away.
        File.WriteAllText(path + ".tmp", "half of a write cut short");
        AtomicFile.WriteAllText(path, "новый");

        Assert.Equal("новый", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    // A rename not yet flushed to the folder can be undone by a power cut: the old file comes back.
    [TracerFact]
    public void The_folder_is_flushed_after_the_rename()
    {
        using var folder = new TempFolder();
        var path = folder.File("table.json");
        var trace = folder.File("trace.txt");
        // The -y option makes strace print the path beside each file descriptor, which the pattern
        // below relies on; -f follows the child's threads.
        var start = ChildWriter.StartInfo(["strace", "-f", "-y", "-e", "trace=rename,renameat,renameat2,fsync", "-o", trace], "file", path, "1");
        using (var child = System.Diagnostics.Process.Start(start)!)
        {
            child.WaitForExit();
            Assert.True(child.ExitCode == 0, child.StandardError.ReadToEnd());
        }

        var calls = File.ReadAllLines(trace);
        var rename = Array.FindIndex(calls, c => c.Contains("rename", StringComparison.Ordinal) && c.Contains(path + ".tmp", StringComparison.Ordinal));
        Assert.True(rename >= 0, "no rename of the temporary file in:\n" + string.Join('\n', calls));
        // Matches a successful call such as fsync(12</folder>) = 0. The closing bracket right
        // after the path keeps out flushes of files inside the folder.
        var folderSync = new Regex($@"fsync\(\d+<{Regex.Escape(folder.Path)}>\)\s+=\s+0");
        Assert.Contains(calls[(rename + 1)..], folderSync.IsMatch);
    }
}
