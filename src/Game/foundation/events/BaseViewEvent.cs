namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by views; the payload is the view itself.</summary>
public enum BaseViewEvent
{
    [Payload(typeof(BaseView))]
    ViewCreated = 0,
    [Payload(typeof(BaseView))]
    ViewDestroyed = 1,
    [Payload(typeof(BaseView))]
    ViewShowStarted = 2,
    [Payload(typeof(BaseView))]
    ViewHideStarted = 3,
}
