namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the level controller.</summary>
public enum LevelControllerEvent
{
    EverythingLoaded = 0,
}
