using ManureManor.Engine;

namespace ManureManor.Game.Media;

/// <summary>
/// The term lookup every text of the game goes through: the tables of the content, the language of
/// the device (or the one chosen on the command line), right-to-left fixing on every lookup.
/// A term missing from the table yields the term's own key, with one warning per key.
/// </summary>
public static class Localization
{
    public const string FallbackLanguage = "en";

    static readonly Dictionary<string, LocalizationTable> tables = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> warned = new(StringComparer.Ordinal);
    static LocalizationTable? current;
    static bool loaded;

    /// <summary>Folder of the term tables; the game's content by default.</summary>
    public static string Directory { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "localization");

    public static LocalizationTable? Current { get { EnsureLoaded(); return current; } }
    public static string Language => Current?.Language ?? FallbackLanguage;
    public static IReadOnlyCollection<string> Languages { get { EnsureLoaded(); return tables.Keys; } }

    /// <summary>Chooses the table for a language code such as "de" or "de_DE.UTF-8"; unknown codes fall back to English.</summary>
    public static void SetLanguage(string? code)
    {
        EnsureLoaded();
        string shortCode = Normalize(code);
        if (tables.TryGetValue(shortCode, out var t)) current = t;
        else
        {
            if (!string.IsNullOrEmpty(code)) Log.Message($"[LOCALIZATION] no terms for language '{code}', using '{FallbackLanguage}'");
            current = tables.TryGetValue(FallbackLanguage, out var en) ? en : null;
        }
    }

    /// <summary>The translation of a term for display.</summary>
    public static string Get(string term)
    {
        EnsureLoaded();
        if (current is not null && current.TryGet(term, out var text)) return RightToLeftText.Fix(text);
        if (warned.Add(term)) Log.Warning("[LOCALIZATION] missing term: " + term);
        return term;
    }

    public static bool Has(string term) => Current is { } t && t.TryGet(term, out _);

    /// <summary>Installs tables directly (tests) instead of reading the content folder.</summary>
    public static void Install(IEnumerable<LocalizationTable> list, string language)
    {
        tables.Clear();
        warned.Clear();
        foreach (var t in list) tables[t.Language] = t;
        loaded = true;
        SetLanguage(language);
    }

    /// <summary>Forgets the loaded tables so the next lookup reads the folder again.</summary>
    public static void Reset()
    {
        tables.Clear();
        warned.Clear();
        current = null;
        loaded = false;
    }

    static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        if (System.IO.Directory.Exists(Directory))
        {
            foreach (var file in System.IO.Directory.GetFiles(Directory, "*.json"))
            {
                try
                {
                    var table = LocalizationTable.Parse(File.ReadAllText(file), Path.GetFileName(file));
                    tables[table.Language] = table;
                }
                catch (Exception e) { Log.Warning($"[LOCALIZATION] {Path.GetFileName(file)} not loaded: {e.Message}"); }
            }
        }
        else Log.Warning("[LOCALIZATION] term tables not found in " + Directory);
        SetLanguage(Application.SystemLanguage);
    }

    static string Normalize(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return FallbackLanguage;
        int cut = code.IndexOfAny(['_', '-', '.', '@']);
        return (cut > 0 ? code[..cut] : code).ToLowerInvariant();
    }
}
