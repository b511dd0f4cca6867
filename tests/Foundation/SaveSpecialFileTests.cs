/*
 * Checks what the store loads, reports and writes when the save is missing, is a link, or is a
 * pipe, folder, device link or huge file. A test lays out the disk first, with Backup writing
 * encrypted farms under dated names, and only then reads through ReadLevel, because the store's
 * answer depends on what it finds there. The level tells which source won: 6 or 5 from a backup, 1
 * when nothing was loaded. Tests that go on to save call OpenSaving before Store.Save. Work that
 * could block on a special file goes through Watched, which limits the wait to thirty seconds.
 */
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

/// <summary>
/// A save that is missing, or not a plain file: a pipe, a link to a device, a folder, a file far larger
/// than any farm. None may hang the start; the newest good backup stands in and is said to.
/// </summary>
public class SaveSpecialFileTests : SaveFixture
{
    const string GoodJson = "{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":6}]}";
    const string OlderJson = "{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":5}]}";

    string BackupDir => SaveBackups.DirectoryFor(DataDir);

    string Backup(string stamp, string json)
    {
        Directory.CreateDirectory(BackupDir);
        var path = Path.Combine(BackupDir, "data-" + stamp + ".dat");
        File.WriteAllText(path, Cipher.Encrypt(json));
        return path;
    }

    // On a watched thread: a read or save that blocks fails the test instead of hanging the run.
    static T Watched<T>(Func<T> work, string what)
    {
        // Wait throws if the work itself failed, so an exception inside it also fails the test.
        // Work that blocks is not cancelled: its thread stays stuck while the test reports the
        // failure.
        var task = Task.Run(work);
        Assert.True(task.Wait(TimeSpan.FromSeconds(30)), what + " did not return");
        return task.Result;
    }

    int ReadLevel() => Watched(() =>
    {
        // TryGetData's result is ignored on purpose: a level that is missing or unreadable leaves
        // the 1 set here, a value neither backup text holds.
        int level = 1;
        Store.TryGetData("level", ref level);
        return level;
    }, "reading the save");

    [Fact]
    public void AMissingSaveBesideGoodBackupsLoadsTheNewestGoodOneAndSaysSo()
    {
        Backup("20261201-100000", OlderJson);
        Backup("20261202-100000", GoodJson);
        // The newest stamp holds text that does not decrypt to a farm, so the store has to step
        // back one. Getting 6 proves it stopped at 2 December and did not go on to 1 December,
        // which holds 5.
        File.WriteAllText(Path.Combine(BackupDir, "data-20261203-100000.dat"), "spoilt");
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);

        Assert.Equal(6, ReadLevel());
        Assert.True(Store.SaveWasMissing);
        Assert.EndsWith("data-20261202-100000.dat", Store.RestoredBackup!.Path);
        Assert.Contains(Logs, l => l.text.Contains("there is no save file", StringComparison.Ordinal));

        // The first save writes the farm the backup held back in place.
        Store.SetData("level", 6);
        OpenSaving();
        Store.Save();
        Assert.Contains("\"level\",\"Value\":6", ReadJson());
    }

    [Fact]
    public void AMissingSaveFolderBesideABackupLoadsItToo()
    {
        Backup("20261202-100000", GoodJson);
        Assert.Equal(6, ReadLevel());
        Assert.True(Store.SaveWasMissing);
    }

    [Fact]
    public void ANewFarmAskedForStartsOverUntilItsFirstSave()
    {
        Backup("20261202-100000", GoodJson);
        // The mark has to be set before the first read, or the backup's 6 would be loaded. With it
        // the level stays 1 and no loss is reported; the save below then removes the marker file.
        Store.MarkNewFarm();
        Assert.Equal(1, ReadLevel());
        Assert.Null(Store.RestoredBackup);
        Assert.False(Store.SaveWasMissing);

        Store.SetData("level", 1);
        OpenSaving();
        Store.Save();
        Assert.False(File.Exists(Store.NewFarmMarkerPath));
    }

    [Fact]
    public void AFirstStartWithNoBackupsIsNoLoss()
    {
        Assert.Equal(1, ReadLevel());
        Assert.False(Store.SaveWasMissing);
        Assert.Null(Store.RestoredBackup);
        // Still zero after a read, so a plain first start raises no notice for the player.
        Assert.Equal(0, Store.NoticeVersion);
    }

    /// <summary>
    /// One case for each kind SpecialFiles can make. The tests compare these strings by their exact
    /// text, so a kind renamed there would slip past the matching checks below without failing
    /// them.
    /// </summary>
    public static TheoryData<string> SpecialSaves => new(SpecialFiles.Kinds);

    [Theory]
    [MemberData(nameof(SpecialSaves))]
    public void ASaveThatIsNoPlainFileIsNotReadAndTheBackupStandsIn(string kind)
    {
        // On other systems the case returns here and counts as passed, since mkfifo and /dev/zero
        // are Unix things.
        if (!OperatingSystem.IsLinux()) return;
        Backup("20261202-100000", GoodJson);
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        SpecialFiles.Make(DataFile, kind);

        Assert.Equal(6, ReadLevel());
        Assert.Equal(6, ReadLevel());
        Assert.NotNull(Store.RestoredBackup);
        // Said once however often it is read.
        Assert.Single(Logs, l => l.level == ManureManor.Engine.Core.LogLevel.Exception);
        // A link is kept as a link, never as the endless device behind it; a pipe or folder is not copied at all.
        if (kind == "link to /dev/zero") Assert.Equal("/dev/zero", new FileInfo(Store.UnreadableCopyPath!).LinkTarget);
        // 200L << 20 is 209,715,200 bytes, the length SpecialFiles gave the file, so the copy was
        // not cut short.
        if (kind == "200 MB file") Assert.Equal(200L << 20, new FileInfo(Store.UnreadableCopyPath!).Length);
        if (kind is "pipe" or "folder") Assert.Null(Store.UnreadableCopyPath);

        Store.SetData("level", 6);
        OpenSaving();
        Watched(() => { Store.Save(); return 0; }, "saving over the special file");
        // With a folder in the save's place the test asks only that Save returns; there is no
        // claim about what was written.
        if (kind != "folder") Assert.Contains("\"level\",\"Value\":6", ReadJson());
    }

    [Theory]
    [MemberData(nameof(SpecialSaves))]
    public void ABackupThatIsNoPlainFileIsPassedOver(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The good backup is the older one and the special file carries the newer stamp, so it is
        // tried first if order alone decides. The spoilt save further down is what sends the store
        // to the backups at all.
        Backup("20261201-100000", GoodJson);
        Directory.CreateDirectory(BackupDir);
        SpecialFiles.Make(Path.Combine(BackupDir, "data-20261202-100000.dat"), kind);
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        File.WriteAllText(DataFile, "spoilt");

        Assert.Equal(6, ReadLevel());
        Assert.EndsWith("data-20261201-100000.dat", Store.RestoredBackup!.Path);
    }

    [Fact]
    public void ALinkedSaveIsReadThroughItsLinkAndCopiedAsALink()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        var elsewhere = Path.Combine(DataDir, "elsewhere.dat");
        // The file decrypts and parses, but the level is text where a number is wanted. So only
        // that value is lost: money still reads 2.5, level keeps its 1, and the copy is found
        // under DamagedCopyPath, not UnreadableCopyPath.
        File.WriteAllText(elsewhere, Cipher.Encrypt("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":\"x\"},{\"Key\":\"money\",\"Value\":2.5}]}"));
        File.CreateSymbolicLink(DataFile, elsewhere);

        double money = 0;
        Assert.True(Store.TryGetData("money", ref money));
        Assert.Equal(2.5, money);
        Assert.Equal(1, ReadLevel());
        Assert.Equal(elsewhere, new FileInfo(Store.DamagedCopyPath!).LinkTarget);
    }
}
