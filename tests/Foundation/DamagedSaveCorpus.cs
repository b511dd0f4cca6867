/*
 * Feeds generated damaged saves to the game and checks that undamaged data survives, that a loss
 * is reported and that the damaged file is kept. StoreSample reads the keys through a lone
 * SaveController, while BootSample starts the whole game and compares the farm it builds. Both
 * first take a baseline from the undamaged file and then compare each case with it unit by unit, a
 * unit being a key or one plot. Each read or boot gets a fresh data directory, set through the
 * shared Application.PersistentDataPath, so cases must run one after another. Dispose puts that
 * path back and removes the directories.
 */
using CsCheck;
using ManureManor.Engine.Core;
using ManureManor.Game;
using ManureManor.Game.Data;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Foundation;

/// <summary>
/// Plays the damaged-save corpus in one copy of the game (see <see cref="SideBySide"/>): each sample checks
/// its share of the cases against the undamaged save read or booted the same way.
/// </summary>
public sealed class DamagedSaveCorpus : IDisposable
{
    /// <summary>
    /// Read before any case changes the path, so that Dispose can put it back.
    /// </summary>
    readonly string previousDataPath = Application.PersistentDataPath;
    readonly List<string> dirs = new();

    public DamagedSaveCorpus() => Log.ToConsole = false;

    /// <summary>Reads that many cases with the store alone; how many were tried.</summary>
    public int StoreSample(int cases)
    {
        var baseline = ReadAllKeys(DamagedSaves.OriginalFile, out var cleanStore);
        // The baseline must itself load without a problem, or the comparisons below would mean
        // nothing.
        Assert.Empty(cleanStore.Problems);
        int tried = 0;
        // One thread, because the data path is shared and the counter is a plain increment. The
        // print function names the failing case.
        DamagedSaves.Any.Sample(c =>
        {
            tried++;
            StoreCase(c, baseline);
        }, iter: cases, threads: 1, print: c => c.Name);
        return tried;
    }

    void StoreCase(DamagedSave c, Dictionary<string, string> baseline)
    {
        {
            var read = ReadAllKeys(c.FileText, out var store);
            if (c.Unit == DamagedSaves.WholeFile)
            {
                // Unreadable as a whole: the backup stands in for it, so nothing at all is lost.
                if (store.Restored) { Assert.Equal(baseline, read); Assert.True(store.UnreadableKept, c.Name); return; }
                // No backup was used, so values may differ from the baseline, but then at least
                // one problem must have been reported.
                foreach (var (unit, value) in baseline)
                    if (read[unit] != value) Assert.True(store.Problems.Count > 0, $"{c.Name}: {unit} changed without a word");
            }
            else
            {
                // Damage to one unit must not spread: those the case does not name have to read
                // exactly as in the baseline.
                foreach (var (unit, value) in baseline)
                    if (!Damaged(c, unit)) Assert.True(read[unit] == value, $"{c.Name}: {unit} was lost with it\n{value}\n{read[unit]}");
            }
            if (store.Problems.Count > 0)
            {
                // The copy has to hold the damaged text itself, not a repaired version of it.
                Assert.True(store.DamagedCopy is not null && File.ReadAllText(store.DamagedCopy) == c.FileText, $"{c.Name}: no copy of the file as it was");
            }
        }
    }

    /// <summary>Boots the whole game from that many cases; how many were tried.</summary>
    public int BootSample(int cases)
    {
        var baseline = Boot(DamagedSaves.OriginalFile);
        // An undamaged save must start without a notice; otherwise the check for one in the
        // damaged cases would prove nothing.
        Assert.False(baseline.NoticeShown);
        Assert.Empty(baseline.Problems);
        int tried = 0;
        DamagedSaves.Any.Sample(c =>
        {
            tried++;
            var run = Boot(c.FileText);
            bool lostAnything = false;
            foreach (var (unit, value) in baseline.Units)
            {
                // A plot missing from this run gives null, which differs from the baseline and is
                // treated like a changed value.
                run.Units.TryGetValue(unit, out var now);
                if (now == value) continue;
                // A damaged plot whose buying timer ran out is bought on its first frame and unlocks the next: a gain, not a loss.
                if (unit == "unlockedFarmsCount" && int.Parse(now!, System.Globalization.CultureInfo.InvariantCulture) > int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)) continue;
                // Reached when a value differs and is not the allowed gain. It must then belong to
                // the damaged unit and come with a reported problem.
                lostAnything = true;
                if (c.Unit != DamagedSaves.WholeFile) Assert.True(Damaged(c, unit), $"{c.Name}: {unit} was lost with it\n{value}\n{now}");
                Assert.True(run.Problems.Count > 0, $"{c.Name}: {unit} changed without a word");
            }
            // Whatever was reported or restored has to be visible to the player too, and the bad
            // file has to be on disk.
            if (run.Problems.Count > 0 || run.Restored)
            {
                Assert.True(run.NoticeShown, $"{c.Name}: no notice over the farm");
                Assert.True(run.CopyKept, $"{c.Name}: no copy of the file as it was");
            }
            if (c.Unit == DamagedSaves.WholeFile && run.Restored) Assert.False(lostAnything, c.Name + ": the backup was loaded, yet something differs");
        }, iter: cases, threads: 1, print: c => c.Name);
        return tried;
    }

    /// <summary>An unreadable save and no backups: a new farm, the file kept, a notice; the argument is unused.</summary>
    public int UnreadableWithoutBackups(int unused)
    {
        // The first 100 characters are a cut-off file, and without a backup nothing can stand in
        // for it, so the game has to begin again at level 1.
        var run = Boot(DamagedSaves.OriginalFile[..100], withBackup: false);
        Assert.True(run.NoticeShown);
        Assert.True(run.CopyKept);
        Assert.Equal("1", run.Units["level"]);
        return unused;
    }

    // The farms key as a whole holds every plot.
    static bool Damaged(DamagedSave c, string unit) =>
        c.Unit.Split(DamagedSaves.UnitSeparator).Contains(unit) || c.Unit == "farms" && unit.StartsWith("plot ", StringComparison.Ordinal);

    /// <summary>
    /// Lays out a data directory as the game expects it and points the game there, so it has to run
    /// before a Runtime is created. The backup is the undamaged file, whatever the main file holds.
    /// The directory is noted first, so Dispose also finds one that was left half made.
    /// </summary>
    string NewDataDir(string file, bool withBackup)
    {
        var dir = Path.Combine(Path.GetTempPath(), "mm-corpus-" + Guid.NewGuid().ToString("N"));
        dirs.Add(dir);
        Directory.CreateDirectory(Path.Combine(dir, "save"));
        File.WriteAllText(Path.Combine(dir, "save", "data.dat"), file);
        if (withBackup)
        {
            Directory.CreateDirectory(SaveBackups.DirectoryFor(dir));
            File.WriteAllText(Path.Combine(SaveBackups.DirectoryFor(dir), DamagedSaves.BackupName), DamagedSaves.OriginalFile);
        }
        Application.PersistentDataPath = dir;
        return dir;
    }

    sealed record StoreOutcome(List<string> Problems, string? DamagedCopy, bool Restored, bool UnreadableKept);

    /// <summary>Every key of the mid-game save read as the game reads it; plots by their id.</summary>
    Dictionary<string, string> ReadAllKeys(string file, out StoreOutcome outcome)
    {
        NewDataDir(file, withBackup: true);
        // The world lasts for this one read. With RethrowFailures an exception inside the game
        // fails the case instead of ending up in the log alone.
        using var world = new Runtime { RethrowFailures = true };
        world.Scenes.Register("Test", _ => { });
        world.Scenes.LoadScene("Test");
        var store = new GameObject("SaveController").AddComponent<SaveController>();
        var units = new Dictionary<string, string>();
        foreach (var key in DamagedSaves.Keys)
        {
            if (key == "farms")
            {
                // Plots are looked up by id, so their order in the list does not matter. A null
                // list, a null entry or a missing plot comes out as a written null and shows up as
                // a difference.
                List<Farm>? farms = null;
                store.TryGetData(key, ref farms);
                foreach (var id in DamagedSaves.PlotIds)
                    units[DamagedSaves.PlotUnit(id)] = SaveJsonWriter.WriteValue(farms?.FirstOrDefault(f => f?.Guid == id));
                continue;
            }
            // Each key is read as its own type, from a start value that stays if the store has
            // nothing to give. A nullable bool, for example, keeps a lost value apart from a saved
            // false.
            units[key] = key switch
            {
                "level" or "warehouseLevel" or "unlockedFarmsCount" or "currentDaySessionCount" or "playtimeDay" or "prevPlaytimeDay" => Read(store, key, -12345),
                "isNewPlayer" or "isFreeFirstTimeDiarrhea" or "isFreeFirstTimeRainbow" or "rateGameAvailable" => Read<bool?>(store, key, null),
                "savedGameDateTime" or "savedDeviceBootId" => Read<string?>(store, key, null),
                "currentLevel" => Read<Level?>(store, key, null),
                _ => Read(store, key, double.NaN),
            };
        }
        // The problems are copied into a list, since the world and its store are gone once this
        // method returns.
        outcome = new StoreOutcome(store.LoadProblems.ToList(), store.DamagedCopyPath, store.RestoredBackup is not null, store.UnreadableCopyPath is not null);
        return units;
    }

    static string Read<T>(SaveController store, string key, T start)
    {
        // The start value is passed by reference and written back as JSON text, so values of
        // different types can be compared as strings.
        var value = start;
        store.TryGetData(key, ref value);
        return SaveJsonWriter.WriteValue(value);
    }

    sealed record BootOutcome(Dictionary<string, string> Units, List<string> Problems, bool Restored, bool NoticeShown, bool CopyKept);

    /// <summary>Boots the whole game from the file on a watched thread: a hang fails the case instead of the run.</summary>
    BootOutcome Boot(string file, bool withBackup = true)
    {
        // Has to come before the task starts, because the boot reads the data path on the other
        // thread.
        NewDataDir(file, withBackup);
        var boot = Task.Run(BootHere);
        // An exception or failed assertion in the boot is thrown again by Wait, so it fails the
        // case as well.
        Assert.True(boot.Wait(TimeSpan.FromSeconds(60)), "the game did not reach its first frames within a minute");
        return boot.Result;
    }

    static BootOutcome BootHere()
    {
        Screen.SetSize(1080, 1920);
        // A fixed seed gives the baseline and the damaged runs the same random numbers, so
        // differences come from the save.
        Rng.Seed(7);
        bool animalsCreated = false;
        var listeners = new ListenerSet().Add(AnimalsCreatorEvent.AnimalsCreated, _ => animalsCreated = true);
        // Registered before the game starts, so the event cannot be missed while the loop below is
        // stepping.
        listeners.RegisterAll();
        using var world = new Runtime { RethrowFailures = true };
        try
        {
            GameBoot.Start(world);
            // At most ten seconds of game time to the first frames of the farm: enough for any healthy start.
            for (int frame = 0; frame < 600 && !(animalsCreated && FarmsController.Instance is not null); frame++) world.Step(1f / 60f);
            Assert.True(animalsCreated, "the farm was not built within 600 frames");
            // Taken as soon as the farm stands, before further frames of play can change the
            // numbers. A plot is one line of text, so a change in any of its listed values counts
            // as a difference.
            var units = new Dictionary<string, string>
            {
                ["level"] = GameController.Instance!.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["money"] = SaveJsonWriter.WriteValue(GameController.Instance.Money),
                ["warehouseLevel"] = SaveJsonWriter.WriteValue(WarehouseController.Instance!.Level),
                ["unlockedFarmsCount"] = SaveJsonWriter.WriteValue(FarmsController.Instance!.UnlockedFarmsCount),
            };
            foreach (var f in FarmsController.Instance.Farms)
                units[DamagedSaves.PlotUnit(f.Guid!)] = $"{f.AnimalGuid} bought={f.IsBought} level={f.Level} resets={f.ResetLevel} animals={f.AnimalsCount}";
            // Ten more frames give the notice time to appear before it is looked for.
            for (int i = 0; i < 10; i++) world.Step(1f / 60f);
            var store = SaveController.Instance!;
            var notice = world.FindFirst<UISaveNoticeView>();
            // A path alone is not enough: one of the two copies must really exist on disk.
            bool copyKept = store.DamagedCopyPath is { } d && File.Exists(d) || store.UnreadableCopyPath is { } u && File.Exists(u);
            return new BootOutcome(units, store.LoadProblems.ToList(), store.RestoredBackup is not null,
                notice is { IsVisible: true }, copyKept);
        }
        finally
        {
            // Taken off whether the boot succeeded or not, so the handler does not carry over into
            // the next case.
            listeners.UnregisterAll();
        }
    }

    public void Dispose()
    {
        Application.PersistentDataPath = previousDataPath;
        foreach (var d in dirs)
        {
            // A directory that cannot be deleted because of an IO error is left behind, so that
            // cleaning up does not fail a run that passed.
            try { Directory.Delete(d, recursive: true); }
            catch (IOException) { }
        }
    }
}
