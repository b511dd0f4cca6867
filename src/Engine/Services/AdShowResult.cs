namespace ManureManor.Engine;

/// <summary>How a shown ad ended.</summary>
public enum AdShowResult { Completed, Skipped, Unknown }
