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

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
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
                (error ? Console.Error : Console.Out).WriteLine(line);
            }

            _file?.WriteLine(line);
        }

        LineWritten?.Invoke(message, error);
    }
}
