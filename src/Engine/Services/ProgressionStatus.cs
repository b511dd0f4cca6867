namespace ManureManor.Engine.Services;

/// <summary>Progression analytics: a stage started, was completed or failed.</summary>
public enum ProgressionStatus { Start, Complete, Fail }
