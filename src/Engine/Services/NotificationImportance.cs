namespace ManureManor.Engine.Services;

/// <summary>How loudly a notification channel may interrupt.</summary>
public enum NotificationImportance { None = 0, Low = 2, Default = 3, High = 4 }
