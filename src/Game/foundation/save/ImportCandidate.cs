namespace ManureManor.Game.Foundation.Save;

/// <summary>A farm offered for import that passed every check: its encrypted save, what it holds, and the game version that wrote it (null for a bare save file).</summary>
public sealed record ImportCandidate(string EncryptedSave, SaveSummary Summary, string? GameVersion, string Source);
