namespace ManureManor.Game.Media;

/// <summary>The short feedback kinds of phone haptics the game uses.</summary>
public enum HapticKind { Selection, LightImpact, MediumImpact, HeavyImpact }
