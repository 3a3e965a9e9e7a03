namespace HaloHorns.Game.Json;

/// <summary>
/// Writes a whole file or nothing: the text goes to a temporary file beside the target, is
/// flushed to the disk, and then takes the target's place in one rename. A process killed at
/// any moment leaves the old file or the new one, never half of either.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces the file's content, creating its folder if needed; IO failures reach the caller.</summary>
    public static void WriteAllText(string path, string text)
    {
        var temp = WriteTemporary(path, text);
        File.Move(temp, path, overwrite: true);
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
}
