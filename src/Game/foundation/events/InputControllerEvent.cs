namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the key input.</summary>
public enum InputControllerEvent
{
    ButtonEscape = 0,
}
