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
        int notices = Store.NoticeVersion;

        Store.SetData("level", 2);
        Break(fault);
        for (int i = 0; i < 5; i++) Store.Save();

        if (fault != Fault.SaveIsAFile) Assert.Equal(good, File.ReadAllBytes(DataFile));
        Assert.Empty(Directory.GetFiles(DataDir, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories));
        Assert.Equal(kind, Store.SaveFailure);
        Assert.Equal(notices + 1, Store.NoticeVersion);
        var failures = Logs.Where(l => l.level != LogLevel.Message && l.text.Contains("Exception", StringComparison.Ordinal)).ToList();
        Assert.Single(failures);
        Assert.Equal(1, SavedEvents);

        Mend(fault);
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
        Assert.Equal(2, Logs.Count(l => l.level == LogLevel.Exception));
        Assert.Equal(SaveFailureKind.NoPermission, Store.SaveFailure);
    }

    void Break(Fault fault)
    {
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
        if (fault == Fault.SaveIsAFile) File.Delete(Path.Combine(DataDir, "save"));
    }

    public override void Dispose()
    {
        var save = Path.Combine(DataDir, "save");
        if (File.Exists(save)) File.Delete(save);
        base.Dispose();
    }

    /// <summary>Takes the first bytes onto the real disk, then runs out of space, as a full disk does.</summary>
    sealed class FullDiskStream(string path) : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None)
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            base.Write(buffer, offset, Math.Min(count, 10));
            base.Flush();
            throw new IOException($"No space left on device : '{Name}'", 28);
        }
    }
}
