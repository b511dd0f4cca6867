using System.Text.Json;

namespace ManureManor.Game.Media;

/// <summary>
/// The game's page and its support mail, settings of the build (content/settings/links.json). Opened
/// through the host's link opener, which only takes web and mail links and never goes through a shell.
/// </summary>
public static class GameLinks
{
    static LinkSettings? settings;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "settings", "links.json");

    public static LinkSettings Settings
    {
        get => settings ??= Load(DefaultPath);
        set => settings = value;
    }

    public static string StorePageUrl => Settings.StorePage;

    public static string SupportMailUrl =>
        "mailto:" + Settings.SupportMail + "?subject=" + Uri.EscapeDataString(Settings.MailSubject);

    public static void OpenStorePage() => Application.OpenUrl(StorePageUrl);

    public static void OpenSupportMail() => Application.OpenUrl(SupportMailUrl);

    /// <summary>The settings file, or the built-in values (logged) when it is missing or bad.</summary>
    public static LinkSettings Load(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            return new LinkSettings(Text(root, "storePage", path), Text(root, "supportMail", path), Text(root, "mailSubject", path));
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"[LINKS] settings {path} unusable, using the built-in links: {e.Message}");
            return LinkSettings.BuiltIn;
        }
    }

    static string Text(JsonElement root, string field, string path) =>
        root.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s
            ? s
            : throw new InvalidDataException($"{path}: field '{field}' is missing or not a text");
}
