/*
 * Goes through a loaded GameContent table by table and stops at the first unusable value with a
 * ContentLoadException that names the file, the field and the value. Validate drives it: farms
 * first, then both rosters, the skins, the warehouse and the level table. One owners dictionary
 * passes through the farm, roster and skin checks, so a Guid taken by a plot cannot turn up again
 * on an animal or a skin. The closing comparison of plots with special kinds only logs a warning.
 */
namespace ManureManor.Game.Data.Loading;

/// <summary>Checks that loaded content is playable; saves rely on every Guid being well formed and unique.</summary>
static class ContentValidator
{
    /// <summary>
    /// The directory only builds the paths quoted in messages; no file is opened here.
    /// </summary>
    public static void Validate(GameContent content, string directory)
    {
        // Maps each accepted Guid to the text a later clash quotes as its user. Case is ignored,
        // so two Guids differing only in letter case count as one.
        var owners = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        ValidateFarms(content.Farms, Path.Combine(directory, GameContent.FarmsFile), owners);
        // Both rosters list the same kinds under the same Guids, so they share one namespace of their own.
        var animalOwners = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        ValidateRoster(content.Animals.AnimalDataRepositoryCurrentVesion, Path.Combine(directory, GameContent.AnimalsCurrentFile), owners, animalOwners);
        ValidateRoster(content.Animals.AnimalDataRepositoryOldVesion, Path.Combine(directory, GameContent.AnimalsOldFile), owners, animalOwners);
        ValidatePoops(content.Poops, Path.Combine(directory, GameContent.PoopsFile), owners);
        ValidateWarehouse(content.Warehouse, Path.Combine(directory, GameContent.WarehouseFile));
        ValidateLevels(content.RequiredLevelGold, Path.Combine(directory, GameContent.LevelGoldFile));

        // With 14 plots and 4 special kinds 10 are left, so a StartVisibleFarmsCount of 10 passes
        // quietly; with 13 plots 9 are left and the warning is logged.
        int specials = 0;
        foreach (var a in content.Animals.AnimalDataRepositoryCurrentVesion.Data) if (a.IsSpecialAnimal) specials++;
        // Plots held back for unclaimed special kinds must not eat into the plots a new game shows.
        if (content.Farms.StartVisibleFarmsCount > content.Farms.Data.Count - specials)
            Log.Warning($"{GameContent.FarmsFile}: StartVisibleFarmsCount {content.Farms.StartVisibleFarmsCount} is more than the "
                        + $"{content.Farms.Data.Count - specials} plots left beside the {specials} special kinds");
    }

    static void ValidateFarms(FarmDataRepository farms, string file, Dictionary<string, string> owners)
    {
        if (farms.Data.Count == 0) throw new ContentLoadException($"{file}: field 'Data' has the value [], which leaves the game without plots");
        for (int i = 0; i < farms.Data.Count; i++)
        {
            var f = farms.Data[i];
            string at = $"Data[{i}]";
            CheckGuid(f.Guid, file, at, owners, $"{file} {at}");
            // Each condition states what must hold, so NaN fails as well. Zero is accepted for
            // price and time, but not for the speed below.
            Require(f.BuyPrice >= 0, file, at + ".BuyPrice", TuningLoader.Invariant(f.BuyPrice), "must not be negative");
            Require(f.BuyTime >= 0, file, at + ".BuyTime", TuningLoader.Invariant(f.BuyTime), "must not be negative");
            Require(f.LevelToBuy >= 1, file, at + ".LevelToBuy", f.LevelToBuy.ToString(), "must be 1 or more");
            Require(f.MaxLevel >= 1, file, at + ".MaxLevel", f.MaxLevel.ToString(), "must be 1 or more");
            Require(f.BaseSpeed > 0, file, at + ".BaseSpeed", TuningLoader.Invariant(f.BaseSpeed), "must be above 0");
        }
    }

    static void ValidateRoster(AnimalDataRepository roster, string file, Dictionary<string, string> owners, Dictionary<string, string> animalOwners)
    {
        // Covers this roster only: a repeat inside one roster is an error, while the same Guid in
        // the other roster is expected.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        bool anyNormal = false;
        for (int i = 0; i < roster.Data.Count; i++)
        {
            var a = roster.Data[i];
            string at = $"Data[{i}]";
            if (!seen.Add(a.Guid)) throw new ContentLoadException($"{file}: field '{at}.Guid' has the value \"{a.Guid}\", which is listed twice in the roster");
            // A Guid known from the roster checked earlier must name the same kind. It skips
            // CheckGuid, which would find it in owners and reject it.
            if (animalOwners.TryGetValue(a.Guid, out var kind))
            {
                Require(kind == a.AnimalName.ToString(), file, at + ".Guid", $"\"{a.Guid}\"", $"already belongs to the kind {kind}");
            }
            else
            {
                CheckGuid(a.Guid, file, at, owners, a.AnimalName.ToString());
                animalOwners[a.Guid] = a.AnimalName.ToString();
            }
            // AnimalName keeps the enum's zero when nothing sets it, hence "(missing)".
            Require(a.AnimalName != 0, file, at + ".AnimalName", "(missing)", "must name a kind");
            Require(a.AnimalDestLeftX < a.AnimalDestRightX, file, at + ".AnimalDestLeftX", TuningLoader.Invariant(a.AnimalDestLeftX),
                "must be left of AnimalDestRightX");
            anyNormal |= !a.IsSpecialAnimal;
        }
        // An empty roster also fails here, since the loop never sets anyNormal.
        Require(anyNormal, file, "Data", $"{roster.Data.Count} kinds", "has no normal kind for new plots");
    }

    static void ValidatePoops(DailyPoopDataRepository poops, string file, Dictionary<string, string> owners)
    {
        // Must come before the next check, which reads Data[0] even to build its message.
        Require(poops.Data.Count > 0, file, "Data", "[]", "needs at least the default skin");
        // DailyRewardsController unlocks the first skin at start, so its position decides what
        // every player owns.
        Require(poops.Data[0].PoopName == PoopTranslationType.Default, file, "Data[0].PoopName", poops.Data[0].PoopName.ToString(),
            "must be the default skin");
        for (int i = 0; i < poops.Data.Count; i++)
        {
            CheckGuid(poops.Data[i].Guid, file, $"Data[{i}]", owners, $"{file} Data[{i}]");
            Require(poops.Data[i].PoopName != 0, file, $"Data[{i}].PoopName", "(missing)", "must name a skin");
        }
    }

    static void ValidateWarehouse(WarehouseData w, string file)
    {
        Require(w.LevelUpgradeCosts.Count == 10, file, "LevelUpgradeCosts", $"{w.LevelUpgradeCosts.Count} entries", "must hold ten entries");
        Require(w.CapacityUpgradeBonus.Count == 10, file, "CapacityUpgradeBonus", $"{w.CapacityUpgradeBonus.Count} entries", "must hold ten entries");
    }

    static void ValidateLevels(RequiredLevelGoldCollectionData levels, string file)
    {
        // From 400, a multiplier of 1.5 asks 600 for the next level, while 0.5 would ask only 200
        // and is rejected. An empty list passes, as Build then follows its built-in rule.
        Require(levels.InitialValue > 0, file, "InitialValue", TuningLoader.Invariant(levels.InitialValue), "must be above 0");
        for (int i = 0; i < levels.Multipliers.Count; i++)
            Require(levels.Multipliers[i] >= 1, file, $"Multipliers[{i}]", TuningLoader.Invariant(levels.Multipliers[i]),
                "must be 1 or more so levels never get cheaper");
    }

    /// <summary>
    /// Registers the Guid once it parses and is unused, so call it once per entry; a second call
    /// for the same Guid throws.
    /// </summary>
    static void CheckGuid(string guid, string file, string at, Dictionary<string, string> owners, string owner)
    {
        if (!System.Guid.TryParse(guid, out _))
            throw new ContentLoadException($"{file}: field '{at}.Guid' has the value \"{guid}\", which is not a Guid");
        if (owners.TryGetValue(guid, out var other))
            throw new ContentLoadException($"{file}: field '{at}.Guid' has the value \"{guid}\", which {other} already uses");
        owners[guid] = owner;
    }

    /// <summary>
    /// Arguments are evaluated even when the check passes, so value must be computable for good
    /// content too.
    /// </summary>
    static void Require(bool ok, string file, string field, string value, string problem)
    {
        if (!ok) throw new ContentLoadException($"{file}: field '{field}' has the value {value}, which {problem}");
    }
}
