namespace ManureManor.Game.Foundation.Save;

/// <summary>One rolling copy of a good save and when it was written.</summary>
public sealed record SaveBackup(string Path, DateTime SavedAtUtc);
