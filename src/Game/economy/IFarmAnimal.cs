namespace ManureManor.Game.Economy;

/// <summary>An animal in the world as the economy sees it: whose plot it works on and how long a poop takes.</summary>
public interface IFarmAnimal
{
    /// <summary>The plot record the animal belongs to.</summary>
    Farm Farm { get; }

    /// <summary>Seconds of one walk to the food, back, eating and pooping, without speed-ups.</summary>
    float GetWorkCycleTime();
}
