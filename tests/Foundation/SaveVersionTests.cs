/*
 * Checks that a save written by another version of the game is copied aside before it is first
 * written over, and that versions compare by number. The constructor sets the static running
 * version to 1.4.0 and adds the controller under test to the store's object. A test writes a farm
 * with Farm, then PlayAndSave lets frames pass for the controller to act, hands the values back
 * and saves. KeptCopies then shows what was left beside the save. Dispose puts the version back,
 * since it outlives the test.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

/// <summary>A save from another version of the game keeps every byte the player had, whichever way the versions go.</summary>
public sealed class SaveVersionTests : SaveFixture
{
    const string Running = "1.4.0";
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the version from before
    /// Running replaces it.
    /// </summary>
    readonly string previousVersion = Application.Version;
    readonly SaveVersionController versions;

    public SaveVersionTests()
    {
        Application.Version = Running;
        versions = Store.GameObject.AddComponent<SaveVersionController>();
    }

    public override void Dispose()
    {
        Application.Version = previousVersion;
        base.Dispose();
    }

    /// <summary>
    /// A null version leaves the gameVersion entry out altogether, which gives a save from before
    /// versions were recorded, not one with an empty version.
    /// </summary>
    static string Farm(string? version) =>
        "{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":7},{\"Key\":\"money\",\"Value\":1250.5}"
        + (version is null ? "" : ",{\"Key\":\"gameVersion\",\"Value\":\"" + version + "\"}") + "]}";

    // The game's controllers hand their values back on every save; here the test does it for them.
    void PlayAndSave()
    {
        Frames(2);
        Store.SetData("level", 7);
        Store.SetData("money", 1250.5);
        OpenSaving();
        Store.Save();
    }

    /// <summary>
    /// Copies sit in the save's own folder, named after it with ".from-", the version and a further
    /// suffix, so the pattern does not catch data.dat itself.
    /// </summary>
    string[] KeptCopies() => Directory.GetFiles(Path.GetDirectoryName(DataFile)!, "data.dat.from-*");

    [Theory]
    [InlineData("2.0.0", "2.0.0", true)]
    [InlineData("1.10.0", "1.10.0", true)]
    [InlineData("1.4.0-beta", "1.4.0-beta", true)]
    [InlineData("1.3.9", "1.3.9", false)]
    [InlineData(null, "unversioned", false)]
    public void SaveFromAnotherVersionIsKeptByteForByteBeforeTheFirstWrite(string? saved, string copyName, bool newer)
    {
        WriteJson(Farm(saved));
        var before = File.ReadAllBytes(DataFile);
        bool copiedBeforeWrite = false;
        // The hook looks at the folder while the write is under way. Checking only after the save
        // could not tell a copy made in time from one made too late.
        AtomicFileHook(_ => copiedBeforeWrite = KeptCopies().Length == 1);

        PlayAndSave();

        Assert.True(copiedBeforeWrite, "the save was written over before a copy was kept");
        var copy = Assert.Single(KeptCopies());
        Assert.StartsWith(DataFile + ".from-" + copyName + "-", copy, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(copy));
        Assert.Equal(copy, versions.KeptCopyPath);
        Assert.Contains("\"gameVersion\",\"Value\":\"" + Running + "\"", ReadJson());
        // Only a newer version's save is said on screen: this game may not know all of it.
        Assert.Equal(newer, Store.NewerSave is not null);
        // The notice carries the version as the save spelled it and the path of the copy, so the
        // player can be told where the old farm is.
        if (newer) Assert.Equal((saved!, copy), Store.NewerSave!.Value);
    }

    [Fact]
    public void SaveFromTheSameVersionIsWrittenBackUnchangedWithNoCopy()
    {
        WriteJson(Farm(Running));
        var before = File.ReadAllBytes(DataFile);

        PlayAndSave();

        Assert.Empty(KeptCopies());
        Assert.Null(Store.NewerSave);
        // Equal content gives an equal file: nothing the player had went missing.
        Assert.Equal(before, File.ReadAllBytes(DataFile));
    }

    [Fact]
    public void FirstStartAndAnUnreadableSaveMakeNoVersionCopy()
    {
        // There is no save on disk at this point, so this first save has nothing to keep. It also
        // creates the file and its folder, which the next step writes over.
        PlayAndSave();
        Assert.Empty(KeptCopies());

        File.WriteAllText(DataFile, "not a save");
        // A second controller stands for the next start, now meeting a file that cannot be read.
        // It has no version to name a copy after.
        var second = new GameObject("Versions").AddComponent<SaveVersionController>();
        Frames(2);
        Assert.Null(second.KeptCopyPath);
        Assert.Empty(KeptCopies());
    }

    /// <summary>
    /// Parts compare as numbers: 1.10.0 is above 1.9.2 because 10 &gt; 9, though as text it would
    /// sort below. A suffix or an unreadable version counts as newer, the careful side, and no
    /// version at all as older. Only the sign is checked, so Compare may return any size of number.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", "1.4.0", 0)]
    [InlineData("1.10.0", "1.9.2", 1)]
    [InlineData("1.9.2", "1.10.0", -1)]
    [InlineData("2.0", "1.9.9", 1)]
    [InlineData("1.4.0-beta", "1.4.0", 1)]
    [InlineData("not a version", "1.4.0", 1)]
    [InlineData(null, "1.4.0", -1)]
    public void VersionsOrderByTheirNumbers(string? saved, string running, int expected) =>
        Assert.Equal(expected, Math.Sign(SaveVersionController.Compare(saved, running)));
}
