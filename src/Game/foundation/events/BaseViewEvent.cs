namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by views; the payload is the view itself.</summary>
public enum BaseViewEvent
{
    ViewCreated = 0,
    ViewDestroyed = 1,
    ViewShowStarted = 2,
    ViewHideStarted = 3,
}
