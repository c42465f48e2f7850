using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (shutdown, Ctrl+C, logout) into a <see cref="QuitRequest"/>, so the
/// loop ends in order and the quit save runs instead of the process dying mid-frame. A second signal
/// while the game is quitting ends the process the usual way, so a stuck quit can still be interrupted.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    private readonly QuitRequest _quit;
    private readonly List<PosixSignalRegistration> _registrations = new();

    private QuitSignals(QuitRequest quit) => _quit = quit;

    public static QuitSignals Listen(QuitRequest quit)
    {
        var signals = new QuitSignals(quit);
        signals.Add(PosixSignal.SIGTERM);
        signals.Add(PosixSignal.SIGINT);
        signals.Add(PosixSignal.SIGHUP);
        return signals;
    }

    /// <summary>The POSIX number of a signal, as exit codes report it (128 + number).</summary>
    public static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => SIGHUP,
        PosixSignal.SIGINT => SIGINT,
        PosixSignal.SIGTERM => SIGTERM,
        _ => (int)signal,
    };

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }

    private void Add(PosixSignal signal)
    {
        try
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
        catch (PlatformNotSupportedException)
        {
            // A system without this signal cannot send it either.
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_quit.Request(Number(context.Signal))) context.Cancel = true;
    }
}
