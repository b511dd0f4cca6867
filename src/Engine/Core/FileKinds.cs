using System.Runtime.InteropServices;

namespace ManureManor.Engine.Core;

/// <summary>
/// Tells regular files from links, pipes and devices before anything opens them: opening a pipe blocks
/// until someone writes to it, and a device such as /dev/zero never ends. On Linux this asks the kernel
/// (statx); elsewhere only links and directories can be told apart, and the rest counts as regular.
/// </summary>
public static class FileKinds
{
    const int AtFdcwd = -100;
    const int AtSymlinkNoFollow = 0x100;
    const uint StatxType = 0x1, StatxStamp = 0x1 | 0x40 | 0x80 | 0x100 | 0x200;
    const int ModeOffset = 28, InodeOffset = 32, SizeOffset = 40, ChangedOffset = 96, ModifiedOffset = 112, DeviceOffset = 136;
    const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000, TypeLink = 0xA000;
    static bool statxWorks = OperatingSystem.IsLinux();

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    /// <summary>The stamp of what the path leads to; null where the kernel cannot be asked or the path names nothing.</summary>
    public static FileStamp? StampOf(string path)
    {
        if (!statxWorks) return null;
        try
        {
            var buffer = new byte[256];
            if (Statx(AtFdcwd, path, 0, StatxStamp, buffer) != 0 || (BitConverter.ToUInt32(buffer, 0) & StatxStamp) != StatxStamp) return null;
            return new FileStamp(
                (ulong)BitConverter.ToUInt32(buffer, DeviceOffset) << 32 | BitConverter.ToUInt32(buffer, DeviceOffset + 4),
                BitConverter.ToUInt64(buffer, InodeOffset), BitConverter.ToUInt64(buffer, SizeOffset),
                Nanoseconds(buffer, ModifiedOffset), Nanoseconds(buffer, ChangedOffset));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            statxWorks = false;
            return null;
        }
    }

    static long Nanoseconds(byte[] buffer, int at) => BitConverter.ToInt64(buffer, at) * 1_000_000_000 + BitConverter.ToUInt32(buffer, at + 8);

    /// <summary>The kind of the path itself when <paramref name="followLinks"/> is false, else of what its links lead to.</summary>
    public static FileKind Of(string path, bool followLinks = true)
    {
        if (statxWorks)
        {
            try
            {
                var buffer = new byte[256];
                if (Statx(AtFdcwd, path, followLinks ? 0 : AtSymlinkNoFollow, StatxType, buffer) == 0)
                {
                    return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
                    {
                        TypeRegular => FileKind.Regular,
                        TypeDirectory => FileKind.Directory,
                        TypeLink => FileKind.Link,
                        _ => FileKind.Special,
                    };
                }
                // ENOENT, ENOTDIR: nothing there. Anything else (a folder we may not search) is for the open to report.
                if (Marshal.GetLastPInvokeError() is 2 or 20) return FileKind.Missing;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                statxWorks = false;
            }
        }
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget is not null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Directory;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }
}
