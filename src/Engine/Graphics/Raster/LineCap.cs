namespace ManureManor.Engine.Graphics.Raster;

/// <summary>How open strokes end: flat at the end point, or with a half circle.</summary>
public enum LineCap { Butt, Round }
