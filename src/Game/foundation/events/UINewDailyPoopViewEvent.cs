// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the new-poop-skin view.</summary>
public enum UINewDailyPoopViewEvent
{
    ButtonOkClicked = 0,
}
