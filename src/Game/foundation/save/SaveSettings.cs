using System.Text.Json;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Reads the save cipher's key and IV from the game's settings file. The pair never changes between
/// versions, or old saves become unreadable.
/// </summary>
public static class SaveSettings
{
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "settings", "save.json");

    /// <summary>The cipher of the settings file, or null (logged) when the file is missing or bad.</summary>
    public static SaveCipher? Load(string? path = null)
    {
        path ??= DefaultPath;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var key = ReadBytes(doc.RootElement, "key", 32, path);
            var iv = ReadBytes(doc.RootElement, "iv", 16, path);
            return new SaveCipher(key, iv);
        }
        catch (Exception e)
        {
            Log.Warning($"[SAVE] settings {path} unusable, saving is disabled: {e.Message}");
            return null;
        }
    }

    static byte[] ReadBytes(JsonElement root, string field, int length, string path)
    {
        if (!root.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.String)
            throw new InvalidDataException($"{path}: field '{field}' is missing or not a text");
        var text = value.GetString()!;
        byte[] bytes;
        try { bytes = Convert.FromBase64String(text); }
        catch (FormatException) { throw new InvalidDataException($"{path}: field '{field}' value '{text}' is not Base64"); }
        if (bytes.Length != length)
            throw new InvalidDataException($"{path}: field '{field}' holds {bytes.Length} bytes, {length} expected");
        return bytes;
    }
}
