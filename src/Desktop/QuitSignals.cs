using System.Runtime.InteropServices;
using ManureManor.Engine.Core;

namespace ManureManor.Desktop;

/// <summary>
/// Logging out (SIGHUP, SIGTERM) and Ctrl+C in a terminal (SIGINT) end the game the way the close
/// button does: the frame loop sees the quit request, and quitting saves.
/// </summary>
sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { /* not on this system: the default ending stays */ }
        }
    }

    static void OnSignal(PosixSignalContext context)
    {
        // Handled here, on the signal's own thread: only ask, and let the main loop save and close.
        context.Cancel = true;
        if (Application.QuitRequested) return;
        Log.Message("[APP] " + context.Signal + " received: saving and quitting");
        Application.Quit();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
