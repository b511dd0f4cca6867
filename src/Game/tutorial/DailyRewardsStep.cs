using System.Collections;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Tutorial;

/// <summary>
/// Keeps the daily list button hidden until the daily rewards matter to the player, and points at it once a
/// daily poop skin has been claimed. Runs only in a game that has daily rewards.
/// </summary>
public sealed class DailyRewardsStep : TutorialStepData
{
    // Looked up once: the daily rewards live as long as the level.
    IDailyRewardsProgress? daily;

    public override bool CanRun => (daily = Runtime.Current.FindFirst<IDailyRewardsProgress>()) is not null;

    public override void OnInitializeStep() => SetButtonShown(false);

    public override IEnumerator WaitUntilDisable()
    {
        yield return new WaitUntil(IsDue);
        yield return WaitForFreeHand();
        SetButtonShown(true);
        yield return new WaitUntil(() => daily is { IsAnyPoopUnlocked: true });
        yield return Point(UIBottomViewController.Instance?.DailyRewardsListButton.Transform, static () => IsVisible<UIDailyListView>());
        yield return new WaitUntil(static () => IsVisible<UIDailyListView>());
        Complete();
    }

    bool IsDue()
    {
        var time = TimeController.Instance;
        if (time is null) return false;
        var farms = FarmsController.Instance?.Farms;
        bool thirdBought = farms is { Count: > 2 } && farms[2].IsBought;
        return (time.PlaytimeDay == 0 && time.CurrentDaySessionCount == 1 && thirdBought)
            || time.CurrentDaySessionCount > 1
            || daily is { IsAnyPoopUnlocked: true };
    }

    public override void RestoreControls() => SetButtonShown(true);

    static void SetButtonShown(bool shown) => UIBottomViewController.Instance?.DailyRewardsListButton.GameObject.SetActive(shown);
}
