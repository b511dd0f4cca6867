namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by an item of the daily list; the payload is the item's Guid text.</summary>
public enum DailyListItemEvent
{
    ListItemAnimalClicked = 0,
    ListItemPoopClicked = 1,
}
