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
            var doc = OpenReadable(fileName, active);
            if (doc is null) return false;
            var element = SaveJsonReader.FindValue(doc, key);
            if (element is null) return false;
            if (element.Value.ValueKind == JsonValueKind.Null)
            {
                // Only a number that was not a number is written as null; a text or list may well be.
                if (typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null) ReportProblem(key + " is null, default kept");
                return false;
            }
            var problems = new ReadProblems();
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
                foreach (var problem in problems.Lines()) ReportProblem(problem);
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
            SaveFiles.CopyAside(source, copy);
            DamagedCopyPath = copy;
            Log.Warning("[SAVE] part of the save could not be read; the file as it was is kept as " + copy);
            PruneCopies();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SAVE] could not keep a copy of the damaged save: " + e.Message);
        }
    }

    /// <summary>
    /// The parsed file; for the game's own file, the newest readable backup when the save cannot be read
    /// at all or is missing without a new farm having been asked for. Null when there is nothing to read.
    /// </summary>
    /// <summary>
    /// Whether the file reads and parses as it is now, said to no one. The parse is the one the reads that
    /// follow use, so checking first costs nothing more.
    /// </summary>
    internal bool ParsesNow(string path, SaveCipher active)
    {
        try
        {
            Parsed(path, active);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    JsonDocument Parsed(string path, SaveCipher active) => parsed.Get(path, SaveFiles.ReadBytes, bytes => ParseWhole(SaveFiles.Text(bytes), active));

    JsonDocument? OpenReadable(string fileName, SaveCipher active)
    {
        var path = FilePath(fileName);
        bool own = string.Equals(fileName, defaultFileName, StringComparison.Ordinal);
        if (FileKinds.Of(path) == FileKind.Missing)
        {
            if (!own || UnreadableCopyPath is not null) return own ? OpenBackup(active) : null;
            return OpenMissing(active);
        }
        try
        {
            return Parsed(path, active);
        }
        catch (Exception e) when (IsUnreadable(e) || own && e is UnauthorizedAccessException)
        {
            if (!own) throw;
            if (!ReferenceEquals(e, unreadableFailure))
            {
                // Seen once per run and per content: the next read of the same bytes throws the same failure.
                unreadableFailure = e;
                Log.Exception(e);
                KeepUnreadableCopy(path);
            }
        }
        return OpenBackup(active);
    }

    // A missing save is a lost one unless the player asked for a new farm: the newest good backup stands in.
    JsonDocument? OpenMissing(SaveCipher active)
    {
        if (File.Exists(NewFarmMarkerPath)) return null;
        if (!backupSearched && SaveBackups.List(Application.PersistentDataPath).Count > 0)
        {
            SaveWasMissing = true;
            Log.Warning("[SAVE] there is no save file " + FilePath() + "; looking for the newest good backup");
        }
        return OpenBackup(active);
    }

    JsonDocument? OpenBackup(SaveCipher active)
    {
        var backup = FindReadableBackup(active);
        return backup is null ? null : parsed.Get(backup.Path, SaveFiles.ReadBytes, bytes => ParseWhole(SaveFiles.Text(bytes), active));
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
        UnreadableCopyPath = KeepAside(path, "unreadable");
        checkedFiles.Add(defaultFileName);
        NoticeVersion++;
    }

    /// <summary>
    /// Keeps the file beside itself as save/data.dat.LABEL-TIME and returns that path, or null (logged) when
    /// it cannot. Copied where it can be, so a failing save leaves the file in place; one the game may not
    /// read, or one past the size bound (a copy would cost its size on disk again), is moved aside instead,
    /// where the player can still rescue it.
    /// </summary>
    string? KeepAside(string path, string label)
    {
        var aside = path + "." + label + "-" + Stamp();
        string why = "it is larger than " + (SaveFiles.MaxBytes >> 20) + " MB";
        try
        {
            if (!(FileKinds.Of(path, followLinks: false) == FileKind.Regular && new FileInfo(path).Length > SaveFiles.MaxBytes))
            {
                SaveFiles.CopyAside(path, aside);
                Log.Warning("[SAVE] " + label + " save file kept as " + aside);
                PruneCopies();
                return aside;
            }
        }
        catch (UnauthorizedAccessException e)
        {
            why = e.Message;
        }
        catch (IOException e)
        {
            Log.Warning($"[SAVE] could not keep the {label} save file: {e.Message}");
            return null;
        }
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning($"[SAVE] {label} save file cannot be copied ({why}); moved aside as {aside}");
            PruneCopies();
            return aside;
        }
        catch (Exception m) when (m is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SAVE] could not keep the {label} save file: {m.Message}");
            return null;
        }
    }

    SaveBackup? FindReadableBackup(SaveCipher active)
    {
        if (backupSearched) return restoredBackup;
        backupSearched = true;
        foreach (var b in SaveBackups.List(Application.PersistentDataPath))
        {
            try
            {
                parsed.Get(b.Path, SaveFiles.ReadBytes, bytes => ParseWhole(SaveFiles.Text(bytes), active));
                restoredBackup = b;
                Log.Warning("[SAVE] the save " + (SaveWasMissing ? "is missing" : "could not be read") + "; loading the backup " + b.Path);
                NoticeVersion++;
                return b;
            }
            catch (Exception e) when (IsUnreadable(e) || e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[SAVE] backup {b.Path} cannot be read either: {e.Message}");
            }
        }
        return null;
    }

    static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
}
