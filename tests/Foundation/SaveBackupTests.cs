/*
 * Covers the backups kept of a save: when one is made, which ones stay, and how they stand in for
 * a save that cannot be read. Some tests go through the Store as the game would, saving and
 * reading by key; others call SaveBackups directly with chosen times, so days can pass without
 * waiting. Backups are files named data-date-time.dat, and tests plant their own by writing such
 * names. List puts the backup to be read first at index 0, which most checks here rely on.
 */
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

/// <summary>The rolling backups of good saves, and what a save that cannot be read at all falls back to.</summary>
public class SaveBackupTests : SaveFixture
{
    string BackupDir => SaveBackups.DirectoryFor(DataDir);

    [Fact]
    public void TheFirstSaveAndTheSaveAtQuitAreBackedUpButNotEveryAutosave()
    {
        Store.SetData("level", 3);
        OpenSaving();
        Store.Save();
        var first = File.ReadAllText(DataFile);
        // The backup is the save file's own text, so the two can be compared without decrypting
        // either.
        Assert.Equal(first, File.ReadAllText(SaveBackups.List(DataDir)[0].Path));

        Store.SetData("level", 4);
        Store.Save();
        // The second save follows at once, within the interval, so the newest backup must still
        // hold level 3.
        Assert.Equal(first, File.ReadAllText(SaveBackups.List(DataDir)[0].Path));

        Runtime.NotifyQuit();
        Assert.Equal(File.ReadAllText(DataFile), File.ReadAllText(SaveBackups.List(DataDir)[0].Path));
        // Shows that the save really changed since the first backup; otherwise the check above
        // would pass even if quitting backed up nothing.
        Assert.NotEqual(first, File.ReadAllText(DataFile));
    }

    [Fact]
    public void TheNewestFiveAndTheFirstOfEachOfTheLastThreeDaysAreKept()
    {
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        // Any text will do: Add copies the file without requiring a readable save.
        File.WriteAllText(DataFile, "x");
        var day0 = new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);
        var written = new List<DateTime>();
        // Twenty backups: four a day, ten minutes apart, on five days.
        for (int day = 0; day < 5; day++)
            for (int k = 0; k < 4; k++)
            {
                var t = day0.AddDays(day).AddMinutes(10 * k);
                written.Add(t);
                SaveBackups.Add(DataDir, DataFile, t);
            }
        var kept = SaveBackups.List(DataDir).Select(b => b.SavedAtUtc).OrderBy(t => t).ToList();
        // The newest five are the four of the last day and the 12:30 one of the day before. The
        // 12:00 ones of the last three days join them, but that of the last day is already among
        // the five, hence Distinct: seven remain.
        var expected = written.OrderByDescending(t => t).Take(5)
            .Concat(new[] { day0.AddDays(2), day0.AddDays(3), day0.AddDays(4) })
            .Distinct().OrderBy(t => t).ToList();
        Assert.Equal(expected, kept);
    }

    [Fact]
    public void AnUnreadableSaveIsReplacedByTheNewestReadableBackupAndKeptAside()
    {
        Directory.CreateDirectory(BackupDir);
        File.WriteAllText(Path.Combine(BackupDir, "data-20261201-100000.dat"), Cipher.Encrypt("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":6}]}"));
        // The newer backup is spoilt as well, so the search must go past it to the one of the day
        // before.
        File.WriteAllText(Path.Combine(BackupDir, "data-20261202-100000.dat"), "spoilt too");
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        File.WriteAllText(DataFile, "spoilt");

        int level = 1;
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(6, level);
        Assert.EndsWith("data-20261201-100000.dat", Store.RestoredBackup!.Path);
        // The spoilt text itself is kept under another name, so nothing is lost by falling back to
        // a backup.
        Assert.Equal("spoilt", File.ReadAllText(Store.UnreadableCopyPath!));
        // Asking again reads the same backup without saying it all again.
        int logged = Logs.Count;
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(logged, Logs.Count);
    }

    [Fact]
    public void APartlyReadableSaveIsCopiedAsItWasBeforeTheFirstSaveOverwritesIt()
    {
        // The file decrypts and parses, but money holds text where a number is asked for. Only
        // that value may fail; level must still be read.
        const string json = "{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"money\",\"Value\":\"lots\"},{\"Key\":\"level\",\"Value\":4}]}";
        WriteJson(json);
        var original = File.ReadAllText(DataFile);
        double money = 0;
        int level = 1;
        Assert.False(Store.TryGetData("money", ref money));
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(4, level);
        // The copy already exists after reading, before any save has had a chance to overwrite the
        // file.
        Assert.Equal(original, File.ReadAllText(Store.DamagedCopyPath!));
        Assert.Contains(Store.LoadProblems, p => p.StartsWith("money left out", StringComparison.Ordinal));

        Store.SetData("level", level);
        OpenSaving();
        Store.Save();
        // Still the old text: saving must not refresh the copy with the new content.
        Assert.Equal(original, File.ReadAllText(Store.DamagedCopyPath!));
    }

    [Fact]
    public void KeepingACopyAndRestoringABackupLeaveTheReplacedSaveBeside()
    {
        // Without a save there is nothing to copy, and the answer is null rather than an
        // exception.
        Assert.Null(SaveBackups.KeepCopyOfCurrentSave(DataDir, "new-farm"));
        WriteJson("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":9}]}");
        var current = File.ReadAllText(DataFile);
        var copy = SaveBackups.KeepCopyOfCurrentSave(DataDir, "new-farm")!;
        Assert.Equal(current, File.ReadAllText(copy));
        Assert.StartsWith(DataFile + ".new-farm-", copy);

        Directory.CreateDirectory(BackupDir);
        var backupText = Cipher.Encrypt("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":2}]}");
        File.WriteAllText(Path.Combine(BackupDir, "data-20261201-100000.dat"), backupText);
        // Restore puts the backup in place byte for byte and returns the path where the replaced
        // save now lies.
        var kept = SaveBackups.Restore(DataDir, SaveBackups.List(DataDir)[0])!;
        Assert.Equal(backupText, File.ReadAllText(DataFile));
        Assert.Equal(current, File.ReadAllText(kept));
    }

    // A clock put forward (to skip the wait for earnings) and then set back: what is played after must still be backed up.
    [Fact]
    public void AfterTheClockIsSetBackTheNewestSaveIsStillKeptAndReadFirst()
    {
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        var ahead = new DateTime(2026, 12, 20, 12, 0, 0, DateTimeKind.Utc);
        // Eight backups, two a day over four days since k / 2 is a whole division. That is more
        // than retention keeps, so the next Add has to prune.
        for (int k = 0; k < 8; k++)
        {
            File.WriteAllText(DataFile, "ahead " + k);
            SaveBackups.Add(DataDir, DataFile, ahead.AddDays(k / 2).AddMinutes(10 * k));
        }
        // Earlier than every stamp so far. Sorted by stamp alone, this backup would come last and
        // be the first to be pruned.
        var back = ahead.AddDays(-3);
        File.WriteAllText(DataFile, "played after");
        SaveBackups.Add(DataDir, DataFile, back);
        Assert.Equal("played after", File.ReadAllText(SaveBackups.List(DataDir)[0].Path));

        // One copy per interval still, not one on every autosave.
        Assert.False(SaveBackups.Due(DataDir, back.AddSeconds(30)));
        // The interval counts from the copy made last, not from the latest stamp; measured against
        // the stamps still ahead, no backup would fall due for days.
        Assert.True(SaveBackups.Due(DataDir, back + SaveBackups.Interval));
        File.WriteAllText(DataFile, "played later");
        SaveBackups.Add(DataDir, DataFile, back + SaveBackups.Interval);
        var list = SaveBackups.List(DataDir);
        Assert.Equal(new[] { "played later", "played after" }, list.Take(2).Select(b => File.ReadAllText(b.Path)));
    }

    [Fact]
    public void ACopyCutShortByACrashIsClearedByTheNextBackup()
    {
        Directory.CreateDirectory(BackupDir);
        // The .tmp ending marks a copy that was never finished. It must neither be listed nor
        // survive the next Add.
        var cut = Path.Combine(BackupDir, "data-20261201-100000.dat.tmp");
        File.WriteAllText(cut, "half a cop");
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        File.WriteAllText(DataFile, "whole");
        SaveBackups.Add(DataDir, DataFile, new DateTime(2026, 12, 1, 10, 5, 0, DateTimeKind.Utc));
        Assert.False(File.Exists(cut));
        Assert.Equal("whole", File.ReadAllText(Assert.Single(SaveBackups.List(DataDir)).Path));
    }

    [Fact]
    public void ABackupNamedAtTheEndOfTimeLeavesLaterBackupsWorking()
    {
        Directory.CreateDirectory(BackupDir);
        // One second short of the last moment DateTime can hold: adding even a second to this
        // stamp throws, so any time arithmetic on it has to allow for that.
        File.WriteAllText(Path.Combine(BackupDir, "data-99991231-235959.dat"), "from the end of time");
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        var now = new DateTime(2026, 12, 20, 12, 0, 0, DateTimeKind.Utc);
        for (int k = 0; k < 3; k++)
        {
            File.WriteAllText(DataFile, "played " + k);
            SaveBackups.Add(DataDir, DataFile, now.AddMinutes(10 * k));
        }
        var texts = SaveBackups.List(DataDir).Select(b => File.ReadAllText(b.Path)).ToList();
        // The far-off stamp stays in front, while the three later backups are all kept, newest
        // first.
        Assert.Equal(new[] { "from the end of time", "played 2", "played 1", "played 0" }, texts);
    }

    /// <summary>
    /// The first text is no save at all; the second is valid JSON once decrypted but lacks
    /// DataObjects. Both must be refused alike.
    /// </summary>
    public static TheoryData<string, string> UnrestorableBackups => new()
    {
        { "not a save at all", "cannot be read" },
        { "{\"FileName\":\"data\"}", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(UnrestorableBackups))]
    public void ABackupThatCannotBeReadIsNotRestoredAndTheSaveStaysAsItWas(string backupJsonOrText, string message)
    {
        WriteJson("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":9}]}");
        var current = File.ReadAllText(DataFile);
        Directory.CreateDirectory(BackupDir);
        // Text starting with a brace is encrypted as a real save would be, so it fails on its
        // content and not on decryption.
        var text = backupJsonOrText.StartsWith('{') ? Cipher.Encrypt(backupJsonOrText) : backupJsonOrText;
        File.WriteAllText(Path.Combine(BackupDir, "data-20261201-100000.dat"), text);

        var e = Assert.Throws<InvalidDataException>(() => SaveBackups.Restore(DataDir, SaveBackups.List(DataDir)[0]));
        Assert.Contains(message, e.Message);
        Assert.Equal(current, File.ReadAllText(DataFile));
        // No before-restore copy may appear: the backup has to be judged before the current save
        // is touched.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(DataFile)!, "data.dat.before-restore-*"));
    }
}
