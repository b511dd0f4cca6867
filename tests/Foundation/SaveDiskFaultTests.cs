/*
 * Simulates a disk that refuses writes and checks the store's recovery and its reporting. Each
 * test makes a starting state, calls Break to bring on a fault, saves again, and in most cases
 * calls Mend and saves once more. Two faults work by replacing the static AtomicFile.OpenTemp,
 * which is shared by all stores, so it has to be restored after each test. The third puts a plain
 * file where the save directory belongs.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

/// <summary>A disk that refuses the save: the game goes on, the last good file stays, and the failure is said once.</summary>
public class SaveDiskFaultTests : SaveFixture
{
    public enum Fault { DiskFull, ReadOnly, SaveIsAFile }

    [Theory]
    [InlineData(Fault.DiskFull, SaveFailureKind.DiskFull)]
    [InlineData(Fault.ReadOnly, SaveFailureKind.NoPermission)]
    [InlineData(Fault.SaveIsAFile, SaveFailureKind.Other)]
    public void AFailingDiskKeepsTheLastGoodFileAndTheGameAndSaysSoOnceUntilASaveGetsThrough(Fault fault, SaveFailureKind kind)
    {
        Store.SetData("level", 1);
        OpenSaving();
        Store.Save();
        var good = File.ReadAllBytes(DataFile);
        // Taken after the good save, so the later comparison counts only the notices caused by the
        // fault.
        int notices = Store.NoticeVersion;

        Store.SetData("level", 2);
        Break(fault);
        // Five failing attempts must give one notice and one logged failure, or autosave would
        // repeat the message for as long as the disk stays bad.
        for (int i = 0; i < 5; i++) Store.Save();

        // SaveIsAFile deletes the save directory itself, so no last good file is left to compare
        // in that case.
        if (fault != Fault.SaveIsAFile) Assert.Equal(good, File.ReadAllBytes(DataFile));
        // The full disk leaves a partly written temp file, and the store has to remove it after
        // the failure.
        Assert.Empty(Directory.GetFiles(DataDir, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories));
        Assert.Equal(kind, Store.SaveFailure);
        Assert.Equal(notices + 1, Store.NoticeVersion);
        var failures = Logs.Where(l => l.level != LogLevel.Message && l.text.Contains("Exception", StringComparison.Ordinal)).ToList();
        Assert.Single(failures);
        Assert.Equal(1, SavedEvents);

        Mend(fault);
        // The first save that gets through clears the failure, logs the recovery and writes the
        // newest value, 2.
        Store.Save();
        Assert.Equal(SaveFailureKind.None, Store.SaveFailure);
        Assert.Contains(Logs, l => l.text == "[SAVE] saving works again");
        int level = 0;
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(2, level);
    }

    [Fact]
    public void EachKindOfFailureIsLoggedOnceNotEachAttempt()
    {
        Store.SetData("level", 1);
        OpenSaving();
        Break(Fault.DiskFull);
        Store.Save();
        Store.Save();
        Break(Fault.ReadOnly);
        Store.Save();
        Store.Save();
        // Four attempts fail in two ways, so two exceptions are logged: a change of kind is news,
        // a repeat is not.
        Assert.Equal(2, Logs.Count(l => l.level == LogLevel.Exception));
        Assert.Equal(SaveFailureKind.NoPermission, Store.SaveFailure);
    }

    // The copy at load can fail on a full disk too; the save must then not leave the game without any file to fall back from.
    [Theory]
    [InlineData(Fault.DiskFull)]
    [InlineData(Fault.ReadOnly)]
    public void AnUnreadableSaveStaysInPlaceWhileTheSaveThatWouldReplaceItFails(Fault fault)
    {
        var backups = SaveBackups.DirectoryFor(DataDir);
        Directory.CreateDirectory(backups);
        // This backup is what the next start falls back on. Its level is 6, which differs from the
        // default of 1 used in the read below.
        File.WriteAllText(Path.Combine(backups, "data-20261201-100000.dat"), Cipher.Encrypt("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":6}]}"));
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        File.WriteAllText(DataFile, "spoilt");
        Store.SetData("level", 6);
        OpenSaving();
        Break(fault);
        Store.Save();

        // The spoilt file may be moved aside only when a new one can take its place, so the failed
        // save leaves it where it was.
        Assert.Equal("spoilt", File.ReadAllText(DataFile));
        // A second controller plays the next start of the game. It has been handed no values, so
        // its 6 must come from the backup.
        var nextStart = new GameObject("NextStart").AddComponent<SaveController>();
        int level = 1;
        Assert.True(nextStart.TryGetData("level", ref level));
        Assert.Equal(6, level);

        Mend(fault);
        Store.Save();
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DataFile)!, "data.dat.unreadable-*"));
        Assert.Equal("spoilt", File.ReadAllText(aside));
    }

    void Break(Fault fault)
    {
        // The first two faults let the directory stand and fail when the temp file is written or
        // opened. The last one fails earlier, because no directory can exist where a file stands.
        switch (fault)
        {
            case Fault.DiskFull:
                AtomicFile.OpenTemp = path => new FullDiskStream(path);
                break;
            case Fault.ReadOnly:
                AtomicFile.OpenTemp = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
                break;
            case Fault.SaveIsAFile:
                Directory.Delete(Path.Combine(DataDir, "save"), recursive: true);
                File.WriteAllText(Path.Combine(DataDir, "save"), "not a directory");
                break;
        }
    }

    void Mend(Fault fault)
    {
        AtomicFile.OpenTemp = AtomicFile.DefaultOpenTemp;
        // Removing the blocking file is enough, as the next save creates the directory again.
        if (fault == Fault.SaveIsAFile) File.Delete(Path.Combine(DataDir, "save"));
    }

    public override void Dispose()
    {
        var save = Path.Combine(DataDir, "save");
        // File.Exists is false for a directory, so a normal save folder is left for the fixture to
        // delete.
        if (File.Exists(save)) File.Delete(save);
        base.Dispose();
    }

    /// <summary>Takes the first bytes onto the real disk, then runs out of space, as a full disk does.</summary>
    sealed class FullDiskStream(string path) : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None)
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // At most 10 bytes are written, and the flush pushes them to the file before the
            // error. Even a write of 4 bytes, which would fit, ends in the exception.
            base.Write(buffer, offset, Math.Min(count, 10));
            base.Flush();
            throw new IOException($"No space left on device : '{Name}'", 28);
        }
    }
}
