using System.Runtime.InteropServices;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop;

/// <summary>
/// Turns the system's requests to stop (SIGTERM at logout, shutdown or kill; SIGINT from Ctrl+C; SIGHUP when
/// the terminal goes away) into the quit the window's close button makes, so the run ends through the normal
/// save and exits cleanly. Signals after the first are swallowed, so the save under way is never cut off.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private static readonly PosixSignal[] Stops = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly GameContext _context;
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public ShutdownSignals(GameContext context)
    {
        _context = context;
        foreach (var signal in Stops)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal cannot send it either.
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void Handle(PosixSignalContext signal)
    {
        signal.Cancel = true;
        if (Interlocked.Increment(ref _received) > 1) return;
        _context.Log.Write($"{signal.Signal} received; saving and quitting as if the window were closed");
        _context.App.Quit();
    }
}
