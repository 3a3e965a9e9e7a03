using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Tests.Storage;

/// <summary>
/// Collects the error lines that mention one text (a test's own folder or path), so tests
/// running side by side do not see each other's errors.
/// </summary>
public sealed class ErrorLines : IDisposable
{
    private readonly string _mention;
    private readonly List<string> _lines = new();

    public ErrorLines(string mention)
    {
        _mention = mention;
        Log.EchoToConsole = false;
        Log.LineWritten += OnLine;
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Dispose() => Log.LineWritten -= OnLine;

    private void OnLine(string message, bool error)
    {
        if (error && message.Contains(_mention, StringComparison.Ordinal))
        {
            lock (_lines)
            {
                _lines.Add(message);
            }
        }
    }
}
