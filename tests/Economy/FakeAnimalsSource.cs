using ManureManor.Engine.Core;
using ManureManor.Game.Data;
using ManureManor.Game.Economy;

namespace ManureManor.Tests.Economy;

/// <summary>Stands in for the world's animals: every plot with animals has one whose work cycle takes <see cref="CycleSeconds"/>.</summary>
public sealed class FakeAnimalsSource : Component, IFarmAnimalsSource
{
    public float CycleSeconds = 10;
    public Func<Farm, float>? Cycle;

    public IFarmAnimal? GetRandomAnimalFromFarm(Farm farm) =>
        farm.AnimalsCount > 0 ? new FakeAnimal(farm, Cycle?.Invoke(farm) ?? CycleSeconds) : null;

    public sealed record FakeAnimal(Farm Farm, float Cycle) : IFarmAnimal
    {
        public float GetWorkCycleTime() => Cycle;
    }
}
