/*
 * Checks when the save notice appears over the farm, what it says and when it goes. The first
 * tests prepare the data directory before booting, with a damaged save or only a backup, and
 * compare both the notice and the farm that was loaded. A save the game wrote itself serves as the
 * counterpart that must stay silent. The last test makes writing fail while the game runs and
 * watches the notice come and go with the result of Save.
 */
using System.Text.Json.Nodes;
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.UI.Views;
using ManureManor.Tests.Foundation;
using ManureManor.Tests.World;

namespace ManureManor.Tests.Ui;

/// <summary>
/// The notice over the farm: a save with one damaged plot (the committed fixture the damaged-save session
/// starts from; MM_WRITE_FIXTURES=1 writes it again) and a disk that refuses the save.
/// </summary>
public class SaveNoticeTests : UiFixture
{
    /// <summary>
    /// Counted from zero: index 3 is the fourth plot, and the log line expected below names it
    /// farms[3].
    /// </summary>
    const int DamagedPlot = 3;
    static string DamagedPlotFile => Path.Combine(WorldSession.FixturesDirectory, "damaged-plot", "save", "data.dat");

    static UISaveNoticeView Notice => Runtime.Current.FindFirst<UISaveNoticeView>()!;

    /// <summary>The mid-game save with plot 4's animal count stored as a text.</summary>
    static string MakeDamagedPlot()
    {
        // The save is a DataObjects list of Key and Value entries, so the farms entry is searched
        // by its key. Only one field of one plot changes, from a number to a text, and the result
        // is encrypted again, so the file as a whole still opens.
        var root = (JsonObject)JsonNode.Parse(DamagedSaves.OriginalJson)!;
        var farms = ((JsonArray)root["DataObjects"]!).Select(e => (JsonObject)e!).First(e => (string?)e["Key"] == "farms");
        farms["Value"]![DamagedPlot]!["AnimalsCount"] = "many";
        return DamagedSaves.Cipher.Encrypt(root.ToJsonString());
    }

    [Fact]
    public void ASaveWithOneDamagedPlotOpensWithEveryOtherPlotAndTheNoticeUntilTappedAway()
    {
        if (Environment.GetEnvironmentVariable("MM_WRITE_FIXTURES") == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(DamagedPlotFile)!);
            File.WriteAllText(DamagedPlotFile, MakeDamagedPlot());
        }
        // Ties the committed file to the code that makes it. The comparison needs encryption to
        // give the same text for the same input, and it fails if the source save changes and the
        // fixture is not written again.
        Assert.Equal(MakeDamagedPlot(), File.ReadAllText(DamagedPlotFile));
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        File.Copy(DamagedPlotFile, Path.Combine(DataDir, "save", "data.dat"));
        Boot();

        Assert.True(Notice.IsVisible);
        Assert.StartsWith("Part of your save could not be read. A copy was kept in " + Path.Combine(DataDir, "save", "data.dat.damaged-"), Notice.Text);
        var plot = Farms.Farms[DamagedPlot];
        Assert.True(plot.IsBought);
        Assert.Equal(5, plot.Level);
        // Only the unreadable field falls back to its default of 0; the same plot keeps its
        // purchase and its level 5, and still counts among the nine bought below.
        Assert.Equal(0, plot.AnimalsCount);
        Assert.Equal(9, Farms.Farms.Count(f => f.IsBought));
        Assert.Contains(Logs, l => l.text == "[SAVE] farms[3].AnimalsCount left out, default kept: the stored value \"many\" cannot be read as Int32");

        Click(Notice.CloseButton);
        Frames(5);
        Assert.False(Notice.IsVisible);
    }

    [Fact]
    public void AMissingSaveOpensTheNewestBackupsFarmAndSaysSo()
    {
        var backups = SaveBackups.DirectoryFor(DataDir);
        Directory.CreateDirectory(backups);
        // No data.dat is put in the save folder, so this backup is the only farm the boot can
        // find.
        File.Copy(Path.Combine(WorldSession.MidGameFixture, "save", "data.dat"), Path.Combine(backups, "data-20261222-205418.dat"));
        Boot();

        Assert.Equal(5, Game.Level);
        Assert.Equal(9, Farms.Farms.Count(f => f.IsBought));
        Assert.True(Notice.IsVisible);
        Assert.StartsWith("Your save was missing, so the backup from ", Notice.Text);
    }

    [Fact]
    public void ASaveTheGameWroteItselfOpensWithoutANotice()
    {
        Boot();
        Seconds(3);
        // Saved, told to quit and disposed in turn, so the second boot reads a file the game
        // finished writing itself.
        SaveController.Instance!.Save();
        Runtime.NotifyQuit();
        Runtime.Dispose();
        Boot();
        Assert.Empty(SaveController.Instance!.LoadProblems);
        Assert.Null(SaveController.Instance.DamagedCopyPath);
        Assert.False(Notice.IsVisible);
    }

    [Fact]
    public void ADiskThatRefusesTheSaveIsShownUntilASaveGetsThrough()
    {
        Boot();
        Assert.False(Notice.IsVisible);
        var store = SaveController.Instance!;
        // Every temporary file the save tries to open now fails with a denied access. The hook is
        // static, so the finally block has to restore it even when an assertion fails, or later
        // tests could not save either.
        AtomicFile.OpenTemp = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        try
        {
            store.Save();
            Frames(2);
            Assert.True(Notice.IsVisible);
            Assert.Equal("Your farm cannot be saved: the save folder cannot be written to. The last good save is kept, and saving goes on trying.", Notice.Text);
        }
        finally
        {
            AtomicFile.OpenTemp = AtomicFile.DefaultOpenTemp;
        }
        // The same call as before, now with a working disk: the notice goes because a save got
        // through, without a click.
        store.Save();
        Frames(2);
        Assert.False(Notice.IsVisible);
    }
}
