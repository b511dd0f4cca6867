namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the new-animal view.</summary>
public enum UINewAnimalViewEvent
{
    ButtonOkClicked = 0,
}
