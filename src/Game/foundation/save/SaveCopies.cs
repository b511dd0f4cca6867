using System.Globalization;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// The damaged and unreadable copies kept in DATA/save, and their bound: the newest ten and every one
/// younger than seven days stay, and the save files together stay under <see cref="SizeBound"/>. A save
/// damaged on every start would otherwise fill the disk.
/// </summary>
public static class SaveCopies
{
    public const int KeepNewest = 10;
    public static readonly TimeSpan KeepYoungerThan = TimeSpan.FromDays(7);
    /// <summary>Bytes the save, its backups and its kept copies may take together.</summary>
    public const long SizeBound = 32L * 1024 * 1024;
    const string Stamp = "yyyyMMdd'T'HHmmss'Z'";

    static readonly (string Infix, SaveCopyKind Kind)[] kinds = [(".damaged-", SaveCopyKind.Damaged), (".unreadable-", SaveCopyKind.Unreadable)];

    static string SaveDirectory(string dataDir) => Path.Combine(dataDir, "save");

    /// <summary>The kept copies, newest first.</summary>
    public static IReadOnlyList<SaveCopy> List(string dataDir)
    {
        var result = new List<SaveCopy>();
        var dir = SaveDirectory(dataDir);
        if (!Directory.Exists(dir)) return result;
        string prefix = SaveController.defaultFileName + ".dat";
        foreach (var file in new DirectoryInfo(dir).EnumerateFiles(prefix + ".*"))
        {
            foreach (var (infix, kind) in kinds)
            {
                if (!file.Name.StartsWith(prefix + infix, StringComparison.Ordinal)) continue;
                var stamp = file.Name[(prefix.Length + infix.Length)..];
                // A copy whose name says no time still counts, by the time it was written.
                var when = DateTime.TryParseExact(stamp, Stamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var t)
                    ? t : file.LastWriteTimeUtc;
                result.Add(new SaveCopy(file.FullName, kind, when, file.Length));
            }
        }
        result.Sort(static (a, b) => b.KeptAtUtc.CompareTo(a.KeptAtUtc));
        return result;
    }

    /// <summary>Removes the copies no longer kept and logs each; returns their paths.</summary>
    public static IReadOnlyList<string> Prune(string dataDir, DateTime utcNow)
    {
        var copies = List(dataDir);
        var removed = new List<string>();
        var kept = new List<SaveCopy>();
        for (int i = 0; i < copies.Count; i++)
        {
            if (i < KeepNewest || utcNow - copies[i].KeptAtUtc < KeepYoungerThan) kept.Add(copies[i]);
            else Remove(copies[i], "older than seven days and not among the newest ten", removed);
        }
        // Past the size bound even young copies go, oldest first: a full disk would stop the save itself.
        long total = SaveFilesSize(dataDir);
        for (int i = kept.Count - 1; i >= KeepNewest && total > SizeBound; i--)
        {
            if (Remove(kept[i], $"the save files take more than {SizeBound / (1024 * 1024)} MB", removed)) total -= kept[i].Bytes;
        }
        return removed;
    }

    /// <summary>Bytes of the save, its kept copies and the backups.</summary>
    public static long SaveFilesSize(string dataDir)
    {
        long total = 0;
        foreach (var dir in new[] { SaveDirectory(dataDir), SaveBackups.DirectoryFor(dataDir) })
        {
            if (!Directory.Exists(dir)) continue;
            foreach (var file in new DirectoryInfo(dir).EnumerateFiles()) total += file.Length;
        }
        return total;
    }

    static bool Remove(SaveCopy copy, string why, List<string> removed)
    {
        try
        {
            File.Delete(copy.Path);
            removed.Add(copy.Path);
            Log.Message($"[SAVE] removed the {copy.Kind.ToString().ToLowerInvariant()} copy {copy.Path}: {why}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SAVE] could not remove {copy.Path}: {e.Message}");
            return false;
        }
    }
}
