using System.Globalization;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// The rolling copies of good saves in DATA/backups: the newest five, and the first one of each of the
/// last three play days, so a save spoiled today can still go back to yesterday's farm.
/// </summary>
public static class SaveBackups
{
    public const int KeepNewest = 5;
    public const int KeepDays = 3;
    /// <summary>A new copy at most this often while playing; pause and quit always make one.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(5);
    const string Prefix = "data-";
    const string Stamp = "yyyyMMdd'-'HHmmss";

    public static string DirectoryFor(string dataDir) => Path.Combine(dataDir, "backups");

    /// <summary>The backups, newest first.</summary>
    public static IReadOnlyList<SaveBackup> List(string dataDir)
    {
        var dir = DirectoryFor(dataDir);
        var result = new List<SaveBackup>();
        if (!Directory.Exists(dir)) return result;
        foreach (var path in Directory.GetFiles(dir, Prefix + "*.dat"))
        {
            var name = Path.GetFileNameWithoutExtension(path)[Prefix.Length..];
            if (DateTime.TryParseExact(name, Stamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var when))
                result.Add(new SaveBackup(path, when));
        }
        result.Sort(static (a, b) => b.SavedAtUtc.CompareTo(a.SavedAtUtc));
        return result;
    }

    /// <summary>Copies a just-written save into the backups and drops the ones no longer kept.</summary>
    public static string Add(string dataDir, string savePath, DateTime utcNow)
    {
        var dir = DirectoryFor(dataDir);
        Directory.CreateDirectory(dir);
        RemoveUnfinished(dir);
        // After the clock was set back the names must still sort in the order written, or pruning drops the newest.
        var list = List(dataDir);
        var stamp = list.Count > 0 && list[0].SavedAtUtc > utcNow ? After(list[0].SavedAtUtc, utcNow) : utcNow;
        var target = Path.Combine(dir, Prefix + stamp.ToString(Stamp, CultureInfo.InvariantCulture) + ".dat");
        AtomicFile.WriteAllText(target, SaveFiles.ReadText(savePath));
        File.SetLastWriteTimeUtc(target, utcNow);
        Prune(dataDir);
        return target;
    }

    // A second after the newest name; one at the end of time leaves nothing after it, so the clock's own time is used.
    static DateTime After(DateTime newest, DateTime utcNow) => newest < latestName ? newest.AddSeconds(1) : utcNow;

    static readonly DateTime latestName = new(9999, 12, 31, 23, 59, 59, DateTimeKind.Utc);

    // A copy cut short by a crash (kill -9 mid-write) is never finished; only one game writes here, so any left is stale.
    static void RemoveUnfinished(string dir)
    {
        foreach (var temp in Directory.GetFiles(dir, Prefix + "*.dat" + AtomicFile.TempSuffix))
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* tried again with the next copy */ }
        }
    }

    public static bool Due(string dataDir, DateTime utcNow)
    {
        var list = List(dataDir);
        if (list.Count == 0) return true;
        if (list[0].SavedAtUtc <= utcNow) return utcNow - list[0].SavedAtUtc >= Interval;
        // Named ahead of the clock: the time it was written says how long ago that was.
        var age = utcNow - File.GetLastWriteTimeUtc(list[0].Path);
        return age < TimeSpan.Zero || age >= Interval;
    }

    static void Prune(string dataDir)
    {
        var list = List(dataDir);
        var keep = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count && i < KeepNewest; i++) keep.Add(list[i].Path);
        // Oldest first, so the first copy of each day wins.
        var days = new List<DateTime>();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var day = list[i].SavedAtUtc.ToLocalTime().Date;
            if (days.Contains(day)) continue;
            days.Add(day);
        }
        days.Sort();
        var lastDays = days.Skip(Math.Max(0, days.Count - KeepDays)).ToHashSet();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var day = list[i].SavedAtUtc.ToLocalTime().Date;
            if (lastDays.Remove(day)) keep.Add(list[i].Path);
        }
        foreach (var b in list)
            if (!keep.Contains(b.Path)) File.Delete(b.Path);
    }

    /// <summary>
    /// Keeps a copy of the current save beside it (save/data.dat.LABEL-TIME) and returns its path, or null
    /// when there is no save. For anything about to replace the farm: a restore, a new farm.
    /// </summary>
    public static string? KeepCopyOfCurrentSave(string dataDir, string label)
    {
        var path = Path.Combine(dataDir, "save", SaveController.defaultFileName + ".dat");
        if (!File.Exists(path)) return null;
        var copy = path + "." + label + "-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        SaveFiles.CopyAside(path, copy);
        return copy;
    }

    /// <summary>Puts a readable backup in place of the save; the save it replaces is kept as a copy first.</summary>
    public static string? Restore(string dataDir, SaveBackup backup)
    {
        // An unreadable backup in place of the save would only make the next start fall back to another one.
        var cipher = SaveSettings.Load() ?? throw new InvalidDataException("the save key is missing, so no backup can be read");
        if (!SaveController.IsReadable(backup.Path, cipher)) throw new InvalidDataException("it cannot be read as a save; the save is left as it was");
        var kept = KeepCopyOfCurrentSave(dataDir, "before-restore");
        var saveDir = Path.Combine(dataDir, "save");
        Directory.CreateDirectory(saveDir);
        AtomicFile.WriteAllText(Path.Combine(saveDir, SaveController.defaultFileName + ".dat"), SaveFiles.ReadText(backup.Path));
        return kept;
    }
}
