// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the new-animal view.</summary>
public enum UINewAnimalViewEvent
{
    ButtonOkClicked = 0,
}
