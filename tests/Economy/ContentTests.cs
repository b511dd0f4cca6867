/*
 * Checks the shipped tuning files against the rules the game relies on, and checks that the loader
 * refuses broken ones with a useful message. The shipped files are loaded as they are, with
 * warnings collected from the log. For the broken cases CopyShipped fills a temporary directory
 * with valid files, one of them is overwritten, and the load must throw naming the file and the
 * field. A last test parses a single record to pin its default values.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Data.Loading;

namespace ManureManor.Tests.Economy;

/// <summary>The shipped tuning files, and what the loader says about broken ones.</summary>
public sealed class ContentTests : IDisposable
{
    readonly List<string> warnings = new();
    readonly string dir = Path.Combine(Path.GetTempPath(), "mm-content-" + Guid.NewGuid().ToString("N"));

    public ContentTests()
    {
        Log.ToConsole = false;
        // The log event is static, so Dispose must unsubscribe; otherwise it would keep this
        // instance alive and go on feeding its list during later tests.
        Log.Written += Capture;
    }

    void Capture(LogLevel level, string text) { if (level != LogLevel.Message) warnings.Add(text); }

    public void Dispose()
    {
        Log.Written -= Capture;
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void ShippedContentLoadsWithoutWarningAndEveryGuidIsUnique()
    {
        var content = GameContent.Load(GameContent.ShippedDirectory);
        Assert.Empty(warnings);

        var guids = new List<string>();
        // Farms, poops and current animals share one pool, so a Guid may not be reused across
        // these files either. The old roster stays out because it repeats the current Guids on
        // purpose.
        guids.AddRange(content.Farms.Data.Select(f => f.Guid));
        guids.AddRange(content.Poops.Data.Select(p => p.Guid));
        var current = content.Animals.AnimalDataRepositoryCurrentVesion.Data;
        var old = content.Animals.AnimalDataRepositoryOldVesion.Data;
        guids.AddRange(current.Select(a => a.Guid));
        Assert.All(guids, g => Assert.True(Guid.TryParse(g, out _), g));
        // Case is ignored, so two Guids that differ only in letter case count as a duplicate.
        Assert.Equal(guids.Count, guids.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // The old roster names the same kinds under the same Guids, so old saves keep resolving.
        Assert.All(old, a => Assert.Contains(current, c => c.Guid == a.Guid && c.AnimalName == a.AnimalName));
    }

    [Fact]
    public void ShippedContentHasTheKindsAndPlotsTheGameNeeds()
    {
        var content = GameContent.Shipped;
        foreach (var roster in new[] { content.Animals.AnimalDataRepositoryCurrentVesion, content.Animals.AnimalDataRepositoryOldVesion })
        {
            Assert.Equal(29, roster.Data.Count(a => a.IsSpecialAnimal));
            Assert.Equal(AnimalTranslationType.Cow, roster.Data[0].AnimalName);
            Assert.All(roster.Data, a => Assert.NotEmpty(a.LookFeatures));
        }
        // Adding a normal kind means adding a plot too: 30 normal and 29 special kinds need 59
        // plots.
        int normals = content.Animals.AnimalDataRepositoryCurrentVesion.Data.Count(a => !a.IsSpecialAnimal);
        // One plot per kind, so each normal kind and each special kind can have its own.
        Assert.Equal(normals + 29, content.Farms.Data.Count);
        // Compares order as well as content: the file must list each poop once, in the order of
        // the enum's values.
        Assert.Equal(Enum.GetValues<PoopTranslationType>(), content.Poops.Data.Select(p => p.PoopName).ToArray());
        Assert.Equal(10, content.Warehouse.LevelUpgradeCosts.Count);
        Assert.Equal(10, content.Warehouse.CapacityUpgradeBonus.Count);
    }

    /// <summary>
    /// The rows cover text for a number, a fraction for a whole number, an unknown field, a
    /// malformed Guid, a repeated Guid and a negative time. The repeat differs only in case and is
    /// reported at the second entry, index 1, spelled as the file has it.
    /// </summary>
    [Theory]
    [InlineData("""{"Data":[{"Guid":"c176475b-0616-5aed-b7a6-cd7edb072e2f","BuyPrice":"cheap"}]}""", "Data[0].BuyPrice", "\"cheap\"")]
    [InlineData("""{"Data":[{"Guid":"c176475b-0616-5aed-b7a6-cd7edb072e2f","LevelToBuy":1.5}]}""", "Data[0].LevelToBuy", "1.5")]
    [InlineData("""{"Data":[{"Guid":"c176475b-0616-5aed-b7a6-cd7edb072e2f","BuyPrize":100}]}""", "Data[0].BuyPrize", "100")]
    [InlineData("""{"Data":[{"Guid":"not-a-guid"}]}""", "Data[0].Guid", "\"not-a-guid\"")]
    [InlineData("""{"Data":[{"Guid":"c176475b-0616-5aed-b7a6-cd7edb072e2f"},{"Guid":"C176475B-0616-5AED-B7A6-CD7EDB072E2F"}]}""", "Data[1].Guid", "C176475B")]
    [InlineData("""{"Data":[{"Guid":"c176475b-0616-5aed-b7a6-cd7edb072e2f","BuyTime":-5}]}""", "Data[0].BuyTime", "-5")]
    public void BrokenFarmFileNamesTheFileTheFieldAndTheValue(string farmsJson, string field, string value)
    {
        CopyShipped();
        // The other files stay valid, so the failure can only come from this one.
        File.WriteAllText(Path.Combine(dir, GameContent.FarmsFile), farmsJson);
        var e = Assert.Throws<ContentLoadException>(() => GameContent.Load(dir));
        Assert.Contains(GameContent.FarmsFile, e.Message);
        Assert.Contains(field, e.Message);
        Assert.Contains(value, e.Message);
    }

    /// <summary>
    /// Here only the file and field must be named. The warehouse row gives three costs where the
    /// shipped file has ten.
    /// </summary>
    [Theory]
    [InlineData(GameContent.AnimalsCurrentFile, """{"Data":[{"Guid":"6d1f4a52-0000-4000-8000-000000000001","AnimalName":"Dragonfly"}]}""", "Data[0].AnimalName")]
    [InlineData(GameContent.WarehouseFile, """{"LevelUpgradeCosts":[1,2,3]}""", "LevelUpgradeCosts")]
    [InlineData(GameContent.GameSettingsFile, """{"GoldenPoopIntervalTimeRandom":[100]}""", "GoldenPoopIntervalTimeRandom")]
    [InlineData(GameContent.PoopsFile, """{"Data":[{"Guid":"6d1f4a52-0000-4000-8000-000000000002","PoopName":"King"}]}""", "Data[0].PoopName")]
    public void BrokenFilesOfOtherAssetsAreNamedToo(string file, string json, string field)
    {
        CopyShipped();
        File.WriteAllText(Path.Combine(dir, file), json);
        var e = Assert.Throws<ContentLoadException>(() => GameContent.Load(dir));
        Assert.Contains(file, e.Message);
        Assert.Contains(field, e.Message);
    }

    [Fact]
    public void AbsentFieldsKeepTheAssetDefaults()
    {
        // Only BuyPrice is given; the 5, 0.01 and 30 below must come from FarmData's own defaults.
        var farm = TuningLoader.Parse<FarmData>("""{"Guid":"c176475b-0616-5aed-b7a6-cd7edb072e2f","BuyPrice":250}""", "test.json");
        Assert.Equal(250, farm.BuyPrice);
        Assert.Equal(5, farm.BuyTime);
        Assert.Equal(0.01f, farm.LevelSpeedMultiplier);
        Assert.Equal(30, farm.MaxLevel);
    }

    /// <summary>
    /// Must run before a test writes its broken file, since File.Copy throws when the target
    /// already exists.
    /// </summary>
    void CopyShipped()
    {
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(GameContent.ShippedDirectory, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
    }
}
