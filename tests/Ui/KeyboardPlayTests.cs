using ManureManor.Engine.Core;
using ManureManor.Game.CameraInput;
using ManureManor.Game.Economy;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.UI.Keys;
using ManureManor.Game.UI.Views;
using ManureManor.Game.World;

namespace ManureManor.Tests.Ui;

/// <summary>The keys that play the mid-game farm: each does what its clicks do, and nothing while its button is hidden or locked.</summary>
public class KeyboardPlayTests : UiFixture
{
    static UITopViewController Top => UITopViewController.Instance!;

    void BootOnTheMidGameFarm()
    {
        // A daily reward popping up would take the keys mid-test.
        BootOnACopyOfTheMidGameFarm(awaySeconds: 0, () => new GameObject("NoDailyRewards").AddComponent<NoDailyRewards>());
        CloseEveryPopup();
    }

    void CloseEveryPopup()
    {
        for (int i = 0; i < 10 && Views.IsAnyViewVisible(); i++)
        {
            Input.QueueBackKey();
            Frames(30);
        }
        Assert.False(Views.IsAnyViewVisible(), "a popup would not close");
    }

    /// <summary>Presses keys as the host queues them, with time for what they open or glide.</summary>
    void Keys(params string[] names)
    {
        foreach (var name in names)
        {
            Assert.True(KeyPress.TryParse(name, out var key), name);
            Input.QueueKey(key);
            Frames(40);
        }
    }

    static float CameraZ => CameraController.Instance!.Transform.Position.Z;
    static float PlotZ(int number) => FarmsCreator.Instance!.FarmComponents[number - 1].Transform.Position.Z;
    static BaseView? OpenView => Views.VisibleViews.Count > 0 ? Views.VisibleViews[^1] : null;

    [Theory]
    [InlineData("3", 3)]
    [InlineData("9", 9)]
    [InlineData("5", 5)]
    public void ANumberKeyScrollsItsPlotToTheMiddleAndChoosesIt(string key, int plot)
    {
        BootOnTheMidGameFarm();
        Keys(key);
        Assert.InRange(CameraZ - PlotZ(plot), -0.3f, 0.3f);
        Assert.Equal(plot, KeyboardController.Instance!.ChosenPlot());
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("0", 10)]
    [InlineData("shift+1", 11)]
    [InlineData("shift+0", 20)]
    public void DigitsNameTheFirstTwentyPlots(string key, int plot)
    {
        Assert.True(KeyPress.TryParse(key, out var press));
        Assert.Equal(plot, KeyboardController.PlotNumber(press));
    }

    [Fact]
    public void WithoutANumberKeyUpgradesThePlotNearestTheMiddle()
    {
        BootOnTheMidGameFarm();
        ScrollTo("farm4");
        int nearest = KeyboardController.Instance!.ChosenPlot();
        Assert.InRange(MathF.Abs(CameraZ - PlotZ(nearest)), 0, 2.5f);
        var farm = Farms.Farms[nearest - 1];
        int level = farm.Level;
        Game.AddMoney(Farms.GetUpgradePrice(farm) * 2, false, false);
        Keys("u");
        Assert.Equal(level + 1, farm.Level);
        Assert.Same(farm, Assert.IsType<UIUpgradeFarmViewController>(OpenView).Farm);
    }

    [Theory]
    [InlineData("u", 1)]
    [InlineData("shift+u", 10)]
    [InlineData("ctrl+u", UpgradePlan.Max)]
    public void UpgradeKeysPressThePlotsButtonThenTheirBulkButton(string key, int steps)
    {
        BootOnTheMidGameFarm();
        var farm = Farms.Farms[2];
        farm.Level = 3;
        Game.AddMoney(1e12, false, false);
        Keys("3");
        var view = View<UIUpgradeFarmViewController>();
        // What the key will press, read from the view as the click would find it.
        view.Set(farm);
        var plan = Array.Find(view.BulkButtons, b => b.Steps == steps)!.Plan;
        double money = Game.Money;
        Keys(key);
        Assert.Same(farm, view.Farm);
        Assert.True(view.IsVisible());
        Assert.Equal(plan.LevelReached, farm.Level);
        Assert.Equal(money - plan.TotalPrice, Game.Money, 6);
        // A second press works in the open view.
        int reached = farm.Level;
        Keys("u");
        Assert.Equal(Math.Min(reached + 1, farm.Data!.MaxLevel), farm.Level);
    }

    [Fact]
    public void WOpensTheWarehouseAndUUpgradesItThere()
    {
        BootOnTheMidGameFarm();
        int level = Warehouse.Level;
        Game.AddMoney(Warehouse.GetUpgradePrice() * 2, false, false);
        Keys("w");
        Assert.IsType<UIUpgradeWarehouseViewController>(OpenView);
        Keys("u");
        Assert.Equal(level + 1, Warehouse.Level);
        Keys("w", "3");
        Assert.Equal(level + 1, Warehouse.Level);
        Assert.IsType<UIUpgradeWarehouseViewController>(OpenView);
    }

    [Fact]
    public void LTakesTheLevelUpWhenReadyAndDoesNothingBefore()
    {
        BootOnTheMidGameFarm();
        int level = Game.Level;
        Keys("l");
        Assert.Null(OpenView);
        Game.AddLevelProgress(Game.RequiredCollectedGoldToLevelUp + 1);
        Frames(2);
        Keys("l");
        StepUntil(() => Game.Level == level + 1, 5, "the level taken");
    }

    [Theory]
    [InlineData("b")]
    [InlineData("r")]
    public void BoostKeysStartTheirBoostOnceAndNotAgainWhileItRuns(string key)
    {
        BootOnTheMidGameFarm();
        Func<bool> active = key == "b" ? () => Game.IsDiarrheaBonusActive : () => Game.IsRainbowBonusActive;
        if (key == "b" && !Top.diarrheaButton.GameObject.ActiveInHierarchy)
        {
            // The speed boost rests between runs with its button hidden, and its key does nothing.
            Keys(key);
            Assert.Null(OpenView);
            Seconds(Game.DiarrheaIntervalTimeLeft + 1);
            CloseEveryPopup();
        }
        Assert.False(active());
        Keys(key);
        // Not free any more, the boost comes after a sponsored break.
        StepUntil(active, 10, "the boost running");
        CloseEveryPopup();
        Func<float> left = key == "b" ? () => Game.DiarrheaSpeedTimeLeft : () => Game.RainbowSpeedTimeLeft;
        float before = left();
        Keys(key);
        Assert.Null(OpenView);
        Assert.True(left() < before, "the running boost started again");
    }

    [Fact]
    public void SpaceCatchesAFlyingGoldenPoopAndNothingElse()
    {
        BootOnTheMidGameFarm();
        var flyer = UIGoldPoopViewController.Instance!;
        Assert.False(flyer.IsFlying);
        Keys("space");
        Assert.Null(OpenView);
        flyer.SendNow();
        Frames(30);
        Keys("space");
        Assert.IsType<UIGoldPoopPopupViewController>(OpenView);
    }

    [Fact]
    public void TheKeyCardOpensOnTheFarmOnlyAndTheSameKeyClosesIt()
    {
        BootOnTheMidGameFarm();
        Keys("f1");
        Assert.IsType<UIKeysView>(OpenView);
        Assert.Contains("Space", View<UIKeysView>().KeysText.Text, StringComparison.Ordinal);
        Keys("?");
        Assert.Null(OpenView);
        Click(Top.OptionsButton);
        Keys("f1");
        Assert.IsType<UIOptionsViewController>(OpenView);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("u")]
    [InlineData("w")]
    [InlineData("b")]
    [InlineData("r")]
    [InlineData("space")]
    public void WithAPopupOpenTheFarmKeysDoNothing(string key)
    {
        BootOnTheMidGameFarm();
        Game.AddMoney(1e12, false, false);
        Game.AddLevelProgress(Game.RequiredCollectedGoldToLevelUp + 1);
        UIGoldPoopViewController.Instance!.SendNow();
        Click(Top.OptionsButton);
        float z = CameraZ;
        var levels = Levels();
        Keys(key);
        Assert.IsType<UIOptionsViewController>(OpenView);
        Assert.Single(Views.VisibleViews);
        Assert.Equal(z, CameraZ);
        Assert.Equal(levels, Levels());
        Assert.False(Game.IsDiarrheaBonusActive || Game.IsRainbowBonusActive);
    }

    // Every plot's level and the warehouse's.
    static int[] Levels() => [.. Farms.Farms.Select(f => f.Level), Warehouse.Level];

    [Theory]
    [InlineData("shift+5")]
    [InlineData("shift+u")]
    [InlineData("ctrl+x")]
    public void AKeyWithNothingToPressLeavesTheFarmAsItWas(string key)
    {
        BootOnTheMidGameFarm();
        Keys("1");
        float z = CameraZ;
        var levels = Levels();
        // Too poor for ten levels of plot 1.
        Game.RemoveMoney(Game.Money - 1);
        Keys(key);
        Assert.Equal(z, CameraZ);
        Assert.Equal(levels, Levels());
    }
}
