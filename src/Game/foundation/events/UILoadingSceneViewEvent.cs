namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the loading screen.</summary>
public enum UILoadingSceneViewEvent
{
    RequestLoadSetupScene = 0,
}
