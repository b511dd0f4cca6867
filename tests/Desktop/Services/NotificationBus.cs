/*
 * Starts a dbus-daemon process, connects to it and, if asked, answers on it as the desktop's
 * notification service. Start reads the daemon's address, which a test hands to the game; the
 * game's calls then reach the nested Service, which writes them as text into the queue shared with
 * the bus object. Disposing the bus ends both the connection and the daemon.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace ManureManor.Tests.Desktop.Services;

/// <summary>
/// A private session bus (its own dbus-daemon) with a stand-in desktop notification service on it that
/// keeps every call it gets: "notify TITLE | BODY" and "close ID".
/// </summary>
sealed class NotificationBus : IDisposable
{
    readonly Process daemon;
    readonly DBusConnection connection;
    /// <summary>
    /// Handlers add to this while the test thread reads it, hence a concurrent queue.
    /// </summary>
    public readonly ConcurrentQueue<string> Calls = new();

    NotificationBus(Process daemon, string address, DBusConnection connection)
    {
        this.daemon = daemon;
        Address = address;
        this.connection = connection;
    }

    public string Address { get; }

    public static bool DaemonInstalled => File.Exists("/usr/bin/dbus-daemon") || File.Exists("/bin/dbus-daemon");

    /// <summary>
    /// Without the service the bus works but nobody owns the notification name, which is how a test
    /// gets a desktop that has no notifications.
    /// </summary>
    public static NotificationBus Start(bool withService = true)
    {
        var info = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        // With --nofork the started process stays the daemon itself, so Dispose can kill it. The
        // address goes to descriptor 1, the redirected output read below.
        foreach (var a in new[] { "--session", "--nofork", "--print-address=1" }) info.ArgumentList.Add(a);
        var p = Process.Start(info)!;
        string address = p.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address");
        var c = new DBusConnection(address);
        c.ConnectAsync().AsTask().Wait(5000);
        var bus = new NotificationBus(p, address, c);
        if (withService)
        {
            // The handler is added before the name is requested, so a client that finds the name
            // also finds something to answer it.
            c.AddMethodHandler(new Service(bus.Calls));
            c.RequestNameAsync("org.freedesktop.Notifications").Wait(5000);
        }
        return bus;
    }

    public void Dispose()
    {
        connection.Dispose();
        if (!daemon.HasExited) daemon.Kill();
        daemon.WaitForExit(2000);
        daemon.Dispose();
    }

    sealed class Service(ConcurrentQueue<string> calls) : IPathMethodHandler
    {
        uint next;

        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            switch (request.MemberAsString)
            {
                case "Notify":
                {
                    var r = request.GetBodyReader();
                    // Arguments must be read in the order they were sent: application name, id to
                    // replace and icon are skipped to reach the title and body. What follows them
                    // is left unread.
                    r.ReadString();
                    r.ReadUInt32();
                    r.ReadString();
                    string summary = r.ReadString(), body = r.ReadString();
                    calls.Enqueue($"notify {summary} | {body}");
                    using var w = context.CreateReplyWriter("u");
                    // The first id handed out is 1, and a later CloseNotification names the
                    // notification by it.
                    w.WriteUInt32(++next);
                    context.Reply(w.CreateMessage());
                    break;
                }
                case "CloseNotification":
                {
                    var r = request.GetBodyReader();
                    calls.Enqueue("close " + r.ReadUInt32());
                    // A null signature makes a reply with no values; the caller still gets its
                    // answer.
                    using var w = context.CreateReplyWriter(null);
                    context.Reply(w.CreateMessage());
                    break;
                }
                case "GetServerInformation":
                {
                    // The signature promises four strings, so exactly four must be written.
                    using var w = context.CreateReplyWriter("ssss");
                    w.WriteString("stand-in");
                    w.WriteString("tests");
                    w.WriteString("1");
                    w.WriteString("1.2");
                    context.Reply(w.CreateMessage());
                    break;
                }
                default: context.ReplyUnknownMethodError(); break;
            }
            return default;
        }
    }
}
