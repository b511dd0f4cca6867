namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the new-poop-skin view.</summary>
public enum UINewDailyPoopViewEvent
{
    // The skin shown.
    [Payload(typeof(DailyPoopData))]
    ButtonOkClicked = 0,
}
