namespace ManureManor.Game.DevTools;

/// <summary>
/// Whether the game was started for its developers (--developer). Only then is the developer panel built,
/// do its keys do anything and are the "dev" script commands accepted; set before the game boots.
/// </summary>
public static class DeveloperMode
{
    public static bool IsOn { get; set; }
}
