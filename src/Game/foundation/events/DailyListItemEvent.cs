// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by an item of the daily list; the payload is the item's Guid text.</summary>
public enum DailyListItemEvent
{
    ListItemAnimalClicked = 0,
    ListItemPoopClicked = 1,
}
