namespace ManureManor.Game.Foundation.Save;

/// <summary>Why a copy of the save was kept beside it: part of it could not be read, or none of it.</summary>
public enum SaveCopyKind { Damaged, Unreadable }
