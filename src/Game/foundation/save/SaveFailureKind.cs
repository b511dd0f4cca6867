namespace ManureManor.Game.Foundation.Save;

/// <summary>Why the last save did not reach the disk, in the words the player is told.</summary>
public enum SaveFailureKind { None, DiskFull, NoPermission, Other }
