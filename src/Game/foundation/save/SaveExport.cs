using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// A farm as one line of text a player can paste anywhere:
/// <c>manure-manor-save:1:GAMEVERSION:ENCRYPTEDSAVE:CHECKSUM:end</c>. The checksum (the first 16 hex digits
/// of the SHA-256 of everything before it) and the end marker catch a paste cut short or changed by hand.
/// </summary>
public static class SaveExport
{
    public const string Prefix = "manure-manor-save";
    public const int FormatVersion = 1;
    public const string EndMarker = "end";
    const char Separator = ':';

    public static string Encode(string encryptedSave, string gameVersion)
    {
        var body = string.Join(Separator, Prefix, FormatVersion.ToString(CultureInfo.InvariantCulture), Clean(gameVersion), encryptedSave);
        return body + Separator + Checksum(body) + Separator + EndMarker;
    }

    /// <summary>The encrypted save and the version of the game that wrote it; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static (string EncryptedSave, string GameVersion) Decode(string text)
    {
        text = text.Trim();
        if (!text.StartsWith(Prefix + Separator, StringComparison.Ordinal))
            throw new InvalidDataException(Localization.Format("SaveRefusal_NotOurs", Prefix + Separator));
        var parts = text.Split(Separator);
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int format))
            throw new InvalidDataException(Localization.Get("SaveRefusal_NoFormat"));
        if (format > FormatVersion)
            throw new InvalidDataException(Localization.Format("SaveRefusal_NewerFormat", format, FormatVersion));
        if (format < 1) throw new InvalidDataException(Localization.Format("SaveRefusal_NoSuchFormat", format));
        if (parts.Length != 6 || !string.Equals(parts[5], EndMarker, StringComparison.Ordinal))
            throw new InvalidDataException(Localization.Format("SaveRefusal_CutShort", Separator + EndMarker));
        var body = text[..text.LastIndexOf(Separator + parts[4] + Separator + EndMarker, StringComparison.Ordinal)];
        if (!string.Equals(parts[4], Checksum(body), StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException(Localization.Get("SaveRefusal_Checksum"));
        return (parts[3], parts[2]);
    }

    static string Checksum(string body) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body)))[..16].ToLowerInvariant();

    // The version sits between separators; anything else would break the line.
    static string Clean(string version) => new(version.Where(static c => c is not (Separator or '\r' or '\n') && !char.IsWhiteSpace(c)).ToArray());
}
