using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Desktop.Hosting;

/// <summary>
/// The persistent data folder made ready before anything else of the run: created, held against a
/// second copy of the game, and the log file opened in it. A folder that cannot be used stops the
/// program with one plain line and an exit code, never a stack trace.
/// </summary>
internal static class DataFolderSetUp
{
    /// <summary>Exit code when the data folder cannot be created or written.</summary>
    public const int Unusable = 4;

    /// <summary>Exit code when another copy of the game runs on the same data folder.</summary>
    public const int InUse = 5;

    /// <summary>The folders and the folder's lock, or none with the exit code the program should give.</summary>
    public static (AppFolders Folders, DataFolderLock Lock)? Open(string? dataDir, string logFileName, out int exitCode)
    {
        exitCode = 0;
        var path = dataDir ?? AppFolders.DefaultPersistentPath();
        AppFolders folders;
        DataFolderLock? held;
        try
        {
            folders = AppFolders.ForProgram(dataDir);
            held = DataFolderLock.TryTake(folders.PersistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Halo & Horns: the data folder {path} cannot be used: {e.Message}");
            exitCode = Unusable;
            return null;
        }

        if (held is null)
        {
            Console.Error.WriteLine($"Halo & Horns is already running on the data folder {folders.PersistentDataPath}; close it first, or give this one another --data-dir.");
            exitCode = InUse;
            return null;
        }

        Log.OpenFile(Path.Combine(folders.PersistentDataPath, logFileName));
        return (folders, held);
    }
}
