/*
 * Runs as a chain of waits, each of which must pass before the next begins, and claims the hand
 * only if the upgrade view stayed closed through the whole observation window.
 */
using System.Collections;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Tutorial;

/// <summary>Once the first upgrade is affordable, points at the first plot's upgrade button unless the player finds it alone.</summary>
public sealed class ShowUpgradeFarmStep : TutorialStepData
{
    bool upgradeViewShowed;

    public override void OnInitializeStep() => upgradeViewShowed = false;

    public override IEnumerator WaitUntilDisable()
    {
        yield return WaitForStep(TutorialStepType.CarWithGiftStep);
        yield return WaitForFreeHand();
        yield return new WaitUntil(static () => FirstPlot.Panel is not null);
        var farm = FirstPlot.Farm!;
        double price = FarmsController.Instance!.GetUpgradePrice(farm);
        yield return new WaitUntil(() => GameController.Instance!.HasMoney(price));
        yield return Observe(static () => IsVisible<UIUpgradeFarmViewController>(), () => upgradeViewShowed = true);
        if (!upgradeViewShowed) yield return Point(FirstPlot.Panel!.UpgradeBtn.Transform, static () => IsVisible<UIUpgradeFarmViewController>());
        // Point ends as soon as the hand is claimed, so this wait keeps the hand in place until
        // the view opens. A view seen during the observation passes it at once.
        yield return new WaitUntil(() => IsVisible<UIUpgradeFarmViewController>() || upgradeViewShowed);
        Complete();
    }
}
