/*
 * Checks when the store saves and which values a read or a save sees. Saving opens with the
 * EverythingLoaded event, closes while a rewarded ad runs, and is triggered by a direct call, the
 * autosave clock, a pause or a quit. SetData only fills the store's memory; Save writes that
 * memory to disk, and TryGetData reads the disk. Tests drive time through Runtime and count the
 * fixture's Save events.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Tests.Foundation;

public class SaveControllerFlowTests : SaveFixture
{
    [Fact]
    public void FirstStartHasNothingAndAnnouncesItself()
    {
        int loaded = 0;
        var set = new ListenerSet().Add(SaveControllerEvent.GameDataLoaded, _ => loaded++);
        set.RegisterAll();
        // Three frames are run to show that GameDataLoaded is raised once and not on each frame.
        Frames(3);
        set.UnregisterAll();
        Assert.Equal(1, loaded);
        Assert.False(Store.HasSavedData);
        int level = 9;
        Assert.False(Store.TryGetData("level", ref level));
        Assert.Equal(9, level);
        Assert.Empty(Logs);
    }

    [Fact]
    public void SavingWaitsForTheWorldAndPausesForAds()
    {
        Store.SetData("level", 2);
        // Saving is still closed, so this call is dropped without an event or a file.
        Store.Save();
        Assert.Equal(0, SaveEvents);
        Assert.False(Store.HasSavedData);

        OpenSaving();
        Store.Save();
        Assert.Equal(1, SaveEvents);

        EventsController.TriggerEvent(AdsControllerEvent.RewardedAdStarting);
        Store.Save();
        Assert.Equal(1, SaveEvents);
        EventsController.TriggerEvent(AdsControllerEvent.RewardedAdSkipped);
        Store.Save();
        Assert.Equal(2, SaveEvents);
    }

    [Fact]
    public void AutosavesOnlyOnceMoreThanThirtySecondsHavePassed()
    {
        OpenSaving();
        // 120 steps of 0.25 make exactly 30, with no rounding because 0.25 is exact in binary. The
        // limit must be passed, not just reached, so the save comes with step 121, at 30.25, and
        // the clock returns to 0.
        for (int i = 0; i < 120; i++) Runtime.Step(0.25f);
        Assert.Equal(30f, Store.AutosaveTimeProgress);
        Assert.Equal(0, SaveEvents);
        Runtime.Step(0.25f);
        Assert.Equal(1, SaveEvents);
        Assert.Equal(0f, Store.AutosaveTimeProgress);
    }

    [Fact]
    public void AutosaveClockResetsEvenWhileSavingIsClosed()
    {
        // 121 steps pass the limit as above. The clock restarts although nothing was saved, so
        // opening saving later does not set off an overdue autosave at once.
        for (int i = 0; i < 121; i++) Runtime.Step(0.25f);
        Assert.Equal(0f, Store.AutosaveTimeProgress);
        Assert.Equal(0, SaveEvents);
    }

    [Fact]
    public void PauseThenQuitSavesTwice()
    {
        OpenSaving();
        Frames();
        // Pausing saves once and quitting saves once; resuming in between adds nothing.
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Runtime.NotifyQuit();
        Assert.Equal(2, SaveEvents);
    }

    [Fact]
    public void ReadsSeeTheDiskNotTheValuesHandedOver()
    {
        WriteJson("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":5},{\"Key\":\"stale\",\"Value\":1}]}");
        // This 6 stays in memory until Save, so the read below still gives the 5 on disk.
        Store.SetData("level", 6);
        int level = 0;
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(5, level);

        OpenSaving();
        Store.Save();
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(6, level);
        int stale = -1;
        Assert.False(Store.TryGetData("stale", ref stale)); // the file is rebuilt from this run's values only
        Assert.Equal(-1, stale);
    }

    [Fact]
    public void ValuesHandedOverAreCopiedOrReferencedAsTheyAre()
    {
        var steps = new List<int> { 1 };
        int count = 1;
        Store.SetData("steps", steps);
        Store.SetData("count", count);
        // The store keeps a reference to the list, so this later change is saved too. The int was
        // copied when handed over, so setting count to 5 has no effect on the file.
        steps.Add(2);
        count = 5;
        OpenSaving();
        Store.Save();
        Assert.Contains("{\"Key\":\"steps\",\"Value\":[1,2]},{\"Key\":\"count\",\"Value\":1}", ReadJson());
    }

    [Fact]
    public void DeletingTheDirectoryIsUndoneByTheNextSave()
    {
        Store.SetData("level", 3);
        OpenSaving();
        Store.Save();
        Assert.True(Store.HasSavedData);
        // Deleting removes the files but not the values held in memory, so the next save writes
        // level 3 again.
        Store.DeleteSaveDataDirectory();
        Assert.False(Store.HasSavedData);
        Store.Save();
        int level = 0;
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(3, level);
    }

    [Fact]
    public void AnotherFileNameGoesToItsOwnFile()
    {
        // The third argument names the file. Reading x without it looks in data.dat, where x was
        // never put.
        Store.SetData("x", 1, "extra");
        OpenSaving();
        Store.Save();
        Assert.True(File.Exists(Path.Combine(DataDir, "save", "extra.dat")));
        int x = 0;
        Assert.True(Store.TryGetData("x", ref x, "extra"));
        Assert.False(Store.TryGetData("x", ref x));
    }
}
