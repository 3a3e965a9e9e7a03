using System.Runtime.InteropServices;

namespace HaloHorns.Engine.Storage;

/// <summary>The few C library calls .NET does not offer: a folder cannot be opened as a file stream to sync it.</summary>
internal static partial class Posix
{
    public const int ReadOnly = 0;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int close(int fd);
}
