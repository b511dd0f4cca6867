using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.UI;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Tutorial;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The steps beside the chain: each waits for its own moment, and they share the one hand.</summary>
public class TutorialStepsTests : UiFixture
{
    /// <summary>
    /// These go through the current instance on each access, because one test disposes the runtime
    /// and boots again, which would leave a stored reference stale.
    /// </summary>
    static TutorialHandView Hand => View<TutorialHandView>();
    static TutorialController Tutorial => TutorialController.Instance!;
    static UITopViewController Top => UITopViewController.Instance!;
    static UIBottomViewController Bottom => UIBottomViewController.Instance!;

    /// <summary>
    /// Both conditions matter: a hand that is shown but aimed at another control belongs to a
    /// different step.
    /// </summary>
    void WaitForHandOn(Transform target, float seconds, string what) =>
        StepUntil(() => Hand.IsHandShown && Hand.Target == target, seconds, "the hand on " + what);

    /// <summary>Fingertip and cuff are on screen, wherever the control sits.</summary>
    static void AssertHandOnScreen()
    {
        var canvas = Hand.Canvas!;
        // On an overlay canvas the position already is a screen point; on any other canvas it has
        // to be projected by the camera.
        var p = canvas.EffectiveRenderMode == RenderMode.ScreenSpaceOverlay ? Hand.HandRoot.Transform.Position : Camera.Main!.WorldToScreenPoint(Hand.HandRoot.Transform.Position);
        var tip = new Vector2(p.X, p.Y);
        // ShownAngle is in degrees and Direction takes radians. The cuff lies one image height
        // back from the tip, scaled to pixels: with a height of 200 and a scale factor of 1.5, and
        // a direction of length one, that is 300 pixels.
        var tail = tip - TutorialHandView.Direction(Hand.ShownAngle * MathF.PI / 180f) * Hand.handImage.RectTransform.SizeDelta.Y * canvas.ScaleFactor;
        foreach (var q in new[] { tip, tail })
            Assert.True(q.X >= 0 && q.Y >= 0 && q.X <= Screen.Width && q.Y <= Screen.Height, $"the hand reaches {q}, off the {Screen.Width}x{Screen.Height} screen");
    }

    /// <summary>One step's case: the game just short of its moment, then at it, and what the player does then.</summary>
    sealed record StepCase(Action AlmostThere, Action There, Func<Transform?> Target, Action<TutorialStepsTests> Follow);

    /// <summary>
    /// Null until the boot callback in BootWithOnly runs; the daily case reads it only when its
    /// There action is called.
    /// </summary>
    FakeDailyRewards? daily;

    /// <summary>
    /// Everything is a lambda, so prices and targets are read from the booted game at the moment of
    /// use. A null target marks a step without a hand, which completes with nothing to press.
    /// AlmostThere and There add up to the exact condition: for a plot costing 500 they give 499
    /// coins and then 1, and for the animals 9 and then 1.
    /// </summary>
    StepCase Case(TutorialStepType step) => step switch
    {
        TutorialStepType.RainbowButtonStep => new(
            () => Game.AddLevel(),
            () => Game.AddLevel(),
            () => null,
            _ => { }),
        TutorialStepType.ShowSpeedUpAnimalsStep => new(
            () => AddAnimalsToFirstPlot(9),
            () => AddAnimalsToFirstPlot(1),
            () => Panel(0).FarmComponent.Transform,
            t => t.TapUntil(TutorialStepType.ShowSpeedUpAnimalsStep)),
        TutorialStepType.BuyNextFarmStep => new(
            () => Game.AddMoney(Farms.GetBuyPrice(Panel(1).FarmComponent.Farm) - 1, false, false),
            () => Game.AddMoney(1, false, false),
            () => Panel(1).BuyButton.Transform,
            t => t.Click(Panel(1).BuyButton)),
        TutorialStepType.DailyRewardsStep => new(
            () => { },
            () => daily!.IsAnyPoopUnlocked = true,
            () => Bottom.DailyRewardsListButton.Transform,
            t => t.Click(Bottom.DailyRewardsListButton)),
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    };

    static void AddAnimalsToFirstPlot(int count)
    {
        var farm = Panel(0).FarmComponent.Farm;
        // Set before the animals are added, because a plot's slots depend on its level. Repeated
        // calls add up, so 9 and then 1 bring ten.
        farm.Level = 10;
        for (int i = 0; i < count; i++) Farms.AddAnimal(farm);
    }

    /// <summary>
    /// Needs the hand to be on a target already. It stops as soon as the step completes, so it does
    /// not read the target of a released hand. After ten tries, about five seconds, it returns
    /// without failing, and the caller has to check the outcome.
    /// </summary>
    void TapUntil(TutorialStepType step)
    {
        // Animals walk: a tap that finds none near it is tried again a moment later, as a player would.
        for (int i = 0; i < 10 && !Tutorial.IsStepCompleted(step); i++)
        {
            TapWorld(Hand.Target!.Position);
            Seconds(0.5f);
        }
    }

    void BootWithOnly(TutorialStepType step)
    {
        // With every other step stored as completed, a hand that shows up can only come from this
        // one.
        TutorialSaves.Write(DataDir, TutorialSaves.AllSteps.Where(t => t != step));
        // The stand-in is the only daily rewards the tutorial can find.
        Boot(() =>
        {
            new GameObject("NoDailyRewards").AddComponent<NoDailyRewards>();
            daily = new GameObject("Daily").AddComponent<FakeDailyRewards>();
        });
    }

    [Theory]
    [InlineData(TutorialStepType.RainbowButtonStep)]
    [InlineData(TutorialStepType.ShowSpeedUpAnimalsStep)]
    [InlineData(TutorialStepType.BuyNextFarmStep)]
    [InlineData(TutorialStepType.DailyRewardsStep)]
    public void AnIndependentStepFiresWhenItsConditionIsMetAndNotBefore(TutorialStepType step)
    {
        BootWithOnly(step);
        var c = Case(step);
        c.AlmostThere();
        // Long enough for a step that fires too early to give itself away.
        Seconds(3);
        Assert.False(Tutorial.IsStepCompleted(step));
        Assert.False(Hand.IsVisible());
        // A pending step keeps its button hidden. The checks at the end expect both buttons shown
        // whichever step ran, since the other one was stored as completed.
        if (step == TutorialStepType.RainbowButtonStep) Assert.False(Top.RainbowBtn.GameObject.ActiveSelf);
        if (step == TutorialStepType.DailyRewardsStep) Assert.False(Bottom.DailyRewardsListButton.GameObject.ActiveSelf);

        c.There();
        if (c.Target() is { } target)
        {
            WaitForHandOn(target, 3, step.ToString());
            Frames(2);
            AssertHandOnScreen();
            c.Follow(this);
        }
        StepUntil(() => Tutorial.IsStepCompleted(step), 2, step + " completed");
        Frames(2);
        Assert.False(Hand.IsVisible());
        Assert.True(Top.RainbowBtn.GameObject.ActiveSelf);
        Assert.True(Bottom.DailyRewardsListButton.GameObject.ActiveSelf);
        if (step == TutorialStepType.DailyRewardsStep) Assert.True(View<UIDailyListView>().IsVisible());
    }

    [Fact]
    public void WithoutDailyRewardsTheDailyStepStaysOutAndLeavesItsButtonShown()
    {
        TutorialSaves.Write(DataDir, TutorialSaves.AllSteps.Where(t => t != TutorialStepType.DailyRewardsStep));
        Boot(() => new GameObject("NoDailyRewards").AddComponent<NoDailyRewards>());
        Seconds(2);
        // The reverse of a step still waiting for its reward, which hides the button: here no
        // reward can come, so hiding it would leave the player without it.
        Assert.True(Bottom.DailyRewardsListButton.GameObject.ActiveSelf);
        Assert.False(Tutorial.IsStepCompleted(TutorialStepType.DailyRewardsStep));
    }

    [Fact]
    public void TwoStepsDueInTheSameFrameTakeTurnsWithTheHandNeitherLosesIt()
    {
        TutorialSaves.Write(DataDir, TutorialSaves.AllSteps.Where(t => t is not (TutorialStepType.ShowSpeedUpAnimalsStep or TutorialStepType.BuyNextFarmStep)));
        Boot();
        var plot = Panel(0).FarmComponent;
        var next = Panel(1);
        // No frame runs between this call and the next, so both conditions already hold when the
        // tutorial looks again.
        AddAnimalsToFirstPlot(10);
        Game.AddMoney(Farms.GetBuyPrice(next.FarmComponent.Farm), false, false);

        // The plot's step took the hand first; the other waits instead of taking it over.
        WaitForHandOn(plot.Transform, 1, "the first plot");
        // Checked after every frame, because a takeover that lasted a moment would escape a single
        // check at the end.
        for (int i = 0; i < 120; i++)
        {
            Frames(1);
            Assert.Same(plot.Transform, Hand.Target);
        }
        TapUntil(TutorialStepType.ShowSpeedUpAnimalsStep);
        // Its release hands the hand on, and only the new owner's end hides it.
        WaitForHandOn(next.BuyButton.Transform, 2, "the next plot's buy button");
        Click(next.BuyButton);
        StepUntil(() => Tutorial.IsStepCompleted(TutorialStepType.BuyNextFarmStep), 1, "the buy step completed");
        Assert.False(Hand.IsVisible());
    }

    [Fact]
    public void TheBuyStepGoesOnLookingWhileAnotherStepHoldsTheHandSoAPlotBoughtAloneMeanwhileEndsIt()
    {
        // A farm with the second plot bought: at level 1 nothing is left to buy.
        BootWithTutorialDone();
        Farms.SetFarmAsBought(Panel(1).FarmComponent.Farm, null);
        // The order matters: the purchase is saved, the runtime is disposed, and only then is the
        // file patched for the next boot to read. Patch replaces just the list of steps, so the
        // bought plot stays in the save, whereas Write would start a new one.
        SaveController.Instance!.Save();
        Runtime.Dispose();
        TutorialSaves.Patch(DataDir, TutorialController.CompletedStepsKey,
            TutorialSaves.AllSteps.Where(t => t is not (TutorialStepType.ShowSpeedUpAnimalsStep or TutorialStepType.BuyNextFarmStep)).ToList());
        // The second plot makes a daily reward due on this load; its popup is not what this is about.
        Boot(() => new GameObject("NoDailyRewards").AddComponent<NoDailyRewards>());
        AddAnimalsToFirstPlot(10);
        WaitForHandOn(Panel(0).FarmComponent.Transform, 1, "the first plot");

        // Level 2 opens the third plot while the hand is busy, and the player buys it without being shown.
        Game.AddLevel();
        var third = Panel(2);
        Game.AddMoney(Farms.GetBuyPrice(third.FarmComponent.Farm), false, false);
        // Gives the buy step time to find the third plot while it still waits for the hand.
        Seconds(2);
        ScrollTo("farm3");
        Click(third.BuyButton);
        StepUntil(() => third.FarmComponent.Farm.IsBought, 15, "the third plot bought");
        // TapUntil taps where the hand points, so the first plot has to be back on screen.
        ScrollTo("farm1");
        TapUntil(TutorialStepType.ShowSpeedUpAnimalsStep);
        Assert.True(Tutorial.IsStepCompleted(TutorialStepType.ShowSpeedUpAnimalsStep));

        // That was the plot the step had found: it is done, with no hand sent on to a later plot.
        Seconds(2);
        Assert.True(Tutorial.IsStepCompleted(TutorialStepType.BuyNextFarmStep));
        Assert.False(Hand.IsVisible());
    }

    [Fact]
    public void OnlyTheOwnerHidesTheHandAndAWaitingClaimSucceedsOnceItIsFree()
    {
        BootWithTutorialDone();
        // Any object can be an owner; the hand tells claimants apart by reference.
        var a = new object();
        var b = new object();
        var target = Top.LevelBtn.Transform;
        Assert.True(Hand.Claim(a, target, 0, "UI", 200, Views.GetAllBaseViews()));
        // The target is the same as in the first claim, so the refusal can only be due to the
        // owner.
        Assert.False(Hand.Claim(b, target, 0, "UI", 200, Views.GetAllBaseViews()));
        Hand.Release(b);
        Assert.True(Hand.IsVisible());
        Hand.Release(a);
        Assert.False(Hand.IsVisible());
        // The refused claim was not queued: the hand stayed hidden after the release, and b has to
        // ask again.
        Assert.True(Hand.Claim(b, target, 0, "UI", 200, Views.GetAllBaseViews()));
        Assert.Same(b, Hand.Owner);
    }

    /// <summary>A new game's save with the chain done up to (not including) <paramref name="step"/>, and nothing else left to run.</summary>
    void BootAtChainStep(TutorialStepType step)
    {
        // TakeWhile stops at the given step, so that step and the later ones of the chain stay
        // open. For ShowUpgradeWarehouseStep the first three chain steps are stored as completed,
        // and the road and level-up steps are still to come.
        var done = TutorialSaves.AllSteps.Where(t => !TutorialSaves.Chain.Contains(t))
            .Concat(TutorialSaves.Chain.TakeWhile(t => t != step));
        TutorialSaves.Write(DataDir, done);
        Boot();
    }

    [Theory]
    [InlineData(TutorialStepType.ShowUpgradeFarmStep)]
    [InlineData(TutorialStepType.ShowLevelUpStep)]
    public void APlayerWhoFindsTheControlAloneWithinTheFirstSecondsNeverSeesTheHand(TutorialStepType step)
    {
        BootAtChainStep(step);
        Button control;
        if (step == TutorialStepType.ShowUpgradeFarmStep)
        {
            var farm = Panel(0).FarmComponent.Farm;
            Farms.AddAnimal(farm);
            Game.AddMoney(Farms.GetUpgradePrice(farm), false, false);
            control = Panel(0).UpgradeBtn;
        }
        else
        {
            // Adds the whole requirement at once, so the bar is full and the level-up button is
            // due.
            Game.AddLevelProgress(Game.RequiredCollectedGoldToLevelUp);
            control = Top.LevelBtn;
        }
        // The condition has held for half a second when the player clicks, which is still before
        // the hand is due.
        Seconds(0.5f);
        Click(control);
        // Three seconds at 60 frames a second, watched frame by frame so that even a brief flash
        // of the hand fails.
        for (int i = 0; i < 180; i++)
        {
            Frames(1);
            Assert.False(Hand.IsVisible());
        }
        Assert.True(Tutorial.IsStepCompleted(step));
    }

    [Fact]
    public void TheWarehouseHandComesAndGoesWithTheMoneyUntilTheUpgradeViewOpens()
    {
        BootAtChainStep(TutorialStepType.ShowUpgradeWarehouseStep);
        var badge = UIWarehouseController.Instance!.LevelButton;
        double price = Warehouse.GetUpgradePrice();
        Game.AddMoney(price, false, false);
        WaitForHandOn(badge.Transform, 3, "the warehouse badge");
        // One coin short is enough to withdraw the hand: with a price of 100 and an empty purse at
        // the start, the balance goes from 100 to 99 and back.
        Game.RemoveMoney(1);
        Frames(2);
        Assert.False(Hand.IsVisible());
        // Being hidden is not enough, since a step that kept its claim would shut the others out.
        Assert.Null(Hand.Owner);
        Game.AddMoney(1, false, false);
        WaitForHandOn(badge.Transform, 1, "the warehouse badge again");
        Click(badge);
        Frames(2);
        Assert.True(Tutorial.IsStepCompleted(TutorialStepType.ShowUpgradeWarehouseStep));
        // The next step of the chain takes the hand it left.
        Assert.IsType<ShowSpeedUpCarsStep>(Hand.Owner);
    }
}
