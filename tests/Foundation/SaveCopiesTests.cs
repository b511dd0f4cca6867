/*
 * Tests how SaveCopies.Prune limits the damaged and unreadable copies that pile up beside the
 * save. Each test plants copies with chosen ages and sizes, prunes at a fixed moment and compares
 * what List still finds. The newest ten stay in every case; beyond them, age and then total size
 * decide.
 */
using System.Globalization;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

/// <summary>The damaged and unreadable copies beside the save stay bounded, and what goes is logged by name.</summary>
public class SaveCopiesTests : SaveFixture
{
    static readonly DateTime now = new(2026, 12, 20, 12, 0, 0, DateTimeKind.Utc);
    string SaveDir => Path.Combine(DataDir, "save");

    /// <summary>
    /// Plants a copy whose age lies only in its name, for the file itself is created during the
    /// test. T and Z are quoted to be written as plain letters.
    /// </summary>
    string Copy(string kind, DateTime keptAt, long bytes = 40)
    {
        Directory.CreateDirectory(SaveDir);
        var path = Path.Combine(SaveDir, "data.dat." + kind + "-" + keptAt.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));
        using (var f = File.Create(path)) f.SetLength(bytes);
        return path;
    }

    [Fact]
    public void TwoHundredCopiesLeaveTheNewestTenAndEveryOneYoungerThanSevenDaysAndTheLogNamesTheRest()
    {
        // Every nine hours back over 75 days, damaged and unreadable in turn: 19 of them younger than a week.
        var all = new List<(string path, DateTime at)>();
        for (int i = 0; i < 200; i++)
        {
            // Copy i is 9i + 1 hours old. Seven days are 168 hours, so i = 18 at 163 hours is
            // still young and i = 19 at 172 is not: 19 stay and 181 go.
            var at = now.AddHours(-9 * i - 1);
            all.Add((Copy(i % 2 == 0 ? "damaged" : "unreadable", at), at));
        }
        File.WriteAllText(DataFile, "the save itself");

        var removed = SaveCopies.Prune(DataDir, now);

        var expected = all.Where((c, i) => i < 10 || now - c.at < TimeSpan.FromDays(7)).Select(c => c.path).ToHashSet();
        Assert.Equal(19, expected.Count);
        // Both sides are sorted by path, so this compares which copies are left and not their
        // order.
        Assert.Equal(expected.Order(), SaveCopies.List(DataDir).Select(c => c.Path).Order());
        Assert.Equal(181, removed.Count);
        Assert.True(File.Exists(DataFile));
        foreach (var path in all.Select(c => c.path).Where(p => !expected.Contains(p)))
            Assert.Contains(Logs, l => l.text.Contains(path, StringComparison.Ordinal) && l.text.Contains("removed", StringComparison.Ordinal));
    }

    [Fact]
    public void PastTheSizeBoundEvenYoungCopiesGoOldestFirstButNeverTheNewestTen()
    {
        // Sparse files: their length counts towards the bound without filling the disk.
        long big = SaveCopies.SizeBound / 10;
        // Fourteen copies at a tenth of the bound come to about 1.4 times it. All are under 15
        // hours old, so age alone would keep them, while the newest ten just fit.
        var paths = Enumerable.Range(0, 14).Select(i => Copy("damaged", now.AddHours(-i - 1), big)).ToList();

        SaveCopies.Prune(DataDir, now);

        Assert.True(SaveCopies.SaveFilesSize(DataDir) <= SaveCopies.SizeBound);
        var left = SaveCopies.List(DataDir).Select(c => c.Path).ToList();
        // List runs from newest to oldest, the same order in which paths was filled.
        Assert.Equal(paths.Take(10), left.Take(10));
        Assert.DoesNotContain(paths[^1], left);
    }

    [Fact]
    public void OtherFilesBesideTheSaveAreNeitherListedNorRemoved()
    {
        Directory.CreateDirectory(SaveDir);
        // Its stamp is years old, so only its kind, before-new-farm, can spare it.
        var newFarm = Path.Combine(SaveDir, "data.dat.before-new-farm-20200101T000000Z");
        File.WriteAllText(newFarm, "kept by the player's choice");
        for (int i = 0; i < 12; i++) Copy("damaged", now.AddDays(-30 - i));

        SaveCopies.Prune(DataDir, now);

        Assert.True(File.Exists(newFarm));
        // Two of the twelve damaged copies went, which shows that pruning did run.
        Assert.Equal(10, SaveCopies.List(DataDir).Count);
    }
}
