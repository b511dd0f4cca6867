namespace ManureManor.Engine.Graphics.Raster;

/// <summary>How a <see cref="Paint"/> colours a shape.</summary>
public enum PaintKind { Solid, Linear, Radial }
