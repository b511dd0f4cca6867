using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using Tmds.DBus.Protocol;

namespace ManureManor.Desktop;

/// <summary>
/// Local notifications on the desktop: kept until they fall due on the real clock (the game schedules
/// them only while it is in the background), then shown through the freedesktop notifications service on
/// the session D-Bus, and withdrawn when the player comes back. All bus work is started and finished
/// from <see cref="Pump"/> on the main loop. Without a bus or a service one line says so and nothing is shown.
/// </summary>
sealed class DesktopNotifications : ILocalNotifications, IDisposable
{
    const string Service = "org.freedesktop.Notifications", ObjectPath = "/org/freedesktop/Notifications";

    readonly List<NotificationChannel> channels = new();
    readonly List<LocalNotification> pending = new();
    readonly List<uint> shown = new();
    readonly List<Task<uint>> sending = new();
    readonly Func<DateTime> now;
    readonly double dueWithinSeconds;
    readonly Dictionary<LocalNotification, DateTime> scheduledAt = new();
    Task<DBusConnection>? connecting;
    DBusConnection? connection;
    bool unavailable;
    string unavailableWhy = "";

    /// <summary>Notifications on the session bus.</summary>
    /// <param name="dueWithinSeconds">When positive, a notification falls due at the latest this long after it was scheduled (for trying them out).</param>
    public DesktopNotifications(double dueWithinSeconds = 0, Func<DateTime>? now = null)
    {
        this.dueWithinSeconds = dueWithinSeconds;
        this.now = now ?? (static () => DateTime.Now);
    }

    public IReadOnlyList<LocalNotification> Pending => pending;

    /// <summary>Whether the session bus and its notification service were found, for the developer's status page.</summary>
    public string Status => connection is not null ? "service found" : unavailable ? "not found (" + unavailableWhy + ")" : connecting is not null ? "looking for the service" : "not started";

    public void Initialize()
    {
        if (connecting is not null || unavailable) return;
        string? address = DBusAddress.Session;
        if (string.IsNullOrEmpty(address))
        {
            Unavailable("no session D-Bus");
            return;
        }
        connecting = ConnectAsync(address);
    }

    static async Task<DBusConnection> ConnectAsync(string address)
    {
        var c = new DBusConnection(address);
        try
        {
            await c.ConnectAsync().ConfigureAwait(false);
            // Asks the service itself, so a bus without a notification service is found out now.
            await c.CallMethodAsync(ServerInformation(c), static (m, _) => m.GetBodyReader().ReadString(), null).ConfigureAwait(false);
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    static MessageBuffer ServerInformation(DBusConnection c)
    {
        using var writer = c.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "GetServerInformation");
        return writer.CreateMessage();
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        channels.RemoveAll(c => c.Id == channel.Id);
        channels.Add(channel);
    }

    public void Schedule(LocalNotification notification)
    {
        pending.Add(notification);
        scheduledAt[notification] = now();
    }

    public void CancelAll()
    {
        pending.Clear();
        scheduledAt.Clear();
        foreach (uint id in shown) Close(id);
        shown.Clear();
        // Those still on their way are withdrawn as they arrive.
        foreach (var t in sending) _ = t.ContinueWith(done => { if (done.IsCompletedSuccessfully) Close(done.Result); }, TaskScheduler.Default);
        sending.Clear();
    }

    /// <summary>Called every frame and while in the background: finishes bus work and shows what fell due.</summary>
    public void Pump()
    {
        if (connecting is { IsCompleted: true } c)
        {
            connecting = null;
            if (c.IsCompletedSuccessfully)
            {
                connection = c.Result;
                Log.Message("desktop notifications: shown through " + Service);
            }
            else Unavailable(c.Exception?.InnerException?.Message ?? "no answer");
        }
        for (int i = sending.Count - 1; i >= 0; i--)
        {
            var t = sending[i];
            if (!t.IsCompleted) continue;
            sending.RemoveAt(i);
            if (t.IsCompletedSuccessfully) shown.Add(t.Result);
            else Log.Warning("desktop notifications: could not show one: " + t.Exception?.InnerException?.Message);
        }
        if (pending.Count == 0 || connecting is not null) return;
        var time = now();
        for (int i = 0; i < pending.Count; i++)
        {
            var n = pending[i];
            bool due = n.FireTime <= time || dueWithinSeconds > 0 && (time - scheduledAt[n]).TotalSeconds >= dueWithinSeconds;
            if (!due) continue;
            pending.RemoveAt(i--);
            scheduledAt.Remove(n);
            if (connection is not null) sending.Add(Show(connection, n));
        }
    }

    static Task<uint> Show(DBusConnection c, LocalNotification n)
    {
        using var writer = c.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString("Manure Manor");
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(n.Title);
        writer.WriteString(n.Body);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("category");
        writer.WriteVariantString("game");
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return c.CallMethodAsync(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadUInt32(), null);
    }

    void Close(uint id)
    {
        if (connection is not { } c) return;
        using var writer = c.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u");
        writer.WriteUInt32(id);
        _ = c.CallMethodAsync(writer.CreateMessage()).ContinueWith(static t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted);
    }

    void Unavailable(string why)
    {
        unavailable = true;
        unavailableWhy = why;
        pending.Clear();
        Log.Message($"no desktop notification service ({why}): notifications are not shown");
    }

    public void Dispose() => connection?.Dispose();
}
