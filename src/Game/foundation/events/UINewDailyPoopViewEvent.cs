namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the new-poop-skin view.</summary>
public enum UINewDailyPoopViewEvent
{
    ButtonOkClicked = 0,
}
