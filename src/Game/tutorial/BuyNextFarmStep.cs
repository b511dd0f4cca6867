using System.Collections;
using ManureManor.Game.UI.FarmPanel;

namespace ManureManor.Game.Tutorial;

/// <summary>Points at the buy button of the next plot the player may buy, once they can pay for it.</summary>
public sealed class BuyNextFarmStep : TutorialStepData
{
    public override IEnumerator WaitUntilDisable()
    {
        Farm? farm = null;
        // Only the first search waits for the hand: the plot found while another step points is the one to watch.
        yield return WaitForFreeHand();
        while (farm is null)
        {
            farm = FindNextFarm();
            yield return new WaitForSeconds(Timing.NextFarmSearchSeconds);
        }
        UIFarmComponentController? panel = null;
        yield return new WaitUntil(() => (panel = PanelOf(farm)) is not null);
        double price = FarmsController.Instance!.GetBuyPrice(farm);
        yield return new WaitUntil(() => GameController.Instance!.HasMoney(price));
        bool Buying() => farm.BuyTimeProcess > 0 || farm.IsBought;
        // Another step may hold the hand by now; this one waits its turn rather than taking it.
        yield return Point(panel!.BuyButton.Transform, Buying);
        yield return new WaitUntil(Buying);
        Complete();
    }

    static Farm? FindNextFarm()
    {
        var farms = FarmsController.Instance;
        var game = GameController.Instance;
        if (farms is null || game is null) return null;
        foreach (var f in farms.Farms)
            if (!f.IsBought && game.Level >= farms.GetLevelToUnlock(f)) return f;
        return null;
    }

    static UIFarmComponentController? PanelOf(Farm farm) =>
        FarmsCreator.Instance?.GetFarmComponentByFarm(farm)?.GetComponentInChildren<UIFarmComponentController>(true);
}
