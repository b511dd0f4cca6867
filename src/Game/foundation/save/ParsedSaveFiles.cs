using System.Security.Cryptography;
using System.Text.Json;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// The last parse of each save file, used again while the file holds the same bytes: a start reads the
/// save some forty times, and each read must still see what is on disk now. While the kernel reports the
/// same file with the same size and change times, it has not been written and is not read again; else its
/// bytes are read, and parsed again only when their hash differs. The documents belong to this cache:
/// never dispose them.
/// </summary>
sealed class ParsedSaveFiles : IDisposable
{
    sealed record Parsed(FileStamp? Stamp, int Length, byte[] Hash, JsonDocument? Document, Exception? Failure);

    readonly Dictionary<string, Parsed> byPath = new(StringComparer.Ordinal);

    /// <summary>Times a file was decrypted and parsed, for tests.</summary>
    public int Parses { get; private set; }

    /// <summary>The document of the file at <paramref name="path"/> as it is now; throws what reading or parsing it threw.</summary>
    public JsonDocument Get(string path, Func<string, byte[]> read, Func<byte[], JsonDocument> parse)
    {
        var stamp = FileKinds.StampOf(path);
        byPath.TryGetValue(path, out var last);
        if (stamp is not null && last is not null && last.Stamp == stamp) return Result(last);
        byte[] bytes;
        try { bytes = read(path); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Kept like a failed parse, so the same unreadable file is reported once, not once per read.
            last?.Document?.Dispose();
            byPath[path] = new Parsed(stamp, -1, [], null, e);
            throw;
        }
        var hash = SHA256.HashData(bytes);
        if (last is not null && last.Length == bytes.Length && last.Hash.AsSpan().SequenceEqual(hash))
        {
            byPath[path] = last with { Stamp = stamp };
            return Result(last);
        }
        last?.Document?.Dispose();
        Parses++;
        try
        {
            var doc = parse(bytes);
            byPath[path] = new Parsed(stamp, bytes.Length, hash, doc, null);
            return doc;
        }
        catch (Exception e)
        {
            byPath[path] = new Parsed(stamp, bytes.Length, hash, null, e);
            throw;
        }
    }

    static JsonDocument Result(Parsed last) => last.Failure is not null ? throw last.Failure : last.Document!;

    public void Dispose()
    {
        foreach (var p in byPath.Values) p.Document?.Dispose();
        byPath.Clear();
    }
}
