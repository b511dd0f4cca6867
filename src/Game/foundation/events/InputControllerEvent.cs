// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the key input.</summary>
public enum InputControllerEvent
{
    ButtonEscape = 0,
}
