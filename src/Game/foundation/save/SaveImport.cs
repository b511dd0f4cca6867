using System.Globalization;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Checks a farm brought in from outside, pasted as an export line or dropped as a file (an export file or
/// a save's .dat), before anything is changed. A refusal says what is wrong with it.
/// </summary>
public static class SaveImport
{
    /// <summary>No save comes near this; a bigger file is refused before it is read.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>A pasted text; throws <see cref="InvalidDataException"/> saying why it is refused.</summary>
    public static ImportCandidate FromText(string? text, SaveCipher cipher, int maxLevel)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException(Localization.Get("SaveRefusal_ClipboardEmpty"));
        if (text.Length > MaxBytes) throw new InvalidDataException(Localization.Format("SaveRefusal_TextTooLarge", Size(text.Length), Size(MaxBytes)));
        var (encrypted, version) = SaveExport.Decode(text);
        return Check(encrypted, version, null, cipher, maxLevel);
    }

    /// <summary>A dropped file; throws <see cref="InvalidDataException"/> saying why it is refused.</summary>
    public static ImportCandidate FromFile(string path, SaveCipher cipher, int maxLevel)
    {
        string name = Path.GetFileName(path.TrimEnd(Path.DirectorySeparatorChar));
        if (Directory.Exists(path)) throw new InvalidDataException(Localization.Format("SaveRefusal_Folder", name));
        var info = new FileInfo(path);
        if (!info.Exists) throw new InvalidDataException(Localization.Format("SaveRefusal_NoFile", name));
        if (info.Length > MaxBytes) throw new InvalidDataException(Localization.Format("SaveRefusal_FileTooLarge", name, Size(info.Length), Size(MaxBytes)));
        string text;
        try
        {
            // A pipe or device under a file's name would never finish reading.
            text = SaveFiles.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new InvalidDataException(Localization.Format("SaveRefusal_CannotRead", name, e.Message));
        }
        if (text.TrimStart().StartsWith(SaveExport.Prefix, StringComparison.Ordinal))
        {
            var (encrypted, version) = SaveExport.Decode(text);
            return Check(encrypted, version, name, cipher, maxLevel);
        }
        if (!string.Equals(info.Extension, ".dat", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException(Localization.Format("SaveRefusal_NotSaveOrExport", name));
        return Check(text.Trim(), null, name, cipher, maxLevel);
    }

    static ImportCandidate Check(string encrypted, string? version, string? fileName, SaveCipher cipher, int maxLevel)
    {
        using var doc = SaveFileReader.Open(encrypted, cipher);
        var problems = SaveValueCheck.Problems(doc, maxLevel);
        if (problems.Count > 0) throw new InvalidDataException(Localization.Format("SaveRefusal_Values", string.Join("; ", problems)));
        return new ImportCandidate(encrypted, SaveSummary.Of(doc), version, fileName);
    }

    static string Size(long bytes) => bytes >= 1024 * 1024
        ? (bytes / (1024.0 * 1024)).ToString("0.#", CultureInfo.InvariantCulture) + " MB"
        : (bytes / 1024.0).ToString("0.#", CultureInfo.InvariantCulture) + " KB";
}
