using System.Text.Json;

namespace ManureManor.Game.Foundation.Save;

/// <summary>Opens a save file on its own, outside the running game: for the list of backups and for imports.</summary>
public static class SaveFileReader
{
    /// <summary>The parsed save in an encrypted text; throws <see cref="InvalidDataException"/> saying why it cannot be read.</summary>
    public static JsonDocument Open(string encrypted, SaveCipher cipher)
    {
        string json;
        try
        {
            json = cipher.Decrypt(encrypted.Trim());
        }
        catch (FormatException)
        {
            throw new InvalidDataException(Localization.Get("SaveRefusal_NotEncoded"));
        }
        catch (Exception e) when (e is System.Security.Cryptography.CryptographicException or System.Text.DecoderFallbackException)
        {
            throw new InvalidDataException(Localization.Get("SaveRefusal_WrongKey"));
        }
        JsonDocument doc;
        try
        {
            doc = SaveJsonReader.Parse(json);
        }
        catch (JsonException)
        {
            throw new InvalidDataException(Localization.Get("SaveRefusal_NotASave"));
        }
        if (doc.RootElement.ValueKind == JsonValueKind.Object
            && doc.RootElement.TryGetProperty("DataObjects", out var entries) && entries.ValueKind == JsonValueKind.Array) return doc;
        doc.Dispose();
        throw new InvalidDataException(Localization.Get("SaveRefusal_NotASave"));
    }

    /// <summary>The summary of a save file, or null when it cannot be read.</summary>
    public static SaveSummary? TrySummarise(string path, SaveCipher cipher)
    {
        try
        {
            using var doc = Open(SaveFiles.ReadText(path), cipher);
            return SaveSummary.Of(doc);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
