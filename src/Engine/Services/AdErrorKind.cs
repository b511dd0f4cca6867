namespace ManureManor.Engine.Services;

/// <summary>Why an ads-service call failed.</summary>
public enum AdErrorKind { Unknown, NotInitialized, NotReady, NoFill, NoConnection, InvalidArgument, Internal, Timeout }
