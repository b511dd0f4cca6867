namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by an animal.</summary>
public enum AnimalComponentEvent
{
    AnimalPoopProductionCompleted = 0,
}
