namespace ManureManor.Engine;

public enum TransparencySortMode { Default, Orthographic, CustomAxis }
