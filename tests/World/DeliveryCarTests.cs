using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.World;

namespace ManureManor.Tests.World;

/// <summary>The delivery car: the gift for a plot's first animal, taps, and one animal per OK.</summary>
public class DeliveryCarTests : WorldSession
{
    readonly List<AnimalComponent> shown = new();

    // The level's interface installs its own presenter while the scene is built; the tests record instead.
    void RecordNewAnimalView() => CarWithAnimalComponent.NewAnimalViewPresenter = shown.Add;

    public override void Dispose()
    {
        CarWithAnimalComponent.NewAnimalViewPresenter = null;
        base.Dispose();
    }

    [Fact]
    public void TheFirstAnimalComesAsAGiftAndEachOkAddsExactlyOneAnimal()
    {
        Boot();
        RecordNewAnimalView();
        var farm = Farms.Farms[0];
        Assert.Equal(0, farm.AnimalsCount);
        var plot = Plots.GetFarmComponentByFarm(farm)!;
        var car = plot.CarWithAnimal;

        // Shown and hidden a few times first: the car must still hold one OK listener.
        for (int i = 0; i < 2; i++)
        {
            car.SetActive(true);
            car.SetActive(false);
        }
        plot.ShowCarWithAnimal(1f);
        Assert.True(car.IsAnimalFromGift);
        var gifted = car.AnimalComponent!;
        Assert.False(gifted.GameObject.ActiveSelf);
        Assert.True(car.giftTween!.GameObject.ActiveSelf);

        // A tap while it drives in does nothing.
        Tap(car.GameObject);
        Assert.Empty(shown);
        StepUntil(() => car.Interactable, 1.5f, "the car arrives");
        Assert.Equal(4.8f, car.Transform.LocalPosition.X, 3);

        Tap(car.GameObject);
        Assert.Same(gifted, Assert.Single(shown));
        Assert.Equal(0, farm.AnimalsCount);
        EventsController.TriggerEvent(UINewAnimalViewEvent.ButtonOkClicked, gifted);
        Assert.Equal(1, farm.AnimalsCount);
        EventsController.TriggerEvent(UINewAnimalViewEvent.ButtonOkClicked, gifted);
        Assert.Equal(1, farm.AnimalsCount);

        StepUntil(() => !car.GameObject.ActiveSelf, 2f, "the car drives off");
        Assert.Equal(7f, car.Transform.LocalPosition.X, 3);
        Assert.Same(plot.GetAnimalsContainer(), gifted.Transform.Parent);
        StepUntil(() => gifted.Enabled, 2f, "the animal starts working");

        // The next one is not a gift and jumps on the tap.
        plot.ShowCarWithAnimal(0.5f);
        Assert.False(car.IsAnimalFromGift);
        StepUntil(() => car.Interactable, 1f, "the car arrives again");
        Tap(car.GameObject);
        Assert.Equal(2, farm.AnimalsCount);
        Assert.Single(shown);
    }

    [Fact]
    public void ATapOnAnotherPlotsCarOrAnUnboughtPlotsCarDoesNothing()
    {
        Boot(MidGameFixture);
        RecordNewAnimalView();
        var bought = Farms.Farms.First(f => f.IsBought);
        var unbought = Farms.Farms.First(f => !f.IsBought);
        var plot = Plots.GetFarmComponentByFarm(bought)!;
        var other = Plots.GetFarmComponentByFarm(unbought)!;
        plot.ShowCarWithAnimal(0.1f);
        other.CarWithAnimal.SetActive(true);
        other.CarWithAnimal.Interactable = true;
        StepUntil(() => plot.CarWithAnimal.Interactable, 1f, "the car arrives");
        int count = bought.AnimalsCount;
        Tap(other.CarWithAnimal.GameObject);
        Assert.Equal(count, bought.AnimalsCount);
        Assert.Equal(0, unbought.AnimalsCount);
        Tap(plot.CarWithAnimal.GameObject);
        Assert.Equal(count + 1, bought.AnimalsCount);
    }

    static void Tap(ManureManor.Engine.Core.GameObject car) =>
        EventsController.TriggerEvent(RaycastInputControllerEvent.CarWithAnimalClicked, car);
}
