namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the animals creator.</summary>
public enum AnimalsCreatorEvent
{
    AnimalsCreated = 0,
}
