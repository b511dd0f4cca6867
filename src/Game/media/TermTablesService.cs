using ManureManor.Engine.Services;

namespace ManureManor.Game.Media;

/// <summary>The localization service over the term tables shipped in the game's content, one JSON file per language.</summary>
public sealed class TermTablesService : ILocalizationService
{
    public const string FallbackLanguage = "en";

    readonly Dictionary<string, LocalizationTable> tables = new(StringComparer.OrdinalIgnoreCase);

    public TermTablesService(IEnumerable<LocalizationTable> list)
    {
        foreach (var t in list) tables[t.Language] = t;
    }

    public IReadOnlyCollection<string> Languages => tables.Keys;

    public LocalizationTable? GetTable(string language) => tables.TryGetValue(language, out var t) ? t : null;

    public string? Translate(string term, string language) =>
        tables.TryGetValue(language, out var t) && t.TryGet(term, out var text) ? text : null;

    /// <summary>The table's language for a system code such as "de", "de_DE.UTF-8" or "pt-BR"; English when there is none.</summary>
    public string ResolveLanguage(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return FallbackLanguage;
        int cut = code.IndexOfAny(['_', '-', '.', '@']);
        string shortCode = (cut > 0 ? code[..cut] : code).ToLowerInvariant();
        return tables.ContainsKey(shortCode) ? shortCode : FallbackLanguage;
    }

    /// <summary>Reads every table of a folder; a file that fails is logged with its reason and skipped.</summary>
    public static TermTablesService Load(string directory)
    {
        var list = new List<LocalizationTable>();
        if (!Directory.Exists(directory)) Log.Warning("[LOCALIZATION] term tables not found in " + directory);
        else
        {
            foreach (var file in Directory.GetFiles(directory, "*.json").OrderBy(f => f, StringComparer.Ordinal))
            {
                try { list.Add(LocalizationTable.Parse(File.ReadAllText(file), Path.GetFileName(file))); }
                catch (Exception e) { Log.Warning($"[LOCALIZATION] {Path.GetFileName(file)} not loaded: {e.Message}"); }
            }
        }
        return new TermTablesService(list);
    }

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content", "localization");
}
