namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the new-animal view.</summary>
public enum UINewAnimalViewEvent
{
    // The animal shown.
    [Payload(typeof(AnimalComponent))]
    ButtonOkClicked = 0,
}
