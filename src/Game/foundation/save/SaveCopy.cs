namespace ManureManor.Game.Foundation.Save;

/// <summary>A damaged or unreadable save kept beside the save, and when it was kept.</summary>
public sealed record SaveCopy(string Path, SaveCopyKind Kind, DateTime KeptAtUtc, long Bytes);
