using System.Collections;
using ManureManor.Game.UI.Views;

namespace ManureManor.Game.Tutorial;

/// <summary>A new game opens with the gift car driving in to the first plot; the hand points at it until the gift is opened.</summary>
public sealed class CarWithGiftStep : TutorialStepData
{
    public override IEnumerator WaitUntilDisable()
    {
        yield return new WaitUntil(static () => FirstPlot.Panel is not null);
        var farm = FirstPlot.Farm!;
        var plot = FirstPlot.Component!;
        // A plot that already holds animals had its gift long ago; its next car is a plain one that opens nothing.
        if (farm.AnimalsCount > 0)
        {
            Complete();
            yield break;
        }
        // Only an empty slot and no car on its way: a second press would overfill the plot.
        if (FarmsController.Instance!.CanAddAnimal(farm, out _) && !plot.HasActiveCarWithAnimal) FirstPlot.Panel!.OnButtonPlate();
        var car = plot.CarWithAnimal;
        yield return new WaitUntil(() => car.Interactable);
        yield return WaitForFreeHand();
        yield return Point(car.AnimalContainer, static () => IsVisible<UINewAnimalView>());
        yield return new WaitUntil(static () => IsVisible<UINewAnimalView>());
        Complete();
    }
}
