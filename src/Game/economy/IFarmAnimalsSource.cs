namespace ManureManor.Game.Economy;

/// <summary>The world's list of animals; a component in the level scene implements it.</summary>
public interface IFarmAnimalsSource
{
    /// <summary>One animal of the plot drawn at random, or null when the plot has none.</summary>
    IFarmAnimal? GetRandomAnimalFromFarm(Farm farm);
}
