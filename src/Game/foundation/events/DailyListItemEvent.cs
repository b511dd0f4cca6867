namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by an item of the daily list; the payload is the item's Guid text.</summary>
public enum DailyListItemEvent
{
    [Payload(typeof(string))]
    ListItemAnimalClicked = 0,
    [Payload(typeof(string))]
    ListItemPoopClicked = 1,
}
