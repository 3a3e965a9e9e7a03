using System.Globalization;

namespace HaloHorns.Engine.Hosting;

/// <summary>The one log facade: plain lines and error lines, to the console and a log file.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static readonly List<string> _errors = new();

    /// <summary>Raised for every line written; the report and tests listen here.</summary>
    public static event Action<string, bool>? LineWritten;

    /// <summary>When false, lines are not echoed on the console (tests keep their output quiet).</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static IReadOnlyList<string> Errors => _errors;

    /// <summary>Appends the lines from now on to the file too; false (with a line on the console) when it cannot be opened.</summary>
    public static bool OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ToConsole(Console.Error, $"The log file {path} cannot be opened ({e.Message}); logging to the console only.");
                return false;
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
        }
    }

    public static void Info(string message) => Write(message, false);

    public static void Error(string message) => Write(message, true);

    public static void ClearErrors()
    {
        lock (Gate)
        {
            _errors.Clear();
        }
    }

    private static void Write(string message, bool error)
    {
        lock (Gate)
        {
            if (error)
            {
                _errors.Add(message);
            }

            var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {(error ? "ERROR " : string.Empty)}{message}");
            if (EchoToConsole)
            {
                ToConsole(error ? Console.Error : Console.Out, line);
            }

            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException e)
            {
                // A full disk must not turn a log line into a crash; the console still gets the lines.
                CloseFileLocked();
                ToConsole(Console.Error, $"The log file can no longer be written ({e.Message}); logging to the console only.");
            }
        }

        LineWritten?.Invoke(message, error);
    }

    private static void CloseFileLocked()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Its last buffered bytes found the disk full; they are lost either way.
        }

        _file = null;
    }

    private static void ToConsole(TextWriter console, string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // The console's pipe closed under us (its reader went away); nothing to tell.
        }
    }
}
