namespace ManureManor.Game.Media;

/// <summary>
/// Changes the language while the game runs. The scenes' texts were built from terms, so every label that
/// reads as a term of the old language (alone, after an icon, or before a number) is rewritten in the new
/// one; texts the views compose are rewritten by the views on the change event.
/// </summary>
public static class LanguageSwitch
{
    /// <summary>The languages of the content's term tables, as (code, name).</summary>
    public static IReadOnlyList<(string Code, string Name)> Languages()
    {
        _ = Localization.Language;
        if (Engine.Services.Platform.Localization is not TermTablesService tables) return [(TermTablesService.FallbackLanguage, "English")];
        return tables.Languages.OrderBy(c => c, StringComparer.Ordinal)
            .Select(c => (c, tables.GetTable(c)?.Name ?? c)).ToList();
    }

    public static void Apply(string code)
    {
        string before = Localization.Language;
        Application.SystemLanguage = code;
        Localization.Reset();
        string after = Localization.Language;
        if (before == after || Engine.Services.Platform.Localization is not TermTablesService tables) return;
        var from = tables.GetTable(before);
        var to = tables.GetTable(after);
        if (from is null || to is null) return;
        var byText = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in from.Keys)
            if (from.TryGet(key, out var text) && text.Length > 0) byText.TryAdd(text, key);
        foreach (var label in Runtime.Current.FindAllIncludingInactive<Label>())
        {
            if (Retranslate(label.Text, byText, to) is { } rewritten) label.Text = rewritten;
        }
    }

    static string? Retranslate(string text, Dictionary<string, string> byText, LocalizationTable to)
    {
        if (text.Length == 0) return null;
        // An icon in front ("<sprite=4> Reset"), a number after ("Level 7"), or the term alone.
        int start = 0;
        if (text.StartsWith("<sprite=", StringComparison.Ordinal) && text.IndexOf("> ", StringComparison.Ordinal) is int close and > 0) start = close + 2;
        string body = text[start..];
        if (byText.TryGetValue(body, out var term) && to.TryGet(term, out var whole)) return text[..start] + whole;
        int space = body.LastIndexOf(' ');
        if (space > 0 && byText.TryGetValue(body[..space], out var head) && to.TryGet(head, out var translated))
            return text[..start] + translated + body[space..];
        return null;
    }
}
