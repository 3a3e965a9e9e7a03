using System.Runtime.InteropServices;

namespace HaloHorns.Desktop.Platform;

/// <summary>
/// Runs a native call with the process's standard error pointed at /dev/null: the sound library
/// of a machine without a sound card writes dozens of lines there from C, past any managed logger,
/// and the game already says in one line that it runs silent.
/// </summary>
internal static partial class QuietStandardError
{
    private const int StandardErrorFd = 2;
    private const int WriteOnly = 1;

    public static void Run(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (OperatingSystem.IsWindows())
        {
            call();
            return;
        }

        Console.Error.Flush();
        var saved = Dup(StandardErrorFd);
        var sink = saved < 0 ? -1 : Open("/dev/null", WriteOnly);
        if (sink < 0)
        {
            if (saved >= 0)
            {
                Close(saved);
            }

            call();
            return;
        }

        Dup2(sink, StandardErrorFd);
        Close(sink);
        try
        {
            call();
        }
        finally
        {
            Dup2(saved, StandardErrorFd);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
