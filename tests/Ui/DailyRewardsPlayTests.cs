/*
 * Plays the daily reward from its roll, through the claim and the reveals of animal and skin, to
 * the list where a skin is put on. The roll normally follows a return from the background once a
 * second plot is bought, so most tests buy the plot first and then go away and back. Later days
 * come from a hand-moved clock followed by a restart on the same data. The helpers at the end
 * stand in for the player's hands: they drag, scroll, tap and buy, and run the frames the game
 * needs to react.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Engine.UI;
using ManureManor.Engine.Graphics;
using ManureManor.Game.DailyRewards;
using ManureManor.Game.UI;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Game.Tutorial;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;
using ManureManor.Game.World;
using ManureManor.Tests.Economy;

namespace ManureManor.Tests.Ui;

/// <summary>The daily reward played through the interface, with the device clock moved by hand between runs.</summary>
public class DailyRewardsPlayTests : UiFixture
{
    /// <summary>
    /// One clock serves the whole test, so the days passed on it survive each Restart. The
    /// constructor hands it to the platform before a test boots the game.
    /// </summary>
    readonly FakeDeviceClock device = new();

    public DailyRewardsPlayTests() => Platform.Clock = device;

    /// <summary>
    /// These look up the instance at each use. Restart disposes of the runtime, so a controller or
    /// view kept in a field would belong to the earlier run.
    /// </summary>
    static DailyRewardsController Daily => DailyRewardsController.Instance!;
    static UIDailyRewardView Reward => View<UIDailyRewardView>();
    static UIDailyListView List => View<UIDailyListView>();

    /// <summary>Quits the way the close button does, and starts the game again on the same data.</summary>
    void Restart()
    {
        // The quit has to be announced while the runtime still exists, so it comes before Dispose.
        // The tests rely on the skins, the choice and an open reward surviving this.
        Runtime.NotifyQuit();
        Runtime.Dispose();
        Boot();
    }

    /// <summary>The game goes to the background for a moment and comes back.</summary>
    void GoAwayAndBack()
    {
        Runtime.SetPaused(true);
        // Five seconds pass while paused, short enough that the tests expect the reward afterwards
        // and no welcome-back popup in front of it.
        Runtime.Step(5f);
        Runtime.SetPaused(false);
    }

    [Fact]
    public void SecondPlotThenResumeOpensTheRewardClaimBringsAnimalThenSkinAndTheListWearsIt()
    {
        BootWithTutorialDone();
        BringGiftAnimalToFirstPlot();

        // Day 0 with one plot: coming back gives nothing.
        GoAwayAndBack();
        Seconds(1.5f);
        Assert.False(Reward.IsVisible());
        // An empty guid shows that no roll took place, which a closed view alone would not prove.
        Assert.Null(Daily.TodayPoopGuid);

        BuySecondPlot();
        GoAwayAndBack();
        StepUntil(Reward.IsVisible, 2, "the daily reward opening by itself");
        Assert.False(Reward.yesterdayRect.GameObject.ActiveSelf);
        Assert.Equal(["Day 1", "Day 2", "Day 3"], new[] { Reward.todayTitle.Text, Reward.tomorrowTitle.Text, Reward.nextDayTitle.Text });
        // Taken before the claim, since all later checks, including those after the restarts, are
        // held against this first pair.
        var animal = Daily.TodayAnimalData!;
        var skin = Daily.TodayDailyPoopData!;

        // Claim: the special animal takes the next free plot, its car brings it and the new-animal view opens.
        Click(Reward.ClaimButton);
        Assert.False(Reward.IsVisible());
        // Plots 0 and 1 are already bought, which makes index 2 the next free one.
        var special = Farms.Farms[2];
        Assert.True(special.IsBought);
        Assert.Same(animal, special.AnimalData);
        var announce = View<UINewAnimalView>();
        StepUntil(announce.IsVisible, 1, "the new-animal view");
        Assert.Equal(LocalizationController.LocalizedAnimalName(animal.AnimalName), announce.animalName.Text);
        Assert.True(FarmsCreator.Instance!.GetFarmComponentByFarm(special)!.HasActiveCarWithAnimal);

        // A trip to the background before OK neither rolls again nor grants a second plot.
        GoAwayAndBack();
        Seconds(1.5f);
        Assert.False(Reward.IsVisible());
        Assert.Single(Farms.Farms, f => f.AnimalData?.IsSpecialAnimal == true);
        // Claiming does not unlock the skin yet; that comes with the OK of the animal's reveal,
        // checked further down.
        Assert.False(Daily.IsDailyPoopUnlocked(skin.Guid));

        StepUntil(() => announce.OkButton.GameObject.ActiveInHierarchy, 4, "the OK of the reveal");
        Seconds(0.6f);
        Click(announce.OkButton);
        var newSkin = View<UINewDailyPoopView>();
        StepUntil(newSkin.IsVisible, 1, "the new-skin view after the animal's OK");
        Assert.Equal(LocalizationController.LocalizedPoopName(skin.PoopName), newSkin.poopName.Text);
        Assert.True(Daily.IsDailyPoopUnlocked(skin.Guid));
        Click(newSkin.OkButton);
        Assert.False(newSkin.IsVisible());
        StepUntil(() => special.AnimalsCount == 1, 3, "the special animal on its plot");
        // At least one pile must exist before skins are compared, because a check over an empty
        // collection passes without testing anything.
        StepUntil(() => PoopCreator.Instance!.PoopComponents.Count > 0, 60, "poop on the way");

        // The list shows both as owned; wearing the new skin re-skins every pile, and another owned skin again.
        Click(UIBottomViewController.Instance!.DailyRewardsListButton);
        Assert.True(List.IsVisible());
        Assert.True(List.IsAnimalsTabActive);
        Assert.False(Item(List.animalItems, animal.Guid).IsLocked);
        Assert.Equal(Farms.GetSpecialAnimalsData().Length - 1, List.animalItems.Count(i => i.IsLocked));
        Click(List.buttonPoopsTab);
        Assert.False(List.IsAnimalsTabActive);
        var skinItem = Item(List.poopItems, skin.Guid);
        Assert.False(skinItem.IsLocked);
        // Two skins are open by now, the default and the claimed one, so a list of eight would
        // show six locked.
        Assert.Equal(List.poopItems.Count - 2, List.poopItems.Count(i => i.IsLocked));

        var locked = List.poopItems.First(i => i.IsLocked);
        ClickListItem(locked);
        // Tapping a locked entry must leave the choice empty, which means the player has picked
        // nothing and the default is worn.
        Assert.Null(Daily.SelectedDailyPoopGuid);
        ClickListItem(skinItem);
        Assert.Equal(skin.Guid, Daily.SelectedDailyPoopGuid);
        AssertPilesWear(skin);
        // The first entry is the default skin. Going to it and back shows that the piles change in
        // both directions.
        var classic = List.poopItems[0];
        ClickListItem(classic);
        AssertPilesWear(Daily.DailyPoopDataRepository.Data[0]);
        ClickListItem(skinItem);
        AssertPilesWear(skin);

        // A restart keeps the choice and the unlocked skins, and offers nothing new the same day.
        Restart();
        Seconds(1.5f);
        Assert.False(Reward.IsVisible());
        Assert.Equal(skin.Guid, Daily.SelectedDailyPoopGuid);
        // The order counts here too: the default first, then the skin claimed.
        Assert.Equal(new[] { Daily.DailyPoopDataRepository.Data[0].Guid, skin.Guid }, Daily.UnlockedDailyPoopGuids);
        Assert.Same(DailyPoopSkins.PoopSkin(skin), PoopCreator.Instance!.CurrentDefaultSkin);

        // The next day: yesterday's pair on its row; back claims; a restart keeps yesterday's pair.
        device.Pass(86400);
        Restart();
        // The welcome-back popup comes first; the reward waits until it has gone.
        var offline = View<UIOfflineViewController>();
        StepUntil(offline.IsVisible, 2, "the welcome-back popup");
        Seconds(1.5f);
        Assert.False(Reward.IsVisible());
        Click(offline.freeButton);
        StepUntil(Reward.IsVisible, 4, "the next day's reward, once the welcome-back coins have landed");
        Assert.True(Reward.yesterdayRect.GameObject.ActiveSelf);
        // Once yesterday has a row, the last row goes, so three rows remain and today reads Day 2.
        Assert.False(Reward.nextDayRect.GameObject.ActiveSelf);
        Assert.Equal(["Day 1", "Day 2", "Day 3"], new[] { Reward.yesterdayTitle.Text, Reward.todayTitle.Text, Reward.tomorrowTitle.Text });
        Assert.Same(AnimalIcons.Get(animal), Reward.yesterdayAnimalImage.Sprite);
        Assert.Same(DailyPoopSkins.PoopIcon(skin), Reward.yesterdayPoopImage.Sprite);
        // Read before the back key claims the reward, to show at the end that the second day gave
        // a different skin.
        var secondSkin = Daily.TodayDailyPoopData!;
        Input.QueueBackKey();
        Frames(2);
        Assert.False(Reward.IsVisible());
        StepUntil(() => View<UINewAnimalView>().IsVisible(), 1, "the second special animal announced");
        Restart();
        // Another start on the same day must not push today's pair into yesterday's place, so the
        // first pair is still expected.
        Assert.Equal(animal.Guid, Daily.YesterdayAnimalGuid);
        Assert.Equal(skin.Guid, Daily.YesterdayPoopGuid);
        Assert.NotEqual(skin.Guid, secondSkin.Guid);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDefaultSkinShowsOwnedAndWornAtTheTopOfTheSkinsTab(bool afterRestart)
    {
        BootWithTutorialDone();
        // The default skin has to count as owned and worn both in a fresh run and in one loaded
        // from saved data.
        if (afterRestart) Restart();
        Click(UIBottomViewController.Instance!.DailyRewardsListButton);
        Click(List.buttonPoopsTab);
        var classic = List.poopItems[0];
        Assert.Equal(Daily.DailyPoopDataRepository.Data[0].Guid, classic.Guid);
        Assert.False(classic.IsLocked);
        Assert.True(classic.icon.Enabled);
        Assert.True(classic.nameText.GameObject.ActiveSelf);
        Assert.True(classic.SelectedMark!.ActiveSelf);
        Assert.All(List.poopItems.Skip(1), i => Assert.True(i.IsLocked));
    }

    [Fact]
    public void ARewardLeftOpenWhenTheGameClosedOpensAgainOnTheNextStart()
    {
        BootWithTutorialDone();
        BuySecondPlot();
        GoAwayAndBack();
        StepUntil(Reward.IsVisible, 2, "the daily reward");
        string? animal = Daily.TodayAnimalGuid;
        Restart();
        StepUntil(Reward.IsVisible, 2, "the reward offered again");
        Assert.Equal(animal, Daily.TodayAnimalGuid);
        Click(Reward.ClaimButton);
        StepUntil(() => View<UINewAnimalView>().IsVisible(), 1, "the special animal announced");
    }

    [Fact]
    public void WithEveryPlotBoughtTheClaimGivesTheSkinAlone()
    {
        BootWithTutorialDone();
        // Bought while normal kinds last; the plots left over are paid for, their timers running.
        foreach (var farm in Farms.Farms)
        {
            Farms.SetFarmAsBought(farm, null);
            // A timer at zero is how a plot stands right after its buy button is pressed. It makes
            // the plot taken, so the roll finds no room for a special animal.
            if (!farm.IsBought) farm.BuyTimeProcess = 0;
        }
        GoAwayAndBack();
        StepUntil(Reward.IsVisible, 2, "the daily reward");
        Assert.Null(Daily.TodayAnimalData);
        Click(Reward.ClaimButton);
        var newSkin = View<UINewDailyPoopView>();
        StepUntil(newSkin.IsVisible, 1, "the new-skin view at once");
        Assert.False(View<UINewAnimalView>().IsVisible());

        // Back confirms the reveal as OK does.
        using var confirmed = new EventLog().Watch(UINewDailyPoopViewEvent.ButtonOkClicked);
        Input.QueueBackKey();
        Frames(2);
        Assert.False(newSkin.IsVisible());
        Assert.Equal([("ButtonOkClicked", (object?)newSkin.PoopData)], confirmed.Raised);
        Assert.True(Daily.IsDailyPoopUnlocked(newSkin.PoopData!.Guid));
    }

    [Fact]
    public void TheRollWaitsUntilTheOfflineViewHasClosed()
    {
        BootWithTutorialDone();
        BuySecondPlot();
        var offline = View<UIOfflineViewController>();
        GoAwayAndBack();
        // No frame runs between the return and this call, so the offline view is already open when
        // the game next gets to act.
        offline.Show();
        // Longer than the two seconds other tests allow the reward to open in, so its absence
        // means it is being held back.
        Seconds(3);
        Assert.False(Reward.IsVisible());
        Assert.Null(Daily.TodayPoopGuid);
        offline.Hide();
        StepUntil(Reward.IsVisible, 1, "the reward once the offline view closed");
    }

    [Fact]
    public void NothingLeftToGiveKeepsTheViewClosed()
    {
        BootWithTutorialDone();
        foreach (var skin in Daily.DailyPoopDataRepository.Data) Daily.UnlockDailyPoop(skin);
        foreach (var kind in Farms.GetSpecialAnimalsData()) Farms.UnlockSpecialFarm(kind);
        // Rolled directly, so the empty result comes from having every skin and special animal
        // unlocked.
        Daily.CreateNewDailyRewards();
        Frames(5);
        Assert.Null(Daily.TodayAnimalGuid);
        Assert.Null(Daily.TodayPoopGuid);
        Assert.False(Reward.IsVisible());
    }

    [Theory]
    [InlineData(0, false, "", "Day 1", "Day 2", "Day 3")]
    [InlineData(4, true, "Day 4", "Day 5", "Day 6", "")]
    public void DayTitlesFollowThePlayingDay(int playDay, bool skinOwned, string yesterday, string today, string tomorrow, string nextDay)
    {
        BootWithTutorialDone();
        // Each round is one day and one start, so four rounds make today Day 5, and zero rounds
        // leave it at Day 1.
        for (int i = 0; i < playDay; i++)
        {
            device.Pass(86400);
            Restart();
        }
        // The default at index 0 is owned from the start, so the next skin is unlocked for the
        // case that expects a row for yesterday.
        if (skinOwned) Daily.UnlockDailyPoop(Daily.DailyPoopDataRepository.Data[1]);
        // A day away brings the welcome-back popup first; the reward opens once its coins have landed.
        if (View<UIOfflineViewController>() is { } offline && offline.IsVisible()) Click(offline.freeButton);
        // Rolled directly, so this test needs no second plot.
        Daily.CreateNewDailyRewards();
        StepUntil(Reward.IsVisible, 4, "the daily reward");
        // A hidden row reads as empty text, so one comparison covers both which rows show and what
        // they say.
        string Shown(RectTransform row, Label title) => row.GameObject.ActiveSelf ? title.Text : "";
        Assert.Equal(
            [yesterday, today, tomorrow, nextDay],
            new[] { Shown(Reward.yesterdayRect, Reward.yesterdayTitle), Shown(Reward.todayRect, Reward.todayTitle),
                Shown(Reward.tomorrowRect, Reward.tomorrowTitle), Shown(Reward.nextDayRect, Reward.nextDayTitle) });
    }

    [Fact]
    public void TheTutorialPointsAtTheDailyListOnceASkinIsClaimed()
    {
        // Written before the boot, which then finds the daily step as the one still open.
        TutorialSaves.Write(DataDir, TutorialSaves.AllSteps.Where(t => t != TutorialStepType.DailyRewardsStep));
        Boot();
        var listButton = UIBottomViewController.Instance!.DailyRewardsListButton;
        Seconds(2);
        // The button stays hidden while the step is open and no skin has been claimed.
        Assert.False(listButton.GameObject.ActiveSelf);

        BuySecondPlot();
        GoAwayAndBack();
        StepUntil(Reward.IsVisible, 2, "the daily reward");
        Click(Reward.ClaimButton);
        var announce = View<UINewAnimalView>();
        StepUntil(() => announce.OkButton.GameObject.ActiveInHierarchy, 4, "the OK of the reveal");
        Seconds(0.6f);
        Click(announce.OkButton);
        Click(View<UINewDailyPoopView>().OkButton);
        StepUntil(() => listButton.GameObject.ActiveSelf, 3, "the list button back");
        Seconds(1);
        Click(listButton);
        StepUntil(() => TutorialController.Instance!.IsStepCompleted(TutorialStepType.DailyRewardsStep), 2, "the daily step done");
        Assert.True(List.IsVisible());
    }

    /// <summary>
    /// Fails on a missing guid and also on one that appears twice.
    /// </summary>
    static DailyListItem Item(List<DailyListItem> items, string guid) => items.Single(i => i.Guid == guid);

    void AssertPilesWear(DailyPoopData skin)
    {
        var sprite = DailyPoopSkins.PoopSkin(skin);
        // Without this, two missing sprites would count as the same and the checks below could
        // pass.
        Assert.NotNull(sprite);
        Assert.Same(sprite, PoopCreator.Instance!.CurrentDefaultSkin);
        Assert.All(PoopCreator.Instance.PoopComponents, p => Assert.Same(sprite, p.bodySpriteRenderer.Sprite));
        // With nothing chosen the default's guid stands in, so this holds for a default worn
        // without a choice as well.
        Assert.Equal(skin.Guid, Daily.SelectedDailyPoopGuid ?? Daily.DailyPoopDataRepository.Data[0].Guid);
    }

    /// <summary>Scrolls the list with a finger until the entry is inside its window, then taps it.</summary>
    void ClickListItem(DailyListItem item)
    {
        var rect = item.GetComponent<RectTransform>()!;
        // The entry sits in the list's content, and the content in the window, hence two parents
        // up.
        var viewport = item.Transform.Parent!.Parent!.GameObject.GetComponent<RectTransform>()!;
        for (int i = 0; i < 12; i++)
        {
            float dy = ScreenPoint(rect).Y - ScreenPoint(viewport).Y;
            if (MathF.Abs(dy) < 200) break;
            var from = ScreenPoint(viewport);
            // The finger moves against the offset, at most 500 pixels a time. If the list follows
            // the finger, an offset of 1300 shrinks to 800, then 300, then about zero. After
            // twelve drags the tap is tried regardless.
            Drag(from, from - new Vector2(0, Math.Clamp(dy, -500, 500)));
        }
        Click(item.Button);
    }

    void Drag(Vector2 from, Vector2 to)
    {
        // Frames pass during each drag, so the frame count gives the next drag a different pointer
        // id.
        int id = 7000 + Time.FrameCount;
        Input.QueuePointer(new PointerEvent(PointerPhase.Down, id, from, Time.RealtimeSinceStartup));
        Frames(1);
        // Ten moves, one a frame: the first covers a tenth of the way and the last lands exactly
        // on the target, where the finger is later lifted.
        for (int k = 1; k <= 10; k++)
        {
            Input.QueuePointer(new PointerEvent(PointerPhase.Move, id, Vector2.Lerp(from, to, k / 10f), Time.RealtimeSinceStartup));
            Frames(1);
        }
        // Held still before letting go, so the list does not drift on.
        Frames(6);
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, id, to, Time.RealtimeSinceStartup));
        // Callers measure positions again right after this, so the list or map gets time to
        // settle.
        Frames(30);
    }

    /// <summary>
    /// Each wait guards the next press: the plate must be offered, the car must have arrived and
    /// the OK must be showing. It returns once the animal is counted on the plot.
    /// </summary>
    void BringGiftAnimalToFirstPlot()
    {
        var first = Panel(0);
        StepUntil(() => first.spawnButton.GameObject.ActiveSelf && first.spawnButton.Interactable, 2, "the plate offered");
        Seconds(0.6f);
        Click(first.spawnButton);
        var car = first.FarmComponent.CarWithAnimal;
        StepUntil(() => car.Interactable, 3, "the gift car arrived");
        TapWorld(car.Transform.Position);
        var announce = View<UINewAnimalView>();
        StepUntil(() => announce.OkButton.GameObject.ActiveInHierarchy, 4, "the OK of the reveal");
        Seconds(0.6f);
        Click(announce.OkButton);
        StepUntil(() => first.FarmComponent.Farm.AnimalsCount == 1, 3, "the gift animal on the plot");
    }

    // Money for the plot is handed over directly; the purchase itself goes through its button.
    void BuySecondPlot()
    {
        var second = Panel(1);
        var farm = second.FarmComponent.Farm;
        Game.AddMoney(Farms.GetBuyPrice(farm), false, false);
        // Gives the buy button time to notice the new money before it is pressed.
        Frames(2);
        ScrollTo(second.FarmComponent.Transform.Position.Z);
        Click(second.buyButton);
        // Waits out the plot's own buying time, with a second to spare.
        StepUntil(() => farm.IsBought, (float)farm.Data!.BuyTime + 1, "the second plot bought");
    }

    void ScrollTo(float worldZ)
    {
        var cam = Camera.Main!;
        for (int i = 0; i < 20; i++)
        {
            float dz = worldZ - cam.Transform.Position.Z;
            if (MathF.Abs(dz) < 2f) return;
            // The screen's height shows twice the orthographic size in world units. With size 10
            // and 1920 pixels, a distance of 5 gives 5 / 20 * 1920 = 480 pixels, negated because
            // the map follows the finger and the camera goes the other way. A distance of 10 would
            // need 960, is cut to 700, and the next round covers the rest.
            float pixels = Math.Clamp(-dz / (2 * cam.OrthographicSize) * Screen.Height, -700, 700);
            var from = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
            Drag(from, from + new Vector2(0, pixels));
        }
    }
}
