namespace ManureManor.Game.Economy;

// Animal kinds in use, and the special kinds daily rewards hand out.
public sealed partial class FarmsController
{
    public bool AnyNormalAnimalToUnlock() => CountUnused(special: false) > 0;

    public bool AnySpecialAnimalToUnlock() => CountUnused(special: true) > 0;

    public int GetLockedSpecialAnimalsCount() => CountUnused(special: true);

    int CountUnused(bool special)
    {
        var roster = Roster;
        int n = 0;
        for (int i = 0; i < roster.Count; i++)
            if (roster[i].IsSpecialAnimal == special && !IsAnimalAvailable(roster[i].Guid)) n++;
        return n;
    }

    public AnimalData[] GetSpecialAnimalsData()
    {
        var result = new List<AnimalData>();
        foreach (var a in Roster) if (a.IsSpecialAnimal) result.Add(a);
        return result.ToArray();
    }

    /// <summary>Gives a special kind the first free plot; null when no special kind or no free plot is left.</summary>
    public Farm? UnlockSpecialFarm(AnimalData kind)
    {
        if (!AnySpecialAnimalToUnlock())
        {
            Log.Warning("No more special animals available");
            return null;
        }
        var farm = FreePlotForSpecialAnimal();
        // Every plot is bought or being paid for: nothing to give, rather than failing on a missing plot.
        if (farm is null) return null;
        farm.ShowPlateLocked = true;
        SetFarmAsBought(farm, kind);
        return farm;
    }

    /// <summary>Whether some plot could still take a special animal.</summary>
    public bool HasFreePlotForSpecialAnimal() => FreePlotForSpecialAnimal() is not null;

    // A plot whose buying timer runs is already paid for: giving it away would lose the player's money.
    Farm? FreePlotForSpecialAnimal()
    {
        for (int i = 0; i < farms.Count; i++)
            if (!farms[i].IsBought && farms[i].BuyTimeProcess == -1) return farms[i];
        return null;
    }

    /// <summary>Whether some plot holds the kind with this Guid.</summary>
    public bool IsAnimalAvailable(string guid)
    {
        for (int i = 0; i < farms.Count; i++)
            if (farms[i].AnimalGuid == guid && !string.IsNullOrEmpty(guid)) return true;
        return false;
    }

    public AnimalData? GetAnimalDataByGuid(string guid)
    {
        var roster = Roster;
        for (int i = 0; i < roster.Count; i++) if (roster[i].Guid == guid) return roster[i];
        return null;
    }
}
