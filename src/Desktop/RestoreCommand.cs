/*
 * Lists the save's backups on the console and puts a chosen one back. Both methods read the same
 * list from GameEntry, and the number shown is the index plus one, so a number read from List
 * picks the same entry in Restore as long as the backups have not changed in between. Restore
 * reports a failure on the error stream and returns false, which Main turns into exit code 2.
 */
using System.Globalization;
using ManureManor.Engine.Core;
using ManureManor.Game;

namespace ManureManor.Desktop;

/// <summary>--restore: the backups of the save, newest first, and putting one of them back in place.</summary>
static class RestoreCommand
{
    public static int List(string dataDir)
    {
        var backups = GameEntry.Backups(dataDir);
        if (backups.Count == 0)
        {
            Console.WriteLine($"No backups of the save in {GameEntry.BackupDirectory(dataDir)}.");
            return 0;
        }
        Console.WriteLine($"Backups of the save in {GameEntry.BackupDirectory(dataDir)}, newest first:");
        for (int i = 0; i < backups.Count; i++)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0}  {1:yyyy-MM-dd HH:mm:ss}  {2}", i + 1, backups[i].SavedAtUtc.ToLocalTime(), Path.GetFileName(backups[i].Path)));
        Console.WriteLine("Start the game with --restore N to load backup N; the current save is kept as a copy first.");
        return 0;
    }

    /// <summary>Puts backup <paramref name="number"/> (1 = newest) in place of the save; false, said, when there is none.</summary>
    public static bool Restore(string dataDir, int number)
    {
        var backups = GameEntry.Backups(dataDir);
        // Only the upper end is checked, so callers pass 1 or more; Main sends 0 to List. With 2
        // backups, 3 is refused and 2 picks index 1.
        if (number > backups.Count)
        {
            Console.Error.WriteLine($"manure-manor: --restore: there is no backup {number} ({backups.Count} kept); --restore alone lists them.");
            return false;
        }
        var chosen = backups[number - 1];
        try
        {
            var kept = GameEntry.RestoreBackup(dataDir, number);
            // A null kept means there is no copy of a replaced save to mention.
            Log.Message($"[SAVE] restored the backup {chosen.Path}" + (kept is null ? "" : "; the save it replaced is kept as " + kept));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"manure-manor: --restore: cannot restore {chosen.Path}: {e.Message}");
            return false;
        }
    }
}
