using ManureManor.Game.Foundation.Events;

namespace ManureManor.Tests.Foundation;

// Values of their own for the listener set's payload checks; the bus never forgets a key.
public enum PayloadProbeEvent
{
    [Payload(typeof(string))]
    Text = 0,
    Nothing = 1,
    [Payload(typeof(string))]
    Delivered = 2,
    [Payload(typeof(bool))]
    Flag = 3,
}
