using System.Runtime.InteropServices;

namespace HaloHorns.Desktop.Hosting;

/// <summary>
/// Ctrl+C, SIGTERM (a system shutting down, a process manager) and SIGHUP (the terminal closed)
/// end the run the way closing the window does: the frame loop stops at the next frame, and the
/// saved keys, the log and the report are finished before the program exits.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public StopSignals()
    {
        Console.CancelKeyPress += OnCancelKey;
        if (!OperatingSystem.IsWindows())
        {
            _registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal));
            _registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal));
        }
    }

    public bool Requested => _requested;

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKey;
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnCancelKey(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _requested = true;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }
}
