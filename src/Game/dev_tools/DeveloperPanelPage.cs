namespace ManureManor.Game.DevTools;

/// <summary>What the developer panel shows below its tabs.</summary>
public enum DeveloperPanelPage { Cheats, Status }
