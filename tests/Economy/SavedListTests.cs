/*
 * Feeds hand-written saves with huge, repeated or contradictory lists to the game and checks what
 * is kept and what is reported. A test builds JSON with Entry and Plot, encrypts it to disk with
 * WriteSave and then calls Start, which loads it. The order matters because the save is read while
 * the session starts. Results are checked in the controllers and in the store's LoadProblems,
 * where the number of lines matters as much as their text.
 */
using System.Globalization;
using System.Text;
using ManureManor.Engine.Core;
using ManureManor.Game.DailyRewards;
using ManureManor.Game.Data.Loading;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Tutorial;

namespace ManureManor.Tests.Economy;

/// <summary>
/// Saved lists of any length and records that contradict themselves: each list is cut to what the game can
/// hold in one pass, a run of the same problem is one counted line, and nothing earned is lost on the way.
/// </summary>
public class SavedListTests : EconomyFixture
{
    static readonly GameContent content = GameContent.Shipped;
    static string PlotGuid => content.Farms.Data[0].Guid;
    static string SecondPlotGuid => content.Farms.Data[1].Guid;

    /// <summary>
    /// Encrypts with the settings the game loads, so the content gets past decryption and the list
    /// handling itself is tested.
    /// </summary>
    void WriteSave(params string[] entries)
    {
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        File.WriteAllText(Path.Combine(DataDir, "save", "data.dat"),
            SaveSettings.Load()!.Encrypt("{\"FileName\":\"data\",\"DataObjects\":[" + string.Join(",", entries) + "]}"));
    }

    static string Entry(string key, string value) => "{\"Key\":\"" + key + "\",\"Value\":" + value + "}";

    /// <summary>
    /// The extra fields come last and may repeat a name from the template; the later value is then
    /// the one that counts, as with a second Level of 2.
    /// </summary>
    static string Plot(string guid, string fields) =>
        "{\"Guid\":\"" + guid + "\",\"AnimalGuid\":null,\"IsBought\":true,\"Level\":1,\"ResetLevel\":0,\"AnimalsCount\":1,\"Poops\":[],\"BuyTimeProcess\":-1.0," + fields + "}";

    /// <summary>
    /// The daily rewards and tutorial controllers are added because they own two of the lists
    /// tested here.
    /// </summary>
    void Start()
    {
        StartSession(content, alsoBuild: c =>
        {
            new GameObject("DailyRewardsController").AddComponent<DailyRewardsController>().Configure(c.Poops, c.Animals);
            new GameObject("TutorialController").AddComponent<TutorialController>();
        });
        Frames();
    }

    [Fact]
    public void AHundredThousandUnlockedSkinsAreEachSkinOnceInOneLine()
    {
        var skins = content.Poops.Data.Select(p => p.Guid!).ToArray();
        var list = new StringBuilder("[");
        // Every third entry is a different unknown name, 33,334 in total; the others repeat the
        // shipped skins over and over.
        for (int i = 0; i < 100_000; i++) list.Append(i > 0 ? "," : "").Append('"').Append(i % 3 == 0 ? "no-such-skin-" + i : skins[i % skins.Length]).Append('"');
        WriteSave(Entry("unlockedDailyPoopGuids", list.Append(']').ToString()));
        Start();
        var unlocked = DailyRewardsController.Instance!.UnlockedDailyPoopGuids;
        Assert.Equal(unlocked.Count, unlocked.Distinct().Count());
        Assert.All(unlocked, g => Assert.Contains(g, skins));
        Assert.Single(Store.LoadProblems, p => p.StartsWith("unlockedDailyPoopGuids", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoHundredThousandPoopsOnAPlotBecomeAFewHundredPilesWorthTheSame()
    {
        var poops = string.Join(",", Enumerable.Repeat("{\"Count\":2.5}", 200_000));
        // Takes the template's empty Poops out, so that the record holds the long list only.
        WriteSave(Entry("farms", "[" + Plot(PlotGuid, "\"Poops\":[" + poops + "]").Replace("\"Poops\":[],", "") + "]"));
        Start();
        var farm = Farms.Farms[0];
        Assert.Equal(FarmsController.MaxPoopsPerPlot, farm.Poops.Count);
        // Merging must keep the worth: 200,000 × 2.5 = 500,000, however few piles are left.
        Assert.Equal(200_000 * 2.5, farm.Poops.Sum(p => p.Count), 6);
        Assert.Contains(Store.LoadProblems, p => p.StartsWith("farms[0].Poops", StringComparison.Ordinal));
    }

    [Fact]
    public void ThousandsOfUnknownPlotRecordsAreLeftOutInAFewLines()
    {
        var records = new StringBuilder("[" + Plot(PlotGuid, "\"Level\":2"));
        // These records hold nothing but a Guid, so each is both unknown and incomplete and sets
        // off two kinds of report.
        for (int i = 0; i < 200_000; i++) records.Append(",{\"Guid\":\"unknown-").Append(i.ToString(CultureInfo.InvariantCulture)).Append("\"}");
        WriteSave(Entry("farms", records.Append(']').ToString()));
        Start();
        Assert.Equal(2, Farms.Farms[0].Level);
        Assert.Equal(content.Farms.Data.Count, Farms.Farms.Count);
        Assert.Contains("farms: 200000 plot records unknown or repeated, left out ('unknown-0', 'unknown-1', 'unknown-2', …)", Store.LoadProblems);
        // Each record also lacks its fields: those come as a few examples and a count, not a line each.
        Assert.InRange(Warnings, 1, 40);
        // Three examples come first and the rest are counted: 200,000 − 3 = 199,997.
        Assert.Contains(Store.LoadProblems, p => p == "farms[n].IsBought is missing, default kept: 199997 more like it");
    }

    /// <summary>
    /// A row holds the contradictory JSON fields, the field the report must name and a check of the
    /// repaired plot. The timer check allows up to a second because Start already runs frames.
    /// </summary>
    public static TheoryData<string, string, Func<FarmsController, bool>> ContradictoryPlots => new()
    {
        // A paid plot whose timer can never reach its buying time starts its timer again.
        { "\"AnimalGuid\":null,\"IsBought\":false,\"AnimalsCount\":0,\"BuyTimeProcess\":-1000000000.0", "BuyTimeProcess",
            f => f.Farms[0].BuyTimeProcess >= 0 && f.Farms[0].BuyTimeProcess < 1 },
        // Animals on a plot nobody bought.
        { "\"AnimalGuid\":\"a\",\"IsBought\":false,\"AnimalsCount\":3,\"BuyTimeProcess\":-1.0", "AnimalsCount",
            f => f.Farms[0].AnimalsCount == 0 && f.Farms[0].AnimalGuid is null },
    };

    [Theory]
    [MemberData(nameof(ContradictoryPlots))]
    public void APlotThatContradictsItselfIsMadeSane(string fields, string field, Func<FarmsController, bool> sane)
    {
        // Written out instead of using Plot, because the row brings its own IsBought, AnimalsCount
        // and BuyTimeProcess, and each name should occur once.
        var first = "{\"Guid\":\"" + PlotGuid + "\"," + fields + ",\"Level\":1,\"ResetLevel\":0,\"Poops\":[]}";
        WriteSave(Entry("farms", "[" + first + "," + Plot(SecondPlotGuid, "\"Level\":1") + "]"));
        Start();
        Assert.True(sane(Farms), string.Join("\n", Store.LoadProblems));
        Assert.Single(Store.LoadProblems, p => p.StartsWith("farms[0]." + field, StringComparison.Ordinal));
    }

    [Fact]
    public void AnAnimalKindOnThreePlotsStaysOnTheFirstAndTheOthersGetFreeKinds()
    {
        var special = content.Animals.AnimalDataRepositoryCurrentVesion.Data.First(a => a.IsSpecialAnimal).Guid;
        var plots = content.Farms.Data.Take(3).Select(d => Plot(d.Guid, "\"Level\":1").Replace("\"AnimalGuid\":null", "\"AnimalGuid\":\"" + special + "\""));
        WriteSave(Entry("farms", "[" + string.Join(",", plots) + "]"));
        Start();
        var kinds = Farms.Farms.Take(3).Select(f => f.AnimalGuid).ToList();
        Assert.Equal(special, kinds[0]);
        // Three different kinds show that the two repeats were given new ones and not just cleared
        // alike; the next check shows that their animals stayed.
        Assert.Equal(3, kinds.Distinct().Count());
        Assert.All(Farms.Farms.Take(3), f => Assert.Equal(1, f.AnimalsCount));
        // One report for each of the two repeats, both pointing to the plot that kept the kind.
        Assert.Equal(2, Store.LoadProblems.Count(p => p.Contains(".AnimalGuid: the kind of farms[0] again", StringComparison.Ordinal)));
    }

    [Fact]
    public void TutorialStepsOutsideTheGameAndRepeatsAreLeftOut()
    {
        // Left out are -1, the second 0, 2147483647 and the second 1, which makes the four
        // reported. 0, 1 and 6 stay in the order in which they first appear.
        WriteSave(Entry(TutorialController.CompletedStepsKey, "[-1,0,0,2147483647,1,6,1]"));
        Start();
        Assert.Equal(new[] { TutorialStepType.CarWithGiftStep, TutorialStepType.ShowUpgradeFarmStep, (TutorialStepType)6 }, TutorialController.Instance!.CompletedSteps);
        Assert.Single(Store.LoadProblems, p => p == "completedSteps: 4 entries left out, repeated or no step the game has");
    }
}
