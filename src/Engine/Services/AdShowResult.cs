namespace ManureManor.Engine.Services;

/// <summary>How a shown ad ended.</summary>
public enum AdShowResult { Completed, Skipped, Unknown }
