using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ManureManor.Game.Foundation.Save;

// Reading: tolerant, reported once per problem, and falling back to a backup when nothing can be read.
public sealed partial class SaveController
{
    /// <summary>
    /// Reads a key from the file on disk; false (value untouched) when it is absent, null or unreadable.
    /// Parts of a list or record that cannot be read are left out or keep their defaults, and are reported.
    /// </summary>
    public bool TryGetData<T>(string key, ref T value, string fileName = defaultFileName)
    {
        var active = Cipher;
        if (active is null) return false;
        try
        {
            if (!Directory.Exists(DirectoryPath)) return false;
            var path = FilePath(fileName);
            if (!File.Exists(path)) return false;
            using var doc = OpenReadable(path, fileName, active);
            if (doc is null) return false;
            var element = SaveJsonReader.FindValue(doc, key);
            if (element is null) return false;
            if (element.Value.ValueKind == JsonValueKind.Null)
            {
                // Only a number that was not a number is written as null; a text or list may well be.
                if (typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null) ReportProblem(key + " is null, default kept");
                return false;
            }
            var problems = new List<string>();
            try
            {
                value = SaveJsonReader.ConvertTolerant<T>(element.Value, key, problems);
                return true;
            }
            catch (InvalidDataException x)
            {
                // A whole key lost is an error in the log, not only a warning.
                var problem = key + " left out: " + x.Message;
                if (!reportedProblems.Contains(problem)) Log.Exception(new InvalidDataException(problem));
                ReportProblem(problem, quiet: true);
                return false;
            }
            finally
            {
                for (int i = 0; i < problems.Count; i++) ReportProblem(problems[i]);
            }
        }
        catch (Exception e)
        {
            LogFailureOnce(e);
            return false;
        }
    }

    /// <summary>A saved value that was out of its sane range and has been clamped by its owner.</summary>
    public void ReportClamped(string key, string what) => ReportProblem(key + ": " + what);

    void ReportProblem(string problem, bool quiet = false)
    {
        if (!reportedProblems.Add(problem)) return;
        loadProblems.Add(problem);
        if (!quiet) Log.Warning("[SAVE] " + problem);
        if (DamagedCopyPath is null) KeepDamagedCopy();
        NoticeVersion++;
    }

    // The file as it was, before the first save writes back only what could be read.
    void KeepDamagedCopy()
    {
        var source = restoredBackup?.Path ?? FilePath();
        var copy = FilePath() + ".damaged-" + Stamp();
        try
        {
            File.Copy(source, copy, overwrite: true);
            DamagedCopyPath = copy;
            Log.Warning("[SAVE] part of the save could not be read; the file as it was is kept as " + copy);
            PruneCopies();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SAVE] could not keep a copy of the damaged save: " + e.Message);
        }
    }

    /// <summary>The parsed file, or the newest readable backup when the save itself cannot be read at all.</summary>
    JsonDocument? OpenReadable(string path, string fileName, SaveCipher active)
    {
        var text = File.ReadAllText(path);
        if (!string.Equals(text, unreadableText, StringComparison.Ordinal))
        {
            try
            {
                return ParseWhole(text, active);
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                if (!string.Equals(fileName, defaultFileName, StringComparison.Ordinal)) throw;
                unreadableText = text;
                Log.Exception(e);
                KeepUnreadableCopy(path);
            }
        }
        if (!string.Equals(fileName, defaultFileName, StringComparison.Ordinal)) return null;
        var backup = FindReadableBackup(active);
        return backup is null ? null : ParseWhole(File.ReadAllText(backup.Path), active);
    }

    static JsonDocument ParseWhole(string text, SaveCipher active)
    {
        var doc = SaveJsonReader.Parse(active.Decrypt(text));
        // Readable means what a read needs: an object with its values list.
        if (doc.RootElement.ValueKind == JsonValueKind.Object
            && doc.RootElement.TryGetProperty("DataObjects", out var entries)
            && entries.ValueKind == JsonValueKind.Array) return doc;
        doc.Dispose();
        throw new InvalidDataException("the save file has no DataObjects list");
    }

    static bool IsUnreadable(Exception e) =>
        e is FormatException or CryptographicException or JsonException or InvalidDataException or DecoderFallbackException;

    void KeepUnreadableCopy(string path)
    {
        var aside = path + ".unreadable-" + Stamp();
        try
        {
            File.Copy(path, aside, overwrite: true);
            UnreadableCopyPath = aside;
            checkedFiles.Add(defaultFileName);
            Log.Warning("[SAVE] unreadable save file kept as " + aside);
            PruneCopies();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SAVE] could not keep a copy of the unreadable save: " + e.Message);
        }
        NoticeVersion++;
    }

    SaveBackup? FindReadableBackup(SaveCipher active)
    {
        if (backupSearched) return restoredBackup;
        backupSearched = true;
        foreach (var b in SaveBackups.List(Application.PersistentDataPath))
        {
            try
            {
                using var doc = ParseWhole(File.ReadAllText(b.Path), active);
                restoredBackup = b;
                Log.Warning("[SAVE] the save could not be read; loading the backup " + b.Path);
                NoticeVersion++;
                return b;
            }
            catch (Exception e) when (IsUnreadable(e) || e is IOException)
            {
                Log.Warning($"[SAVE] backup {b.Path} cannot be read either: {e.Message}");
            }
        }
        return null;
    }

    static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
}
