namespace ManureManor.Engine.Services;

/// <summary>Result of an analytics service's dependency check; only Available lets it send.</summary>
public enum ServiceStatus { Available, UnavailableDisabled, UnavailableMissing, UnavailableInvalid, UnavailableUpdating, UnavailableOther }
