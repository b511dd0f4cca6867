namespace ManureManor.Engine.Core;

/// <summary>
/// What the kernel says of a file without reading it: which file it is and when it last changed. Any write
/// moves the change time, which, unlike the modification time, no program can set back.
/// </summary>
public readonly record struct FileStamp(ulong Device, ulong Inode, ulong Size, long ModifiedNs, long ChangedNs);
