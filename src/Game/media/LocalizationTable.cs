/*
 * Turns one language's JSON text into a read-only term lookup. Parse is the way in: it checks the
 * members, copies the terms into a dictionary and only then calls the private constructor, so a
 * table exists complete or not at all. TermTablesService.Load catches what Parse throws and skips
 * that file, and its Translate reads terms through TryGet.
 */
using System.Text.Json;

namespace ManureManor.Game.Media;

/// <summary>The terms of one language, read from a JSON file of the content.</summary>
public sealed class LocalizationTable
{
    readonly Dictionary<string, string> terms;

    LocalizationTable(string language, string name, bool rightToLeft, Dictionary<string, string> terms)
    {
        Language = language;
        Name = name;
        RightToLeft = rightToLeft;
        this.terms = terms;
    }

    /// <summary>Two-letter code, such as "en".</summary>
    public string Language { get; }
    public string Name { get; }
    public bool RightToLeft { get; }
    public int Count => terms.Count;
    public IEnumerable<string> Keys => terms.Keys;

    /// <summary>
    /// On a miss the result is false and translation is null despite its non-null type, so check
    /// the result first.
    /// </summary>
    public bool TryGet(string term, out string translation) => terms.TryGetValue(term, out translation!);

    /// <summary>Parses a table; a bad file names itself, the member and the value in the exception.</summary>
    public static LocalizationTable Parse(string json, string fileName)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        // Tables need the short code here: ResolveLanguage cuts "pt-BR" to "pt" before it looks
        // for a table.
        string language = ReadString(root, "language", fileName);
        string name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : language;
        // Only a JSON true counts; a missing member or the text "true" gives false.
        bool rtl = root.TryGetProperty("rightToLeft", out var r) && r.ValueKind == JsonValueKind.True;
        if (!root.TryGetProperty("terms", out var termsElement) || termsElement.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{fileName}: member 'terms' must be an object");
        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in termsElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String)
                throw new FormatException($"{fileName}: term '{p.Name}' must be text, not {p.Value.ValueKind} '{p.Value.GetRawText()}'");
            // A term listed twice keeps its last text, and an empty text is accepted and counts as
            // found.
            terms[p.Name] = p.Value.GetString()!;
        }
        return new LocalizationTable(language, name, rtl, terms);
    }

    static string ReadString(JsonElement root, string member, string fileName)
    {
        if (!root.TryGetProperty(member, out var e) || e.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(e.GetString()))
            throw new FormatException($"{fileName}: member '{member}' must be a non-empty text");
        return e.GetString()!;
    }
}
