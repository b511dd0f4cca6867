namespace ManureManor.Tests.Foundation;

/// <summary>
/// The generated corpus of damaged mid-game saves. Each is read once by the store alone (every key, as the
/// game reads it) and a smaller share is booted in the whole game: nothing but the damaged key or plot may
/// be lost, the file as it was is kept whenever anything was left out, and the player is told. The cases
/// play in copies of the game loaded side by side, so this class runs beside the others.
/// </summary>
[Collection(nameof(DamagedSaveCorpusTests))]
public sealed class DamagedSaveCorpusTests
{
    // Counted across the corpus for the measurements; the store pass is cheap, the boots are not.
    const int StoreCases = 1000, BootCases = 200;
    // The cases are shared out among the copies.
    static readonly int[] storeParts = [250, 250, 250, 250], bootParts = [50, 50, 50, 50];

    [Fact]
    public void TheStoreReadsEveryUndamagedKeyAndPlotOfADamagedSave()
    {
        Assert.Equal(StoreCases, storeParts.Sum());
        Assert.Equal(StoreCases, SideBySide.Run(typeof(DamagedSaveCorpus), nameof(DamagedSaveCorpus.StoreSample), storeParts).Sum());
    }

    [Fact]
    public void TheGameOpensEveryDamagedSavePromptlyWithEverythingButTheDamagedPartAndSaysSo()
    {
        Assert.Equal(BootCases, bootParts.Sum());
        Assert.Equal(BootCases, SideBySide.Run(typeof(DamagedSaveCorpus), nameof(DamagedSaveCorpus.BootSample), bootParts).Sum());
    }

    [Fact]
    public void AnUnreadableSaveWithoutBackupsStartsANewFarmKeepsTheFileAndSaysSo() =>
        SideBySide.Run(typeof(DamagedSaveCorpus), nameof(DamagedSaveCorpus.UnreadableWithoutBackups), [0]);
}
