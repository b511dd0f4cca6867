using ManureManor.Game.Data;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;
using ManureManor.Game.World;

namespace ManureManor.Tests.Ui;

/// <summary>
/// The figures a player reads on the mid-game farm, held against what the simulation really moves over a
/// minute and more of play: each plot's money a second, what the trucks carry, the income beside the money,
/// and the warehouse's word on the trucks holding the farm back, until upgrades lift them past the plots.
/// </summary>
public class LiveRatesPlayTests : RewardFlowFixture
{
    readonly Dictionary<Farm, double> made = new();
    readonly List<(double at, double paid)> deliveries = new();
    readonly ListenerSet meter = new();

    public LiveRatesPlayTests() => meter
        .Add<AnimalComponent>(AnimalComponentEvent.AnimalPoopProductionCompleted, OnPoop)
        .Add<WarehouseCarComponent>(WarehouseCarsControllerEvent.CarDestinationPositionAchieved, truck =>
            deliveries.Add((ManureManor.Engine.Core.Time.TimeSinceStart, truck.FertilizerCountWithBonus)));

    void OnPoop(AnimalComponent animal)
    {
        var farm = animal.FarmComponent.Farm;
        made[farm] = made.GetValueOrDefault(farm) + Farms.GetCurrentLevelBonus(farm, FarmBonusType.Production) * Game.GetDeliveryPayment(1);
    }

    /// <summary>The number a rate text shows, and half its last digit: how far the truth may be from it.</summary>
    static (double value, double rounding) Read(string rate)
    {
        string number = rate.TrimStart('+').Replace("/s", "");
        double value = double.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
        int decimals = number.Contains('.') ? number.Length - number.IndexOf('.') - 1 : 0;
        return (value, 0.5 * Math.Pow(10, -decimals));
    }

    void Measure(float seconds)
    {
        made.Clear();
        deliveries.Clear();
        meter.RegisterAll();
        Seconds(seconds);
        meter.UnregisterAll();
    }

    [Fact]
    public void PlotsTrucksAndIncomeReadWhatTheFarmReallyMovesAndTheHintGoesOnceTheTrucksKeepUp()
    {
        BootAway(30);
        BackPastWhatOpensByItself();
        Seconds(5);
        const float minute = 60f;
        Measure(2 * minute);

        // Each plot: the figure on its panel is what it made, within the rounding shown (and one poop of
        // each of its animals, for the cycles a window cuts in half).
        foreach (var (farm, panel) in Farms.Farms.Where(f => f.IsBought).Select(f => (f, Panels.First(p => p.FarmComponent.Farm == f))))
        {
            var (shown, rounding) = Read(panel.productionsCountText.Text);
            Assert.True(shown > 0, "a plot that earns never reads 0");
            double perPoop = Farms.GetCurrentLevelBonus(farm, FarmBonusType.Production) * Game.GetDeliveryPayment(1);
            double real = made.GetValueOrDefault(farm) / (2 * minute);
            Assert.InRange(real, shown - rounding - farm.AnimalsCount * perPoop / (2 * minute), shown + rounding + farm.AnimalsCount * perPoop / (2 * minute));
        }

        // The trucks: over the last minute they paid what the badge says they carry, and the top bar's
        // income is that same minute's money.
        double lastMinute = deliveries.Where(d => d.at > ManureManor.Engine.Core.Time.TimeSinceStart - minute).Sum(d => d.paid) / minute;
        double oneTruck = deliveries[^1].paid / minute;
        var badge = UIWarehouseController.Instance!;
        Assert.True(badge.Hint.ActiveSelf, "the plots send far more than the trucks carry");
        Assert.True(badge.Glow.ActiveSelf);
        LiveRates.TrucksAreTheLimit(out double trucks, out double farms);
        Assert.Equal(UIWarehouseController.TrucksCarryText(trucks, farms), badge.HintText.Text);
        var (carry, carryRounding) = Read(trucks.ToRateString());
        Assert.InRange(lastMinute, carry - carryRounding - oneTruck, carry + carryRounding + oneTruck);
        Assert.InRange(farms, made.Values.Sum() / (2 * minute) * 0.97, made.Values.Sum() / (2 * minute) * 1.03);
        var (income, incomeRounding) = Read(UITopViewController.Instance!.IncomeText.Text);
        Assert.InRange(lastMinute, income - incomeRounding - oneTruck, income + incomeRounding + oneTruck);

        // Two minutes in, the golden poop may be crossing the screen: a press under its flight would catch it.
        StepUntil(() => !UIGoldPoopViewController.Instance!.IsFlying, 2 * UIGoldPoopViewController.FlightSeconds, "the golden poop gone by");

        // A plot's upgrade view says its upgrade cannot raise income; the warehouse's says why.
        Click(Panel(0).upgradeButton);
        var farmView = View<UIUpgradeFarmViewController>();
        Assert.True(farmView.TrucksLimitText.GameObject.ActiveSelf);
        Click(farmView.CloseButton);

        // A rich player upgrades the warehouse until its trucks keep up: the word and the glow go.
        Game.AddMoney(1e15, false, false);
        Click(badge.LevelButton);
        var warehouseView = View<UIUpgradeWarehouseViewController>();
        Assert.Contains(trucks.ToRateString() + "/s", warehouseView.FlowText.Text);
        for (int i = 0; i < 10 && LiveRates.TrucksAreTheLimit(out _, out _); i++) Click(warehouseView.BulkButtons[2].Button);
        Click(warehouseView.CloseButton);
        Seconds(1);
        Assert.False(LiveRates.TrucksAreTheLimit(out _, out _));
        Assert.False(badge.Hint.ActiveSelf);
        Assert.False(badge.Glow.ActiveSelf);
        Click(Panel(0).upgradeButton);
        Assert.False(farmView.TrucksLimitText.GameObject.ActiveSelf);
    }
}
