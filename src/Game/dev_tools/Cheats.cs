using System.Globalization;

namespace ManureManor.Game.DevTools;

/// <summary>
/// The developer's cheats, one call each. Every one goes through the game's own operations, as the play it
/// stands for would, so events, sounds, analytics and the save see play; each that does something marks the
/// farm as played with cheats. Each returns what it did ("not done: ..." when it could not), for the panel
/// and the log.
/// </summary>
public static partial class Cheats
{
    // Ten times an empty purse is still empty: it gets this much instead.
    const double SmallestMoneyGift = 1000;
    const string NotLoaded = "not done: the farm is not loaded";

    public static string MoneyTimesTen() =>
        GameController.Instance is { } game ? AddMoney(Math.Max(game.Money * 9, SmallestMoneyGift)) : NotLoaded;

    /// <summary>Money as a reward pays it: into the purse, not into the level bar.</summary>
    public static string AddMoney(double amount)
    {
        if (GameController.Instance is not { } game) return NotLoaded;
        if (!double.IsFinite(amount) || amount <= 0) return $"not done: {amount.ToString(CultureInfo.InvariantCulture)} is not an amount to add";
        Mark(game, "money");
        game.AddMoney(amount, showAddTween: true, addToLevelProgress: false);
        return Said("added " + amount.ToGoodString() + " money");
    }

    /// <summary>As taking the level-up without its reward.</summary>
    public static string AddLevels(int count = 1)
    {
        if (GameController.Instance is not { } game) return NotLoaded;
        int n = Math.Min(count, game.MaxLevel - game.Level);
        if (n <= 0) return $"not done: level {game.Level} is the last";
        Mark(game, "level");
        for (int i = 0; i < n; i++) game.AddLevel(1);
        return Said("now level " + game.Level);
    }

    public static string FillLevelBar()
    {
        if (GameController.Instance is not { } game) return NotLoaded;
        if (game.IsReadyToLevelUp()) return "not done: the level bar is full already";
        Mark(game, "bar");
        game.AddLevelProgress(game.RequiredCollectedGoldToLevelUp);
        return Said("the level bar is full");
    }

    /// <summary>
    /// Buys the plots on sale (with <paramref name="all"/>, the ones the level keeps locked too) in map order, each
    /// as a purchase whose timer ran out; every purchase shows the next plot, as buying one by one does. No money is taken.
    /// </summary>
    public static string BuyPlots(bool all)
    {
        if (GameController.Instance is not { } game || FarmsController.Instance is not { } farms) return NotLoaded;
        int bought = 0;
        for (int i = 0; i < farms.Farms.Count && i < farms.UnlockedFarmsCount; i++)
        {
            var farm = farms.Farms[i];
            if (farm.IsBought || (!all && game.Level < farms.GetLevelToUnlock(farm))) continue;
            if (!farms.AnyNormalAnimalToUnlock()) break;
            Mark(game, all ? "all plots" : "plots");
            farm.BuyTimeProcess = farm.Data!.BuyTime;
            farms.SetFarmAsBought(farm, null);
            bought++;
        }
        return bought == 0 ? "not done: no plot " + (all ? "left to buy" : "on sale at this level") : Said($"bought {bought} plot(s)");
    }

    /// <summary>As the finish-now ad of each plot whose buying timer runs; the plots complete on the next frame.</summary>
    public static string FinishBuyingTimers()
    {
        if (GameController.Instance is not { } game || FarmsController.Instance is not { } farms) return NotLoaded;
        int n = 0;
        foreach (var farm in farms.Farms)
        {
            if (farm.IsBought || farm.BuyTimeProcess == -1) continue;
            Mark(game, "timers");
            farm.BuyTimeProcess = farm.Data!.BuyTime;
            n++;
        }
        return n == 0 ? "not done: no buying timer runs" : Said($"finished {n} buying timer(s)");
    }

    /// <summary>One animal more on every bought plot with a free slot; a car already on its way counts as the slot's animal.</summary>
    public static string AddAnimals()
    {
        if (GameController.Instance is not { } game || FarmsController.Instance is not { } farms) return NotLoaded;
        int n = 0;
        foreach (var farm in farms.Farms)
        {
            if (!farm.IsBought || farm.AnimalData is null || !farms.CanAddAnimal(farm, out int missing)) continue;
            if (FarmsCreator.Instance?.GetFarmComponentByFarm(farm) is { HasActiveCarWithAnimal: true }) missing--;
            if (missing <= 0) continue;
            Mark(game, "animals");
            farms.AddAnimal(farm);
            n++;
        }
        return n == 0 ? "not done: no plot has a free slot" : Said($"added an animal to {n} plot(s)");
    }

    static void Mark(GameController game, string cheat) => game.MarkPlayedWithCheats(cheat);

    static string Said(string what)
    {
        Log.Message("[DEV] " + what);
        return what;
    }

    // A cheat that opens a popup waits for the one open to close: no popup opens over another.
    static string? PopupOpen() =>
        CanvasController.Instance?.IsAnyViewVisible() == true ? "not done: close the open popup first" : null;
}
