using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Economy;

// What a saved plot may hold beyond its level and animals: a buying timer that can run out, no animals
// before it is bought, and no more poop piles than a farmer could ever face.
public sealed partial class FarmsController
{
    /// <summary>Far more piles than a plot ever waits with; the worth of any beyond goes into the last one kept.</summary>
    public const int MaxPoopsPerPlot = 500;

    static void ClampSavedPlotState(SaveController save, Farm farm, int i)
    {
        // −1 is "not paid"; any other value below 0, or no number at all, would never reach the buying time.
        if (!farm.IsBought && farm.BuyTimeProcess != -1 && !(farm.BuyTimeProcess >= 0))
        {
            save.ReportClamped($"farms[{i}].BuyTimeProcess", $"{farm.BuyTimeProcess} is no time the timer can have run, started again");
            farm.BuyTimeProcess = 0;
        }
        if (!farm.IsBought && (farm.AnimalsCount > 0 || !string.IsNullOrEmpty(farm.AnimalGuid)))
        {
            save.ReportClamped($"farms[{i}].AnimalsCount", $"{farm.AnimalsCount} animals on a plot not bought, removed");
            farm.AnimalsCount = 0;
            farm.AnimalGuid = null;
            farm.AnimalData = null;
        }
        farm.Poops ??= new();
        farm.Poops.RemoveAll(static p => p is null);
        if (farm.Poops.Count > MaxPoopsPerPlot) MergePoops(save, farm, i);
    }

    // Each kind lives on one plot: a later plot holding a kind again gets the next free kind, animals and all.
    void GiveRepeatedKindsAFreeOne(SaveController save)
    {
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < farms.Count; i++)
        {
            var guid = farms[i].AnimalGuid;
            if (string.IsNullOrEmpty(guid)) continue;
            if (first.TryAdd(guid, i)) continue;
            farms[i].AnimalGuid = null;
            farms[i].AnimalData = null;
            SetAnimalToFarm(farms[i], null);
            save.ReportClamped($"farms[{i}].AnimalGuid", $"the kind of farms[{first[guid]}] again; given the free kind '{farms[i].AnimalGuid}'");
        }
    }

    static void MergePoops(SaveController save, Farm farm, int i)
    {
        var last = farm.Poops[MaxPoopsPerPlot - 1];
        for (int k = MaxPoopsPerPlot; k < farm.Poops.Count; k++) last.Count += farm.Poops[k].Count;
        save.ReportClamped($"farms[{i}].Poops", $"{farm.Poops.Count} piles, more than a plot holds; the last {farm.Poops.Count - MaxPoopsPerPlot + 1} made one");
        farm.Poops.RemoveRange(MaxPoopsPerPlot, farm.Poops.Count - MaxPoopsPerPlot);
    }
}
