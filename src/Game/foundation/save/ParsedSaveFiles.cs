using System.Security.Cryptography;
using System.Text.Json;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// The last parse of each save file, used again while the file holds the same bytes: a start reads the
/// save some forty times, and each read must still see what is on disk now. The bytes are read every
/// time; only decrypting and parsing them is saved. The documents belong to this cache: never dispose them.
/// </summary>
sealed class ParsedSaveFiles : IDisposable
{
    sealed record Parsed(int Length, byte[] Hash, JsonDocument? Document, Exception? Failure);

    readonly Dictionary<string, Parsed> byPath = new(StringComparer.Ordinal);

    /// <summary>Times a file was decrypted and parsed, for tests.</summary>
    public int Parses { get; private set; }

    /// <summary>The document of these bytes of the file at <paramref name="path"/>; throws what parsing them threw.</summary>
    public JsonDocument Get(string path, byte[] bytes, Func<byte[], JsonDocument> parse)
    {
        var hash = SHA256.HashData(bytes);
        if (byPath.TryGetValue(path, out var last) && last.Length == bytes.Length && last.Hash.AsSpan().SequenceEqual(hash))
        {
            if (last.Failure is not null) throw last.Failure;
            return last.Document!;
        }
        last?.Document?.Dispose();
        Parses++;
        try
        {
            var doc = parse(bytes);
            byPath[path] = new Parsed(bytes.Length, hash, doc, null);
            return doc;
        }
        catch (Exception e)
        {
            byPath[path] = new Parsed(bytes.Length, hash, null, e);
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var p in byPath.Values) p.Document?.Dispose();
        byPath.Clear();
    }
}
