namespace ManureManor.Engine.Core;

/// <summary>What a path names on disk, as far as reading it goes.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,
    /// <summary>A pipe, device or socket: reading it may block for ever or never end.</summary>
    Special,
}
