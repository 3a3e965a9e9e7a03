namespace HaloHorns.Engine.Storage;

/// <summary>
/// Holds the persistent data folder for one running copy of the game: two copies writing the same
/// saved keys and tables would each undo the other's progress. The lock is the operating system's
/// on an open file, so a copy that is killed lets go of it at once.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "HaloHorns.lock";

    // What opening a file locked by another process reports: Windows' sharing violation, or the
    // "would block" of the POSIX lock (its number differs between Linux and macOS).
    private const int SharingViolation = 32;
    private static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;

    private readonly FileStream _file;

    private DataFolderLock(FileStream file)
    {
        _file = file;
    }

    /// <summary>The lock on the folder, or none when another running copy holds it; other IO failures reach the caller.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == SharingViolation : e.HResult == WouldBlock)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
