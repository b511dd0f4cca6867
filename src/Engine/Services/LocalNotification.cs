namespace ManureManor.Engine.Services;

/// <summary>A notification to show at <see cref="FireTime"/> (device local time).</summary>
public sealed record LocalNotification(string Title, string Body, string SmallIcon, DateTime FireTime, string ChannelId);
