namespace ManureManor.Tests.Foundation;

// The bus never forgets a key, so each bus test uses values of its own.
public enum BusProbeEvent
{
    Unregistered = 0,
    AllLeft = 1,
    Twice = 2,
    UnknownRemoved = 3,
    RemoveLater = 4,
    AddDuring = 5,
    Nested = 6,
    Failing = 7,
    Order = 8,
    Listeners = 9,
    Alloc = 10,
}
