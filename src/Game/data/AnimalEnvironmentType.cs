namespace ManureManor.Game.Data;

/// <summary>Ground style of the plot that holds an animal kind.</summary>
public enum AnimalEnvironmentType { Default = 0, Water = 1, Sand = 2, Ice = 3, Cloud = 4 }
