using System.Text;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old content or the new one:
/// the text goes to a temporary file beside it, reaches the disk, and is then renamed over the old file.
/// </summary>
static class AtomicFile
{
    internal const string TempSuffix = ".tmp";

    /// <summary>Called between the flush and the rename; tests use it to simulate a crash there.</summary>
    internal static Action<string>? BeforeReplace;

    public static void WriteAllText(string path, string text)
    {
        var temp = path + TempSuffix;
        var bytes = Encoding.ASCII.GetBytes(text);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke(temp);
        File.Move(temp, path, overwrite: true);
    }
}
