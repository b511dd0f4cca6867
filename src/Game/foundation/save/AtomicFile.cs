using System.Text;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old content or the new one:
/// the text goes to a temporary file beside it, reaches the disk, and is then renamed over the old file.
/// A write that fails removes its temporary file and leaves the old file as it was.
/// </summary>
static class AtomicFile
{
    internal const string TempSuffix = ".tmp";

    /// <summary>Called between the flush and the rename; tests use it to simulate a crash there.</summary>
    internal static Action<string>? BeforeReplace;

    /// <summary>Opens the temporary file for writing; tests put a full or read-only disk here.</summary>
    internal static Func<string, Stream> OpenTemp = DefaultOpenTemp;

    internal static Stream DefaultOpenTemp(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public static void WriteAllText(string path, string text)
    {
        var temp = path + TempSuffix;
        var bytes = Encoding.ASCII.GetBytes(text);
        try
        {
            using (var stream = OpenTemp(temp))
            {
                stream.Write(bytes, 0, bytes.Length);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the write's own failure is the one to report */ }
    }
}
