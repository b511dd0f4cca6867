namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the save store.</summary>
public enum SaveControllerEvent
{
    GameDataLoaded = 0,
    Save = 1,
    GameDataSaved = 2,
}
