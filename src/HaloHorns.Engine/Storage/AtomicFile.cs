using System.Runtime.InteropServices;

namespace HaloHorns.Engine.Storage;

/// <summary>
/// Writes a whole file or nothing: the text goes to a temporary file beside the target, is
/// flushed to the disk, takes the target's place in one rename, and the folder is flushed so the
/// rename itself is on the disk. A process killed or a power cut at any moment leaves the old
/// file or the new one, never half of either.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces the file's content, creating its folder if needed; IO failures reach the caller.</summary>
    public static void WriteAllText(string path, string text)
    {
        var temp = WriteTemporary(path, text);
        File.Move(temp, path, overwrite: true);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>The first half of a write: the flushed temporary file, not yet in place.</summary>
    internal static string WriteTemporary(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }

        return temp;
    }

    // A rename lives in the folder's entry list, which POSIX systems keep in memory until the
    // folder itself is synced. Windows journals it with the file; there is nothing to do.
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var fd = Posix.open(folder, Posix.ReadOnly);
        if (fd < 0)
        {
            throw new IOException($"cannot open the folder {folder} to flush it (error {Marshal.GetLastPInvokeError()})");
        }

        try
        {
            if (Posix.fsync(fd) != 0)
            {
                throw new IOException($"cannot flush the folder {folder} (error {Marshal.GetLastPInvokeError()})");
            }
        }
        finally
        {
            _ = Posix.close(fd);
        }
    }
}
