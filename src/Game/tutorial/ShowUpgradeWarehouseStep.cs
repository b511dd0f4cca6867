using System.Collections;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Tutorial;

/// <summary>Points at the warehouse badge whenever its upgrade is affordable, until the warehouse upgrade view has been opened once.</summary>
public sealed class ShowUpgradeWarehouseStep : TutorialStepData
{
    bool upgradeViewShowed;

    public override void OnInitializeStep() => upgradeViewShowed = false;

    public override IEnumerator WaitUntilDisable()
    {
        yield return WaitForStep(TutorialStepType.ShowFirstPlateStep);
        yield return WaitForFreeHand();
        var game = GameController.Instance!;
        double price = WarehouseController.Instance!.GetUpgradePrice();
        yield return new WaitUntil(() => game.HasMoney(price));
        yield return Observe(static () => IsVisible<UIUpgradeWarehouseViewController>(), () => upgradeViewShowed = true);
        while (true)
        {
            if (upgradeViewShowed)
            {
                Complete();
                yield break;
            }
            // The hand comes and goes with the money; while it is away another step may use it.
            if (!game.HasMoney(price)) ReleaseHand();
            else if (!OwnsHand && UIWarehouseController.Instance is { } badge) TryPoint(badge.LevelButton.Transform);
            if (IsVisible<UIUpgradeWarehouseViewController>()) upgradeViewShowed = true;
            yield return null;
        }
    }
}
