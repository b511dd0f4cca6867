namespace ManureManor.Engine.Services;

/// <summary>The device's local notifications.</summary>
public interface ILocalNotifications
{
    void Initialize();
    void RegisterChannel(NotificationChannel channel);
    void Schedule(LocalNotification notification);
    /// <summary>Cancels every pending notification and clears the shown ones.</summary>
    void CancelAll();
}
