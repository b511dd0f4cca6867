/*
 * Starts the game from saves holding impossible numbers and checks that each value is brought into
 * range and the problem is listed. WriteSave must run before StartSession, which is why no session
 * is started in a constructor. The last save test instead produces its extreme value through play,
 * a quit and a second start.
 */
using ManureManor.Game.Data;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Economy;

/// <summary>Saved numbers no play can reach: each is clamped to the nearest sane value, said, and never hangs the start.</summary>
public class SavedRangeTests : EconomyFixture
{
    /// <summary>
    /// Encrypts with the settings the game itself loads, so the start gets past decryption and
    /// reaches the range checks.
    /// </summary>
    void WriteSave(string entries)
    {
        var cipher = SaveSettings.Load()!;
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        File.WriteAllText(Path.Combine(DataDir, "save", "data.dat"), cipher.Encrypt("{\"FileName\":\"data\",\"DataObjects\":[" + entries + "]}"));
    }

    /// <summary>
    /// The value goes in as raw JSON, which lets a test write numbers such as 1e999 or a whole
    /// array.
    /// </summary>
    static string Entry(string key, string value) => "{\"Key\":\"" + key + "\",\"Value\":" + value + "}";

    [Theory]
    [InlineData("2147483647")]
    [InlineData("1e12")]
    [InlineData("-40")]
    public void ASavedLevelOutsideTheRequirementTableIsClampedAndTheStartIsPrompt(string level)
    {
        WriteSave(Entry("level", level));
        StartSession();
        Frames(3);
        Assert.InRange(Game.Level, 1, GameContentMaxLevel);
        // An infinite requirement could never be met, so the clamped level must still have a
        // finite one.
        Assert.True(double.IsFinite(Game.GetRequiredEarningsToNextLevel()));
        Assert.Contains(Store.LoadProblems, p => p.StartsWith("level", StringComparison.Ordinal));
        Assert.NotNull(Store.DamagedCopyPath);
    }

    static int GameContentMaxLevel => ManureManor.Game.Data.Loading.GameContent.Shipped.RequiredLevelGold.MaxLevel;

    [Fact]
    public void TheRequirementOfAnyLevelComesWithoutALoopOverLevels()
    {
        var gold = new RequiredLevelGoldCollectionData();
        // The requirement outgrows double long before this level; MaxLevel still has a finite one.
        Assert.Equal(double.PositiveInfinity, gold.GetRequiredGold(int.MaxValue));
        Assert.True(double.IsFinite(gold.GetRequiredGold(gold.MaxLevel)));
        Assert.InRange(gold.MaxLevel, 1000, 2000);
        // A copy with other factors is a table of its own.
        var steep = gold with { Multipliers = [1000f, 1000f] };
        // 400 * 1000 * 1000. The original's requirements were read before the copy was made, so a
        // table carried along by "with" would give a wrong number here, and one overwritten by the
        // copy would spoil the 408 below.
        Assert.Equal(400_000_000, steep.GetRequiredGold(3));
        Assert.Equal(408, gold.GetRequiredGold(2));
    }

    [Theory]
    [InlineData("money", "1e999", double.MaxValue)]
    [InlineData("money", "-250", 0.0)]
    public void MoneyBeyondDoubleOrBelowZeroIsClamped(string key, string value, double expected)
    {
        WriteSave(Entry(key, value));
        StartSession();
        Assert.Equal(expected, Game.Money);
        Assert.NotEmpty(Store.LoadProblems);
    }

    [Fact]
    public void AnOverflowingFortuneIsSavedAsTheLargestAmountRatherThanLost()
    {
        StartSession();
        Game.AddMoney(double.MaxValue, false, false);
        // The sum of two largest doubles is infinity, which must come back from the save as the
        // largest finite amount.
        Game.AddMoney(double.MaxValue, false, false);
        Quit();
        StartSession();
        Assert.Equal(double.MaxValue, Game.Money);
    }

    [Theory]
    [InlineData("\"Level\":2147483647", "Level")]
    [InlineData("\"AnimalsCount\":100000", "AnimalsCount")]
    [InlineData("\"ResetLevel\":2147483647", "ResetLevel")]
    public void APlotBeyondWhatItCanHoldIsClamped(string field, string name)
    {
        var guid = ManureManor.Game.Data.Loading.GameContent.Shipped.Farms.Data[0].Guid;
        // The tested field appears twice in the object, first with a normal value and then with
        // the extreme one. The case relies on the later one being used.
        WriteSave(Entry("farms", "[{\"Guid\":\"" + guid + "\",\"IsBought\":true,\"Level\":3,\"ResetLevel\":0,\"AnimalsCount\":2,\"Poops\":[],\"BuyTimeProcess\":-1.0," + field + "}]"));
        StartSession();
        var farm = Farms.Farms[0];
        // MaxLevel bounds both the plot's level and its number of animals, while resets stop at 3.
        Assert.InRange(farm.Level, 1, farm.Data!.MaxLevel);
        Assert.InRange(farm.ResetLevel, 0, 3);
        Assert.InRange(farm.AnimalsCount, 0, farm.Data.MaxLevel);
        Assert.Contains(Store.LoadProblems, p => p.Contains(name, StringComparison.Ordinal));
    }
}
