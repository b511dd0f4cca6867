/*
 * Builds an in-memory GameContent from freshly created data objects, with no files read. Defaults
 * creates the farm and animal lists, wraps them in repositories and adds fixed warehouse tables
 * whose numbers the warehouse tests repeat. Guids come from Id, which depends on the order of the
 * kinds array, so equal arguments give equal content.
 */
using ManureManor.Game.Data;
using ManureManor.Game.Data.Loading;

namespace ManureManor.Tests.Economy;

/// <summary>Content made of freshly created assets (their defaults), so the tests can use the worked numbers.</summary>
public static class TestContent
{
    public static GameContent Defaults(int farmCount = 12, int normalKinds = 4, int specialKinds = 2, Func<int, FarmData, FarmData>? farm = null)
    {
        var farms = new List<FarmData>();
        for (int i = 0; i < farmCount; i++)
        {
            var d = new FarmData { Guid = Id("farm", i) };
            // The hook may change d in place and return null, which keeps d, or return another
            // FarmData to take its slot.
            farms.Add(farm?.Invoke(i, d) ?? d);
        }
        var animals = new List<AnimalData>();
        // Normal kinds take enum values from 1 and special ones from 50, so normalKinds must stay
        // below 50 or two animals share a name.
        for (int i = 0; i < normalKinds; i++) animals.Add(new AnimalData { Guid = Id("normal", i), AnimalName = (AnimalTranslationType)(i + 1) });
        for (int i = 0; i < specialKinds; i++)
            animals.Add(new AnimalData { Guid = Id("special", i), AnimalName = (AnimalTranslationType)(50 + i), IsSpecialAnimal = true });
        var roster = new AnimalDataRepository { Data = animals };
        return new GameContent
        {
            GameSettings = new GameSettingsData(),
            RequiredLevelGold = new RequiredLevelGoldCollectionData(),
            Farms = new FarmDataRepository { Data = farms },
            Animals = new AnimalDataRepositoryVersion { AnimalDataRepositoryCurrentVesion = roster, AnimalDataRepositoryOldVesion = roster },
            Poops = new DailyPoopDataRepository { Data = new[] { new DailyPoopData { Guid = Id("poop", 0), PoopName = PoopTranslationType.Default } } },
            Warehouse = new WarehouseData
            {
                LevelUpgradeCosts = new double[] { 10, 20, 30, 40, 50, 60, 70, 80, 90, 100 },
                CapacityUpgradeBonus = new double[] { 9, 10, 11, 12, 13, 14, 15, 16, 17, 18 },
            },
            WarehouseCars = new WarehouseCarsData(),
        };
    }

    /// <summary>A stable Guid per name and index.</summary>
    public static string Id(string kind, int index)
    {
        // The category is the one-based place in kinds: ("normal", 3) gives
        // 00000002-0000-4000-8000-000000000003. An unlisted kind gets 0.
        int category = Array.IndexOf(kinds, kind) + 1;
        return $"{category:x8}-0000-4000-8000-{index:x12}";
    }

    static readonly string[] kinds = { "farm", "normal", "special", "poop" };
}
