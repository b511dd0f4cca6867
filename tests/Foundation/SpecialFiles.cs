using System.Runtime.InteropServices;

namespace ManureManor.Tests.Foundation;

/// <summary>Paths that are no plain file, or far too large a one, put where the game reads a save.</summary>
public static class SpecialFiles
{
    public static readonly string[] Kinds = ["pipe", "link to /dev/zero", "folder", "200 MB file"];

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo(string path, uint mode);

    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, MakeFifo(path, Convert.ToUInt32("600", 8)));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "200 MB file":
                // Sparse: it costs the disk nothing, yet reads as 200 MB of zeros.
                using (var f = new FileStream(path, FileMode.Create)) f.SetLength(200L << 20);
                break;
            default:
                throw new ArgumentException("no such kind: " + kind);
        }
    }
}
