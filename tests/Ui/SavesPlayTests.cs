/*
 * Plays the saves view against real files in the test's data directory, with a clipboard and a
 * file-drop queue held in memory. Most tests boot the mid-game save after a chosen absence, since
 * its length decides whether a backup is written and a receipt opens. Farms are compared as text:
 * FieldsOf reads an encrypted save and FieldsOfTheRunningGame reads the live controllers, both in
 * the same form. A restore or an import loads the level again, so a test keeps the old
 * FarmsController and waits for a different one before it compares. Bad imports are built by Input
 * and must leave the farm, the save file and the backups unchanged.
 */
using System.Text.Json.Nodes;
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;
using ManureManor.Tests.World;

namespace ManureManor.Tests.Ui;

/// <summary>
/// The saves view played: restoring a backup, the backup before an absence is paid, export and import
/// between data directories, and the imports it refuses, each leaving the farm and its files as they were.
/// </summary>
public class SavesPlayTests : RewardFlowFixture
{
    readonly MemoryClipboard clipboard = new();
    readonly QueuedFileDrops drops = new();

    /// <summary>
    /// Set in the constructor so that both are in place before a test boots the game.
    /// </summary>
    public SavesPlayTests()
    {
        Platform.Clipboard = clipboard;
        Platform.FileDrops = drops;
    }

    UISavesView Saves => View<UISavesView>();
    string SaveFile => Path.Combine(DataDir, "save", "data.dat");
    static string FixtureSave => Path.Combine(WorldSession.MidGameFixture, "save", "data.dat");
    static SaveCipher Cipher => SaveSettings.Load()!;

    /// <summary>
    /// Goes the player's way, through the options view. That view must be able to open, so popups
    /// from the arrival have to be closed first.
    /// </summary>
    void OpenSaves()
    {
        UITopViewController.Instance!.OnButtonOptions();
        Click(View<UIOptionsViewController>().BtnSaves);
        Assert.True(Saves.IsVisible());
    }

    void CloseWhatOpenedOnArrival()
    {
        if (View<UIOfflineViewController>().IsVisible()) Click(View<UIOfflineViewController>().freeButton);
        // The daily reward waits for the receipt's coins to land, then opens: back takes it and its gifts,
        // and the gift car brings the special animal home.
        BackPastWhatOpensByItself();
        // Waits until no plot has a car with an animal under way, so a test does not note the farm
        // while the gift is still on the road.
        StepUntil(() => ManureManor.Game.World.FarmsCreator.Instance!.FarmComponents.All(c => !c.HasActiveCarWithAnimal), 10, "the gift animal arrived");
    }

    // Waits for the level loaded again after a restore or an import, and gives its farm controller.
    FarmsController WaitForTheFarmReloaded(FarmsController old)
    {
        // The old controller can still be the current one for some frames after the click, so a
        // different instance is required. The filled plot list and the GameController are what
        // FieldsOfTheRunningGame reads next. Callers must take the old controller before they
        // confirm.
        StepUntil(() => FarmsController.Instance is { } f && f != old && f.Farms.Count > 0 && GameController.Instance is not null, 10, "the farm loaded again");
        return FarmsController.Instance!;
    }

    /// <summary>What a save says of the farm, field by field, in a form the running game can be compared with.</summary>
    static string FieldsOf(string encryptedSave)
    {
        // The text must match FieldsOfTheRunningGame character for character, so a field added or
        // moved here has to change there too. Money is written with R, which keeps the exact
        // double: two amounts that differ in the last digit give different texts.
        using var doc = SaveFileReader.Open(encryptedSave, Cipher);
        var farms = SaveJsonReader.FindValue(doc, "farms")!.Value.EnumerateArray()
            .Select(f => $"{f.GetProperty("Guid").GetString()}/{f.GetProperty("AnimalGuid").GetString()}/{f.GetProperty("IsBought").GetBoolean()}/{f.GetProperty("Level").GetInt32()}/{f.GetProperty("ResetLevel").GetInt32()}/{f.GetProperty("AnimalsCount").GetInt32()}");
        double money = SaveJsonReader.FindValue(doc, "money")!.Value.GetDouble();
        int level = SaveJsonReader.FindValue(doc, "level")!.Value.GetInt32();
        int warehouse = SaveJsonReader.FindValue(doc, "warehouseLevel")!.Value.GetInt32();
        int unlocked = SaveJsonReader.FindValue(doc, "unlockedFarmsCount")!.Value.GetInt32();
        return $"level {level}, money {money:R}, warehouse {warehouse}, unlocked {unlocked}, farms {string.Join(" ", farms)}";
    }

    /// <summary>
    /// Lets the kept farm be richer than the noted one, but different in nothing else. With "level
    /// 5, money 120, warehouse 2" kept and money 100 noted, both shrink to "level 5, warehouse 2",
    /// which are equal, and 120 &gt;= 100 gives true. With 90 kept it would be false.
    /// </summary>
    static bool SameFarmWithAtLeastTheMoney(string kept, string noted)
    {
        static (string rest, double money) Split(string fields)
        {
            // Takes the amount up to its comma, together with the label and the separator, so
            // removing the match leaves the other fields cleanly joined.
            var m = System.Text.RegularExpressions.Regex.Match(fields, "money ([^,]*), ");
            return (fields.Remove(m.Index, m.Length), double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        }
        var (keptRest, keptMoney) = Split(kept);
        var (notedRest, notedMoney) = Split(noted);
        return keptRest == notedRest && keptMoney >= notedMoney;
    }

    /// <summary>
    /// The live counterpart of FieldsOf, with the same fields in the same order and the same
    /// separators.
    /// </summary>
    static string FieldsOfTheRunningGame()
    {
        var farms = Farms.Farms.Select(f => $"{f.Guid}/{f.AnimalGuid}/{f.IsBought}/{f.Level}/{f.ResetLevel}/{f.AnimalsCount}");
        return $"level {Game.Level}, money {Game.Money:R}, warehouse {Warehouse.Level}, unlocked {Farms.UnlockedFarmsCount}, farms {string.Join(" ", farms)}";
    }

    [Fact]
    public void TwoHoursAwayWritesABackupHoldingTheMoneyFromBeforeTheReceipt()
    {
        BootAway(7200);
        Assert.True(View<UIOfflineViewController>().IsVisible());
        var backups = SaveBackups.List(DataDir);
        Assert.Single(backups);
        // Equal to the fixture as text, so the backup was taken before anything of this session
        // reached it.
        Assert.Equal(File.ReadAllText(FixtureSave), File.ReadAllText(backups[0].Path));
        double before = SaveFileReader.TrySummarise(backups[0].Path, Cipher)!.Money;

        // Read while the receipt is still open; closing it pays the amount that the wait below
        // looks for.
        double free = View<UIOfflineViewController>().SavedMoney;
        CloseWhatOpenedOnArrival();
        StepUntil(() => CoinsPaid >= free - 1e-6, 4, "the receipt paid");
        // The list runs from newest to oldest, so the last entry is the backup from the start,
        // still with the money from before the receipt.
        Assert.Equal(before, SaveFileReader.TrySummarise(SaveBackups.List(DataDir)[^1].Path, Cipher)!.Money);

        // Back from two hours in the background: the newest backup is the farm as it was left, before this receipt.
        double leftWith = Game.Money;
        AwayInBackground(7200);
        Assert.True(View<UIOfflineViewController>().IsVisible());
        Assert.Equal(leftWith, SaveFileReader.TrySummarise(SaveBackups.List(DataDir)[0].Path, Cipher)!.Money);
    }

    /// <summary>
    /// Nine minutes leave no backup while the two hours above leave one, so the limit lies
    /// somewhere between them.
    /// </summary>
    [Fact]
    public void ShortAbsencesWriteNoBackupOfTheirOwn()
    {
        BootAway(9 * 60);
        Assert.Empty(SaveBackups.List(DataDir));
    }

    [Fact]
    public void RestoringFromTheViewBringsBackExactlyTheBackupsFarmAndKeepsTheOneReplaced()
    {
        BootAway(7200);
        var backup = SaveBackups.List(DataDir)[0];
        // Noted before the farm is changed, and compared twice: with the backup file once the
        // question is up, and with the running game after the restore.
        string expected = FieldsOf(File.ReadAllText(backup.Path));
        CloseWhatOpenedOnArrival();
        // Moves the farm away from its backup in money and in one plot's level. The check that the
        // two texts differ keeps the restore from passing without having done anything.
        Game.AddMoney(123_456, false, false);
        Farms.Farms[0].Level += 3;
        string replaced = FieldsOfTheRunningGame();
        Assert.NotEqual(expected, replaced);

        OpenSaves();
        var row = Saves.Rows[0];
        Assert.True(row.RestoreButton.GameObject.ActiveSelf);
        Assert.Contains("Level 5", row.DetailText.Text, StringComparison.Ordinal);
        Assert.Contains("9 plots", row.DetailText.Text, StringComparison.Ordinal);
        Assert.StartsWith("Saved ", Saves.SavedText.Text, StringComparison.Ordinal);
        // The first click only asks. The backup is read again while the question stands, to show
        // that asking has not altered it.
        Click(row.RestoreButton);
        Assert.Contains("Level 5", Saves.PendingQuestion, StringComparison.Ordinal);
        Assert.Equal(expected, FieldsOf(File.ReadAllText(backup.Path)));

        var old = Farms;
        Click(Saves.YesButton);
        WaitForTheFarmReloaded(old);
        Assert.Equal(expected, FieldsOfTheRunningGame());
        // The farm was played on from its backup, so no absence is paid a second time.
        Frames(10);
        Assert.False(View<UIOfflineViewController>().IsVisible());
        // The reload must leave exactly one living SaveController, not the old level's beside the
        // new one.
        Assert.Single(Runtime.FindAll<SaveController>(), s => s.IsAlive);
        // Deliveries go on while the player opens the view: the money kept may be a truck or two more than noted.
        Assert.Contains(SaveBackups.List(DataDir), b => SameFarmWithAtLeastTheMoney(FieldsOf(File.ReadAllText(b.Path)), replaced));
    }

    [Fact]
    public void ExportThenImportOnAFreshDataDirectoryGivesTheSameFarmFieldByField()
    {
        // A short absence, so the options can be opened at once with no receipt to close first.
        BootAway(30);
        OpenSaves();
        Click(Saves.ExportButton);
        string line = clipboard.Text!;
        var exported = Directory.GetFiles(FarmExport.DirectoryFor(DataDir));
        // The file and the clipboard carry the same line; Assert.Single also proves that one click
        // writes one file.
        Assert.Equal(line, File.ReadAllText(Assert.Single(exported)));
        Assert.Contains("exports", Saves.MessageText.Text, StringComparison.Ordinal);
        string expected = FieldsOf(SaveExport.Decode(line).EncryptedSave);
        // Compared with the running game, so the export holds the farm as it is now and not the
        // save it was booted from.
        Assert.Equal(expected, FieldsOfTheRunningGame());

        // The runtime goes first, then its whole data directory, so the next boot finds neither a
        // save nor a backup. The exported line survives only in this test's variable, which is put
        // back on the clipboard below.
        Runtime.Dispose();
        Directory.Delete(DataDir, recursive: true);
        BootWithTutorialDone();
        // The new farm has to differ, or the equality at the end would prove nothing about the
        // import.
        Assert.NotEqual(expected, FieldsOfTheRunningGame());
        clipboard.Text = line;
        OpenSaves();
        Click(Saves.ImportButton);
        var question = Saves.PendingQuestion!;
        Assert.StartsWith("Import the farm from the clipboard?", question, StringComparison.Ordinal);
        Assert.Contains("Level 5", question, StringComparison.Ordinal);
        Assert.Contains("9 plots", question, StringComparison.Ordinal);
        Assert.Contains("version " + Application.Version, question, StringComparison.Ordinal);

        var old = Farms;
        Click(Saves.YesButton);
        WaitForTheFarmReloaded(old);
        Assert.Equal(expected, FieldsOfTheRunningGame());
        // The fresh farm it replaced is kept among the backups.
        Assert.NotEmpty(SaveBackups.List(DataDir));
    }

    /// <summary>
    /// Changes the decrypted JSON, then encrypts and encodes it again. The checksum and end marker
    /// therefore fit the altered content, and the import can refuse it only for the value inside.
    /// </summary>
    static string LineWith(Action<JsonObject> change)
    {
        var root = JsonNode.Parse(Cipher.Decrypt(File.ReadAllText(FixtureSave)))!.AsObject();
        change(root);
        return SaveExport.Encode(Cipher.Encrypt(root.ToJsonString()), "1.0.0");
    }

    /// <summary>
    /// Changes the entry with this key and leaves the rest alone; a key the save does not have
    /// changes nothing. A null value is stored as a JSON null. The value is cloned because a
    /// JsonNode can have only one parent.
    /// </summary>
    static Action<JsonObject> Set(string key, JsonNode? value) => root =>
    {
        foreach (var entry in root["DataObjects"]!.AsArray())
            if ((string?)entry!["Key"] == key) entry["Value"] = value?.DeepClone();
    };

    static string GoodLine => SaveExport.Encode(File.ReadAllText(FixtureSave), "1.0.0");

    /// <summary>
    /// Each row pairs a kind that Input knows with a piece of the reason the view must show. A new
    /// row needs a case in Input, which throws on a kind it does not know.
    /// </summary>
    public static TheoryData<string, string> BadImports() => new()
    {
        { "truncated", "end marker" },
        { "changed", "checksum" },
        { "foreign", "not a Manure Manor save" },
        { "nan-money", "money is not a number" },
        { "level-minus-one", "level is -1, outside 1 to" },
        { "empty-clipboard", "the clipboard is empty" },
        { "huge-file", "is 50 MB, more than a save can be" },
        { "folder", "is a folder, not a save file" },
        { "not-a-save", "is neither a save file (.dat) nor a Manure Manor export" },
        { "dat-of-another-key", "does not decrypt with this game's key" },
    };

    // Puts the input in place (clipboard text, or a path to drop) and says how it arrives.
    (string? text, string? dropped) Input(string kind)
    {
        // With an empty name this gives the drop folder itself, which is how the next line creates
        // it.
        string Dropped(string name) => Path.Combine(DataDir, "drop", name);
        Directory.CreateDirectory(Dropped(""));
        string line = GoodLine;
        switch (kind)
        {
            // Without its last character the line no longer ends in the full end marker.
            case "truncated": return (line[..^1], null);
            case "changed":
                // Swaps the middle character for an A, or for a B where it already is an A, so the
                // line is sure to change. Its length and its end stay the same, which leaves the
                // checksum to notice.
                int at = line.Length / 2;
                return (line[..at] + (line[at] == 'A' ? 'B' : 'A') + line[(at + 1)..], null);
            case "foreign": return ("othergame-save:1:" + File.ReadAllText(FixtureSave) + ":end", null);
            case "nan-money": return (LineWith(Set("money", null)), null);
            case "level-minus-one": return (LineWith(Set("level", -1)), null);
            case "empty-clipboard": return ("", null);
            case "huge-file":
                // SetLength gives the file its 52,428,800 bytes without the test having to write
                // any content.
                using (var f = File.Create(Dropped("huge.dat"))) f.SetLength(50L * 1024 * 1024);
                return (null, Dropped("huge.dat"));
            case "folder":
                Directory.CreateDirectory(Dropped("saves"));
                return (null, Dropped("saves"));
            case "not-a-save":
                File.WriteAllText(Dropped("farm.png"), "PNG");
                return (null, Dropped("farm.png"));
            case "dat-of-another-key":
                // The content is a good save and the name ends in .dat, but it was encrypted by
                // this second cipher and not by the game's own.
                var other = new SaveCipher(new byte[32], new byte[16]);
                File.WriteAllText(Dropped("data.dat"), other.Encrypt(Cipher.Decrypt(File.ReadAllText(FixtureSave))));
                return (null, Dropped("data.dat"));
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [MemberData(nameof(BadImports))]
    public void ABadImportIsRefusedWithItsReasonAndChangesNothing(string kind, string reason)
    {
        BootAway(30);
        // Saved first, so the file compared at the end is one the running game wrote.
        SaveController.Instance!.Save();
        string saveBefore = File.ReadAllText(SaveFile);
        int backupsBefore = SaveBackups.List(DataDir).Count;
        string fieldsBefore = FieldsOfTheRunningGame();
        // Kept as a reference: the same controller at the end shows that the level was not loaded
        // again, which equal fields alone would not.
        var farms = Farms;
        var (text, dropped) = Input(kind);
        OpenSaves();

        // Input fills one of the two: text goes through the clipboard and the Import button, a
        // path through the drop queue with no click.
        if (dropped is null)
        {
            clipboard.Text = text;
            Click(Saves.ImportButton);
        }
        else
        {
            drops.Drop(dropped);
        }
        // A drop waits in the queue until the running game takes it, so some frames must pass
        // before the message is read.
        Frames(3);

        Assert.Contains(reason, Saves.MessageText.Text, StringComparison.Ordinal);
        Assert.Contains("nothing was changed", Saves.MessageText.Text, StringComparison.Ordinal);
        Assert.Null(Saves.PendingQuestion);
        Assert.False(Saves.ConfirmGroup.ActiveSelf);
        Assert.Same(farms, Farms);
        Assert.Equal(fieldsBefore, FieldsOfTheRunningGame());
        Assert.Equal(saveBefore, File.ReadAllText(SaveFile));
        Assert.Equal(backupsBefore, SaveBackups.List(DataDir).Count);
    }

    [Fact]
    public void ADroppedExportOpensTheViewToAskButNeverOverAnotherPopup()
    {
        BootAway(30);
        string file = Path.Combine(DataDir, "farm.txt");
        File.WriteAllText(file, GoodLine);
        UITopViewController.Instance!.OnButtonOptions();

        // With the options open the drop must not bring up the saves view; the player gets a toast
        // and the options stay. The same file is dropped again once they are closed.
        drops.Drop(file);
        Frames(2);
        Assert.False(Saves.IsVisible());
        Assert.True(View<UIOptionsViewController>().IsVisible());
        Assert.True(View<UIToastViewController>().IsVisible());

        Click(View<UIOptionsViewController>().CloseButton);
        drops.Drop(file);
        Frames(2);
        Assert.True(Saves.IsVisible());
        Assert.Contains("from farm.txt", Saves.PendingQuestion, StringComparison.Ordinal);
        // Answering no clears the question and brings the list back.
        Click(Saves.NoButton);
        Assert.Null(Saves.PendingQuestion);
        Assert.True(Saves.ListGroup.ActiveSelf);
    }

    [Fact]
    public void DamagedAndUnreadableCopiesAreListedMarkedAndCannotBeRestored()
    {
        string saveDir = Path.Combine(DataDir, "save");
        Directory.CreateDirectory(saveDir);
        // One letter is no save at all, yet the copies must still be listed; the titles expected
        // below match the words damaged and unreadable in the file names.
        File.WriteAllText(Path.Combine(saveDir, "data.dat.damaged-20261201T100000Z"), "x");
        File.WriteAllText(Path.Combine(saveDir, "data.dat.unreadable-20261130T100000Z"), "y");
        BootAway(30);
        OpenSaves();
        // Rows can exist while switched off, so only the active ones count. The absence of 30
        // seconds adds no backup, which leaves the two copies.
        var shown = Saves.Rows.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        Assert.StartsWith("Damaged copy", shown[0].TitleText.Text, StringComparison.Ordinal);
        Assert.StartsWith("Unreadable copy", shown[1].TitleText.Text, StringComparison.Ordinal);
        Assert.All(shown, r => Assert.True(r.Mark.GameObject.ActiveSelf));
        Assert.All(shown, r => Assert.False(r.RestoreButton.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Null means no save yet. The others give whole units: 190 / 60 is about 3.17 and reads as 3
    /// min, 7300 / 3600 is about 2.03 and reads as 2 h. Each fraction is below one half, so these
    /// rows do not settle whether the value is cut or rounded.
    /// </summary>
    [Theory]
    [InlineData(null, "Not saved yet")]
    [InlineData(12.4, "Saved 12 s ago")]
    [InlineData(190.0, "Saved 3 min ago")]
    [InlineData(7300.0, "Saved 2 h ago")]
    public void WhenTheGameLastSavedReadsAsAPlayerSaysIt(double? seconds, string text) =>
        Assert.Equal(text, UISavesView.SavedAgo(seconds));
}
