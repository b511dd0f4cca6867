namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// A farm offered for import that passed every check: its encrypted save, what it holds, the game version its
/// export line names (null for a bare save file), and the name of the file it came in (null for the clipboard).
/// </summary>
public sealed record ImportCandidate(string EncryptedSave, SaveSummary Summary, string? GameVersion, string? FileName);
