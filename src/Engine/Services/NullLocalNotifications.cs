namespace ManureManor.Engine.Services;

/// <summary>Keeps what was scheduled (nothing is ever shown); tests and the desktop read it back.</summary>
public sealed class NullLocalNotifications : ILocalNotifications
{
    readonly List<NotificationChannel> channels = new();
    readonly List<LocalNotification> pending = new();

    public IReadOnlyList<NotificationChannel> Channels => channels;
    public IReadOnlyList<LocalNotification> Pending => pending;

    public void Initialize() { }

    public void RegisterChannel(NotificationChannel channel)
    {
        channels.RemoveAll(c => c.Id == channel.Id);
        channels.Add(channel);
    }

    public void Schedule(LocalNotification notification) => pending.Add(notification);
    public void CancelAll() => pending.Clear();
}
