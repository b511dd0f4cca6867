/*
 * Drives the farm by key presses and compares the result with what the game state or the matching
 * clicks give. The first tests check single keys directly through the camera, the open view,
 * levels, money and boosts. The later ones are run from two tables of named cases: one plays a key
 * and its clicks from the same start and compares the Outcome text of both, the other sets up a
 * blocked button and expects Outcome to stay the same. Static helpers look buttons up in whichever
 * view is open at that moment.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Keys;
using ManureManor.Game.UI.Views;
using ManureManor.Game.World;

namespace ManureManor.Tests.Ui;

/// <summary>The keys that play the mid-game farm: each does what its clicks do, and nothing while its button is hidden or locked.</summary>
public class KeyboardPlayTests : KeysFixture
{
    /// <summary>
    /// Plot numbers count from 1, as on the keys. The camera must end within 0.3 of the plot, and
    /// ChosenPlot must then name it.
    /// </summary>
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

    /// <summary>
    /// Zero stands for ten and Shift adds ten, so shift+0 is 10 + 10 = 20. Parsing and numbering
    /// need no running game, so nothing is booted.
    /// </summary>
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
        // With no digit pressed the choice follows the camera, so the plot is read after the
        // scroll. Its number counts from 1 while the farm list counts from 0, hence the minus one
        // below.
        int nearest = KeyboardController.Instance!.ChosenPlot();
        Assert.InRange(MathF.Abs(CameraZ - PlotZ(nearest)), 0, 2.5f);
        var farm = Farms.Farms[nearest - 1];
        int level = farm.Level;
        // Twice the price is surely enough for the one level that a plain u buys.
        Game.AddMoney(Farms.GetUpgradePrice(farm) * 2, false, false);
        Keys("u");
        Assert.Equal(level + 1, farm.Level);
        Assert.Same(farm, Assert.IsType<UIUpgradeFarmViewController>(OpenView).Farm);
    }

    /// <summary>
    /// One key both opens the plot's view and presses a bulk button in it, so the level and the
    /// money must change by exactly what that button's plan promised.
    /// </summary>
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
        // The plan has to be taken before the key is pressed, because buying changes the level it
        // was worked out from.
        var plan = Array.Find(view.BulkButtons, b => b.Steps == steps)!.Plan;
        double money = Game.Money;
        Keys(key);
        Assert.Same(farm, view.Farm);
        Assert.True(view.IsVisible());
        Assert.Equal(plan.LevelReached, farm.Level);
        Assert.Equal(money - plan.TotalPrice, Game.Money, 6);
        // A second press works in the open view.
        int reached = farm.Level;
        // After ctrl+u the plot may already stand at its top level, where one more u must change
        // nothing; Math.Min covers that as well as the ordinary single step.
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
        // With the warehouse view already open, neither w nor a plot number may buy a level, close
        // the view or replace it.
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
        // One more than the required gold makes the level ready. The two frames let the game
        // notice it before the key is pressed.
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
        // Delegates are used because the state must be read afresh on each call; a plain bool
        // would keep the value from before the key.
        Func<bool> active = key == "b" ? () => Game.IsDiarrheaBonusActive : () => Game.IsRainbowBonusActive;
        if (key == "b" && !Top.diarrheaButton.GameObject.ActiveInHierarchy)
        {
            // The speed boost rests between runs with its button hidden, and its key does nothing.
            Keys(key);
            Assert.Null(OpenView);
            // Waits one second past the rest period. Popups that opened meanwhile are closed,
            // since an open one would block the key.
            Seconds(Game.DiarrheaIntervalTimeLeft + 1);
            CloseEveryPopup();
        }
        Assert.False(active());
        Keys(key);
        // Not free any more, the boost comes after a sponsored break.
        StepUntil(active, 10, "the boost running");
        CloseEveryPopup();
        Func<float> left = key == "b" ? () => Game.DiarrheaSpeedTimeLeft : () => Game.RainbowSpeedTimeLeft;
        // A restart would lift the remaining time back up, so finding it lower after the second
        // press proves that the first run simply went on.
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
        // Starts a flight at once instead of waiting for the interval; 30 frames then bring the
        // flyer far enough for a catch.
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
        // F1 and ? both toggle the card, so it can be opened with one and closed with the other.
        // Over the options view F1 leaves that view in place.
        Keys("?");
        Assert.Null(OpenView);
        Click(Top.OptionsButton);
        Keys("f1");
        Assert.IsType<UIOptionsViewController>(OpenView);
    }

    /// <summary>
    /// Money, a ready level and a flying golden poop are all provided first, so that the open popup
    /// is the only thing left to stop these keys. The camera is compared exactly, as not even a
    /// small scroll is allowed.
    /// </summary>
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

    /// <summary>A key and the clicks it stands for, from the same start; a click's button is looked up when it is its turn.</summary>
    sealed record KeyAndClicks(Action<KeyboardPlayTests> Setup, string[] Keys, params Func<Button>[] Clicks);

    /// <summary>
    /// Needs an upgrade view to be open, or the cast fails. The plot's and the warehouse's views
    /// both fit, so one helper serves both.
    /// </summary>
    static Button Bulk(int steps) => Array.Find(((UIUpgradeView)OpenView!).BulkButtons, b => b.Steps == steps)!.Button;
    /// <summary>
    /// The free button is pressed while it is shown, otherwise the ad button; the boost popup must
    /// already be open.
    /// </summary>
    static Button BoostStart() => ((UIBoostPopupView)OpenView!) is var p && p.FreeButton.GameObject.ActiveSelf ? p.FreeButton : p.AdButton;

    /// <summary>
    /// Pressing 3 also scrolls the plot to the middle, so its upgrade button is on screen for a
    /// click or for Tab. Level 3 and 1e12 coins give both plays the same start.
    /// </summary>
    static void RichOnPlotThree(KeyboardPlayTests t)
    {
        Farms.Farms[2].Level = 3;
        Game.AddMoney(1e12, false, false);
        t.Keys("3");
    }

    /// <summary>Tab round the open view or the farm until the button has the ring.</summary>
    void FocusOn(Func<Button> button)
    {
        // The button is looked up again on each round, and the limit of 60 Tabs keeps a button
        // that can't take the focus from looping forever; the assertion then reports it.
        for (int i = 0; i < 60 && KeyFocus.Instance!.Focused != button(); i++) Keys("tab");
        Assert.Same(button(), KeyFocus.Instance!.Focused);
    }

    /// <summary>
    /// Attributes accept only constants, so the tests pass a name and find the delegates here.
    /// Clicks are functions because a later button may not exist until an earlier click opens its
    /// view: Bulk(1) works only after the plot's upgrade button was clicked.
    /// </summary>
    static readonly Dictionary<string, KeyAndClicks> keysAndTheirClicks = new()
    {
        ["u"] = new(RichOnPlotThree, ["u"], () => Panel(2).upgradeButton, () => Bulk(1)),
        ["shift+u"] = new(RichOnPlotThree, ["shift+u"], () => Panel(2).upgradeButton, () => Bulk(10)),
        ["ctrl+u"] = new(RichOnPlotThree, ["ctrl+u"], () => Panel(2).upgradeButton, () => Bulk(UpgradePlan.Max)),
        ["w then u"] = new(t => Game.AddMoney(1e12, false, false), ["w", "u"], () => UIWarehouseController.Instance!.levelButton, () => Bulk(1)),
        ["l"] = new(t => { Game.AddLevelProgress(Game.RequiredCollectedGoldToLevelUp + 1); t.Frames(2); }, ["l"],
            () => Top.levelButton, () => ((UILevelUpViewController)OpenView!).FreeButton),
        ["b"] = new(t => { t.Seconds(Game.DiarrheaIntervalTimeLeft + 1); t.CloseEveryPopup(); }, ["b"], () => Top.diarrheaButton, BoostStart),
        ["r"] = new(_ => { }, ["r"], () => Top.rainbowButton, BoostStart),
        ["space"] = new(t => { UIGoldPoopViewController.Instance!.SendNow(); t.Frames(30); }, ["space"], () => UIGoldPoopViewController.Instance!.button),
        ["enter on the options"] = new(t => t.FocusOn(() => Top.OptionsButton), ["enter"], () => Top.OptionsButton),
        ["enter on a plot's upgrade"] = new(t => { RichOnPlotThree(t); t.FocusOn(() => Panel(2).upgradeButton); }, ["enter"], () => Panel(2).upgradeButton),
        ["enter on the warehouse badge"] = new(t => t.FocusOn(() => UIWarehouseController.Instance!.levelButton), ["enter"], () => UIWarehouseController.Instance!.levelButton),
        ["enter on ×10"] = new(t => { RichOnPlotThree(t); t.Click(Panel(2).upgradeButton); t.FocusOn(() => Bulk(10)); }, ["enter"], () => Bulk(10)),
        ["enter on a popup's close"] = new(t => { t.Click(Top.OptionsButton); t.FocusOn(() => View<UIOptionsViewController>().CloseButton); }, ["enter"],
            () => View<UIOptionsViewController>().CloseButton),
    };

    // What a press can change: the views open, every level (and so what was paid), the boosts. The money itself
    // differs by the income of the frames a click takes longer.
    static string Outcome() =>
        $"open [{string.Join(", ", Views.VisibleViews.Select(v => v.GetType().Name))}] upgrading {((OpenView as UIUpgradeFarmViewController)?.Farm is { } upgrading ? Farms.Farms.ToList().IndexOf(upgrading) : -1)} " +
        $"levels [{string.Join(", ", Levels())}] level {Game.Level} speed {Game.IsDiarrheaBonusActive} profit {Game.IsRainbowBonusActive}";

    /// <summary>
    /// Each name must match a key of the table exactly, or the lookup throws.
    /// </summary>
    [Theory]
    [InlineData("u")]
    [InlineData("shift+u")]
    [InlineData("ctrl+u")]
    [InlineData("w then u")]
    [InlineData("l")]
    [InlineData("b")]
    [InlineData("r")]
    [InlineData("space")]
    [InlineData("enter on the options")]
    [InlineData("enter on a plot's upgrade")]
    [InlineData("enter on the warehouse badge")]
    [InlineData("enter on ×10")]
    [InlineData("enter on a popup's close")]
    public void EveryKeyEndsWhereItsClicksEnd(string name)
    {
        var c = keysAndTheirClicks[name];
        string Play(Action press)
        {
            BootOnTheMidGameFarm();
            c.Setup(this);
            press();
            // Time for a sponsored break and what it starts, a level taken, a view grown.
            Seconds(8);
            return Outcome();
        }
        // The 40 frames between clicks let a view open before the next button is looked up in it.
        string clicked = Play(() => { foreach (var button in c.Clicks) { Click(button()); Frames(40); } });
        // Play boots a second game, so the first one is shut down and its data directory deleted;
        // otherwise progress kept there could give the keys a different start from the clicks.
        Runtime.Dispose();
        Directory.Delete(DataDir, recursive: true);
        string keyed = Play(() => Keys(c.Keys));
        Assert.Equal(clicked, keyed);
    }

    static void ChooseAPlotForSale(KeyboardPlayTests t)
    {
        // Looks for the first of plots 1 to 10 that is shown but not bought, and throws if there
        // is none. The remainder turns plot 10 into the key 0 and leaves the others as they are.
        // Plenty of money rules out poverty as the reason why u does nothing.
        int number = Enumerable.Range(1, 10).First(n => !Farms.Farms[n - 1].IsBought && FarmsCreator.Instance!.FarmComponents[n - 1].GameObject.ActiveSelf);
        Game.AddMoney(1e12, false, false);
        t.Keys((number % 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Each setup makes the key's button unavailable in one particular way and leaves the rest
    /// ready, so that a press which wrongly got through would show in Outcome.
    /// </summary>
    static readonly Dictionary<string, (Action<KeyboardPlayTests> Setup, string Key)> buttonsHiddenOrLocked = new()
    {
        ["u: the chosen plot at its top level shows its reset, not its upgrade"] = (t =>
        {
            RichOnPlotThree(t);
            // Max buys it to the top, as the plot's own buttons would.
            t.Keys("ctrl+u");
            // Checks the setup itself: below the top level the upgrade button would still be there
            // and the case would test nothing.
            Assert.Equal(Farms.Farms[2].Data!.MaxLevel, Farms.Farms[2].Level);
            t.CloseEveryPopup();
        }, "u"),
        ["u: the chosen plot is for sale"] = (ChooseAPlotForSale, "u"),
        ["r: hidden while the tutorial keeps it back"] = (t => { Top.IsRainbowButtonHidden = true; t.Frames(2); }, "r"),
        ["enter: nothing has the ring"] = (_ => { }, "enter"),
        ["enter: the focused upgrade scrolled out of sight"] = (t => { RichOnPlotThree(t); t.FocusOn(() => Panel(2).upgradeButton); t.Keys("9"); }, "enter"),
        ["enter: the focused ×10 too dear now"] = (t =>
        {
            RichOnPlotThree(t);
            t.Click(Panel(2).upgradeButton);
            t.FocusOn(() => Bulk(10));
            // The focus is already on ×10 when the money goes, leaving 1. The frames give the view
            // time to grey the button before Enter is pressed.
            Game.RemoveMoney(Game.Money - 1);
            t.Frames(5);
        }, "enter"),
        ["enter: the focus's popup closed"] = (t =>
        {
            t.Click(Top.OptionsButton);
            t.FocusOn(() => View<UIOptionsViewController>().BtnAbout);
            t.CloseEveryPopup();
        }, "enter"),
    };

    [Theory]
    [InlineData("u: the chosen plot at its top level shows its reset, not its upgrade")]
    [InlineData("u: the chosen plot is for sale")]
    [InlineData("r: hidden while the tutorial keeps it back")]
    [InlineData("enter: nothing has the ring")]
    [InlineData("enter: the focused upgrade scrolled out of sight")]
    [InlineData("enter: the focused ×10 too dear now")]
    [InlineData("enter: the focus's popup closed")]
    public void AKeyDoesNothingWhileItsButtonIsHiddenOrLocked(string name)
    {
        var (setup, key) = buttonsHiddenOrLocked[name];
        BootOnTheMidGameFarm();
        setup(this);
        // Taken after the setup, which may itself open views or buy levels; only what the key
        // changes counts.
        string before = Outcome();
        float z = CameraZ;
        Keys(key);
        Assert.Equal(before, Outcome());
        // Only the end of a glide the setup started.
        Assert.InRange(CameraZ - z, -0.05f, 0.05f);
    }
}
