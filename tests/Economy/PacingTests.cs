/*
 * Simulates a player of the shipped content in steps of one second and fails when progress stalls.
 * A step delivers due animals, credits income, takes level-ups, makes at most one purchase through
 * BuyCheapest and then runs the engine, which completes paid plots. NextPlotForSale offers that
 * method a plot to weigh against upgrades. The run ends when there are as many plots as normal
 * kinds or after 12 simulated hours, and the limits are checked afterwards. Milestones are only
 * printed, to help with tuning.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using Xunit.Abstractions;

namespace ManureManor.Tests.Economy;

/// <summary>
/// Plays the shipped content with a greedy player who never watches an ad or resets a plot, one second a step,
/// on the economy's own formulas: plot production per level, animal work cycles, truck throughput, prices.
/// </summary>
public sealed class PacingTests(ITestOutputHelper output) : EconomyFixture
{
    // Work cycle of an animal: two 3-second walks at speed 1 plus the "Eat" and "Poop" clips (1.5 s each).
    const float EatAndPoopSeconds = 3f;
    // A delivery car brings one animal about every 6 s; the first poop reaches a truck about 15 s after it is made.
    const double SecondsPerAnimal = 6, DeliveryLatency = 15;

    readonly List<(double time, string what)> milestones = new();

    [Fact]
    public void ShippedContentKeepsEachNextPurchaseWithinReach()
    {
        StartSession(withClock: false);
        // The loop steps the engine by a whole second; with a lower cap on frame time, the buying
        // timers would lag behind t.
        Time.MaximumDeltaTime = 1f;
        // Speed shortens only the walks: 6 / 1 + 3 = 9 s at first, but never less than 3 s.
        new GameObject("Animals").AddComponent<FakeAnimalsSource>().Cycle =
            farm => 6f / (float)Farms.GetCurrentLevelBonus(farm, FarmBonusType.Speed) + EatAndPoopSeconds;

        int normalPlots = Farms.AnimalDataRepositoryVersion.AnimalDataRepositoryCurrentVesion.Data.Count(a => !a.IsSpecialAnimal);
        var nextAnimal = new double[Farms.Farms.Count];
        // The first plot gets its first animal after 8 s. The other entries stay 0, so a newly
        // bought plot gets one in the next step.
        nextAnimal[0] = 8;
        // NaN means that it hasn't happened yet. Comparisons with NaN are false, so no income
        // flows before firstIncome is set, at 8 + 15 = 23 s.
        double firstIncome = double.NaN, firstUpgrade = double.NaN, truckBoundSince = double.NaN, longestTruckWait = 0;
        var plotTimes = new List<double> { 0 };

        for (double t = 0; t < 12 * 3600 && plotTimes.Count < normalPlots; t += 1)
        {
            for (int i = 0; i < Farms.Farms.Count; i++)
            {
                var farm = Farms.Farms[i];
                if (farm.IsBought && t >= nextAnimal[i] && Farms.CanAddAnimal(farm, out _))
                {
                    Farms.AddAnimalFromCar(farm);
                    nextAnimal[i] = t + SecondsPerAnimal;
                    if (double.IsNaN(firstIncome)) firstIncome = t + DeliveryLatency;
                }
            }

            double farmsRate = Farms.GetFarmsEarningsPerSecond(), carsRate = Warehouse.GetCarsEarningsPerSecond();
            // The rate per second equals the amount for this step only because a step lasts one
            // second.
            if (t >= firstIncome) Game.AddMoney(Game.GetDeliveryPayment(Game.GetEarningsPerSecond()), false);
            while (Game.IsReadyToLevelUp())
            {
                // The reward is that of the level being left, so it must be read before AddLevel.
                Game.AddMoney(Game.GetMoneyRewardForLevelUp(), false, addToLevelProgress: false);
                Game.AddLevel();
            }

            bool trucksBind = carsRate < farmsRate;
            BuyCheapest(trucksBind, ref firstUpgrade, t);
            // The wait is measured after the purchase and counts only unbroken time in which
            // trucks are the bottleneck and the next warehouse level is too expensive; any other
            // step resets it.
            if (trucksBind && !Game.HasMoney(Warehouse.GetUpgradePrice()))
            {
                if (double.IsNaN(truckBoundSince)) truckBoundSince = t;
                longestTruckWait = Math.Max(longestTruckWait, t - truckBoundSince);
            }
            else truckBoundSince = double.NaN;

            // The count is one above the bought plots, hence the − 1. It is taken just before the
            // step because that is where a paid plot's timer runs out.
            int bought = Farms.GetBoughtFarmsCount() - 1;
            Runtime.Step(1f);
            if (Farms.GetBoughtFarmsCount() - 1 > bought)
            {
                plotTimes.Add(t);
                milestones.Add((t, $"plot {plotTimes.Count} bought at level {Game.Level}, warehouse {Warehouse.Level}"));
            }
        }

        foreach (var (time, what) in milestones) output.WriteLine($"{time / 60,7:0.0} min  {what}");

        Assert.True(firstUpgrade <= 60, $"first plot upgrade at {firstUpgrade} s");
        Assert.True(plotTimes.Count >= 2 && plotTimes[1] <= 5 * 60, $"second plot at {plotTimes.ElementAtOrDefault(1)} s");
        Assert.Equal(normalPlots, plotTimes.Count);
        // Starts with the third plot, since the second has its own limit of 5 minutes above.
        for (int i = 2; i < plotTimes.Count; i++)
            Assert.True(plotTimes[i] - plotTimes[i - 1] <= 45 * 60, $"plot {i + 1} took {(plotTimes[i] - plotTimes[i - 1]) / 60:0.0} min after the one before");
        Assert.True(longestTruckWait <= 10 * 60, $"trucks held production back for {longestTruckWait / 60:0.0} min before a warehouse level was affordable");
    }

    /// <summary>
    /// Ranks the offers by price alone and keeps the purchase as a delegate, so nothing is paid
    /// while searching. If the cheapest offer is too expensive, the player saves up and buys
    /// nothing. On equal prices the earlier offer wins: upgrades, then a plot, then the warehouse.
    /// </summary>
    void BuyCheapest(bool trucksBind, ref double firstUpgrade, double t)
    {
        double best = double.MaxValue;
        Action? buy = null;
        foreach (var farm in Farms.Farms)
        {
            if (!farm.IsBought || Farms.HasMaxLevel(farm)) continue;
            double price = Farms.GetUpgradePrice(farm);
            if (price < best) { best = price; var f = farm; buy = () => Farms.UpgradeFarm(f); }
        }
        var next = NextPlotForSale();
        if (next is not null && Farms.GetBuyPrice(next) < best)
        {
            best = Farms.GetBuyPrice(next);
            buy = () => { Farms.RequestBuyFarm(next); milestones.Add((t, $"paid plot {Farms.Farms.ToList().IndexOf(next) + 1}")); };
        }
        // A warehouse level helps only while trucks carry less than the plots make, so otherwise
        // it isn't considered.
        if (trucksBind && Warehouse.GetUpgradePrice() < best)
        {
            best = Warehouse.GetUpgradePrice();
            buy = Warehouse.UpgradeWarehouse;
        }
        if (buy is null || !Game.HasMoney(best)) return;
        int level = Farms.Farms[0].Level;
        buy();
        // Only a level gained on the first plot counts as the first upgrade, so the level is
        // compared across the purchase.
        if (double.IsNaN(firstUpgrade) && Farms.Farms[0].Level > level)
        {
            firstUpgrade = t;
            milestones.Add((t, "first plot upgrade"));
        }
    }

    /// <summary>
    /// Looks only at the first plot not yet bought and never skips ahead. Null means that its timer
    /// is running, the level is too low or no unlocked plot is left.
    /// </summary>
    Farm? NextPlotForSale()
    {
        for (int i = 0; i < Farms.UnlockedFarmsCount && i < Farms.Farms.Count; i++)
        {
            var farm = Farms.Farms[i];
            if (farm.IsBought) continue;
            // One purchase at a time: wait while a paid plot's timer runs.
            if (farm.BuyTimeProcess != -1) return null;
            return Game.Level >= Farms.GetLevelToUnlock(farm) ? farm : null;
        }
        return null;
    }
}
