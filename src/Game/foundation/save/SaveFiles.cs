using System.Text;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Reading and copying save files without trusting what the path names: only regular files are read,
/// and no more than <see cref="MaxBytes"/> of them; a link is copied as a link, never as what it leads to.
/// </summary>
public static class SaveFiles
{
    /// <summary>Far above any farm the game can hold (a late farm saves a few hundred kB).</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>The file's bytes; InvalidDataException for a pipe, device or folder, or a file past the bound.</summary>
    public static byte[] ReadBytes(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) throw new FileNotFoundException("no file at " + path, path);
        if (kind != FileKind.Regular) throw new InvalidDataException(path + " is not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > MaxBytes) throw TooLarge(path);
        var buffer = new byte[(int)stream.Length];
        int read = 0;
        while (read < buffer.Length)
        {
            int n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) break;
            read += n;
        }
        // A file that grew while read is not the one measured; what was read is all that counts.
        return read == buffer.Length ? buffer : buffer[..read];
    }

    public static string ReadText(string path) => Text(ReadBytes(path));

    /// <summary>Bytes as the save's text, a byte-order mark dropped as File.ReadAllText would.</summary>
    public static string Text(byte[] bytes)
    {
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    static InvalidDataException TooLarge(string path) =>
        new($"{path} is larger than {MaxBytes >> 20} MB, more than any farm can be");

    /// <summary>
    /// Keeps a copy of a save file: a link as a link to the same place, a regular file by its bytes.
    /// A pipe or device is not copied (IOException), since copying it may never end.
    /// </summary>
    public static void CopyAside(string source, string target)
    {
        switch (FileKinds.Of(source, followLinks: false))
        {
            case FileKind.Link:
                if (File.Exists(target)) File.Delete(target);
                File.CreateSymbolicLink(target, new FileInfo(source).LinkTarget!);
                return;
            case FileKind.Regular:
                File.Copy(source, target, overwrite: true);
                return;
            default:
                throw new IOException(source + " is not a regular file, so no copy of it is kept");
        }
    }
}
