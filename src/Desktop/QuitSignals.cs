using System.Runtime.InteropServices;
using ManureManor.Engine.Core;

namespace ManureManor.Desktop;

/// <summary>
/// Logging out (SIGHUP, SIGTERM) and Ctrl+C in a terminal (SIGINT) end the game the way the close
/// button does: the frame loop sees the quit request, and quitting saves. A game stuck where the loop
/// never comes round (a read that blocks, a loop that does not end) cannot obey it: when it has not
/// ended <see cref="Deadline"/> after the signal, the process ends without saving, which leaves the save
/// as the last completed write made it.
/// </summary>
sealed class QuitSignals : IDisposable
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(3);
    static readonly ManualResetEventSlim obeyed = new();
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
        int code = 128 + context.Signal switch { PosixSignal.SIGHUP => 1, PosixSignal.SIGINT => 2, _ => 15 };
        new Thread(() => EndIfStuck(code)) { IsBackground = true, Name = "quit deadline" }.Start();
    }

    /// <summary>The frame loop has seen the quit and the game is closing itself; a slow close is no stuck game.</summary>
    public static void Obeyed() => obeyed.Set();

    static void EndIfStuck(int code)
    {
        if (obeyed.Wait(Deadline)) return;
        Log.Warning($"[APP] the game did not quit within {Deadline.TotalSeconds:0} s of the signal; ending without saving");
        Environment.Exit(code);
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
