namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by an animal.</summary>
public enum AnimalComponentEvent
{
    [Payload(typeof(AnimalComponent))]
    AnimalPoopProductionCompleted = 0,
}
