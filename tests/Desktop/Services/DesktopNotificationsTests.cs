/*
 * Runs the real game on a message bus and an X display of the test's own, minimises and restores
 * its window, and checks what the bus received. Both reach the game through its environment, set
 * just before it starts. The game is another process, so each step polls with Until for a visible
 * sign (window, log line, bus call) before the next one acts.
 */
namespace ManureManor.Tests.Desktop.Services;

/// <summary>Notifications reach the desktop's notification service while the game is minimised, and go when it comes back.</summary>
public sealed class DesktopNotificationsTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "mm-notify-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void MinimisedADueNotificationShowsOnTheSessionBusAndRestoringWithdrawsIt()
    {
        Assert.True(NotificationBus.DaemonInstalled, "dbus-daemon is not installed (package dbus-daemon)");
        using var bus = NotificationBus.Start();
        using var display = PrivateDisplay.Start();
        using var x = X11Windows.Open(display.Name) ?? throw new InvalidOperationException("cannot open the X display");
        using var p = DesktopProcess.Start(new[] { "--frames", "300", "--data-dir", dir, "--notifications-due-in", "1" }, window: true, i =>
        {
            display.Use(i);
            i.Environment["DBUS_SESSION_BUS_ADDRESS"] = bus.Address;
        });
        // Both pipes are drained from the start, since a full one would block the game; only the
        // error text is kept, for the failure message.
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        string logPath = Path.Combine(dir, "logs", "game.log");
        try
        {
            IntPtr w = IntPtr.Zero;
            // The condition also stores the handle it finds, so w is set once the wait ends.
            Until(() => (w = x.Find("Manure Manor")) != IntPtr.Zero, "the window never appeared");
            // The farm must be built before leaving schedules anything; on a loaded machine that can take a while after loading.
            Until(() => Log(logPath).Contains("[NOTIFICATIONS] ready"), "the farm was never built");

            x.SetMinimised(w, true);
            Until(() => !bus.Calls.IsEmpty, "no notification reached the bus while minimised", 10);
            // A new game earns nothing yet: only the daily reminder is left, with its text.
            Assert.Equal(["notify A new daily animal! | Today's special animal and poop skin are here."], bus.Calls.ToArray());

            x.SetMinimised(w, false);
            Until(() => bus.Calls.Count == 2, "restoring did not withdraw the notification", 10);
            Assert.Equal("close 1", bus.Calls.ToArray()[1]);
            // ExitCode can be read only after the process has ended.
            Assert.True(p.WaitForExit(60_000), "the game did not finish its frames after it was restored");
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }
        Assert.True(p.ExitCode == 0, stderr.Result);
        Assert.Contains("desktop notifications: shown through org.freedesktop.Notifications", Log(logPath));
    }

    /// <summary>
    /// Gives an empty text while the log or its folder does not exist yet, as both exceptions
    /// derive from IOException; polling then simply goes on.
    /// </summary>
    static string Log(string path)
    {
        try
        {
            using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(s).ReadToEnd();
        }
        catch (IOException) { return ""; }
    }

    /// <summary>
    /// Tests the condition before the deadline, so it is tried at least once.
    /// </summary>
    static void Until(Func<bool> condition, string why, int seconds = 30)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException(why);
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (DirectoryNotFoundException) { }
    }
}
