using ManureManor.Engine.Services;

namespace ManureManor.Game.Media;

/// <summary>
/// The term lookup every text of the game goes through: the localization service (the game's own term
/// tables unless the host installed another), the device language or the one chosen on the command line,
/// and right-to-left fixing on every lookup. A missing term yields its own key, with one warning per key.
/// </summary>
public static class Localization
{
    static readonly HashSet<string> warned = new(StringComparer.Ordinal);
    static readonly HashSet<string> badFormats = new(StringComparer.Ordinal);
    static string? resolvedFrom;
    static string language = TermTablesService.FallbackLanguage;

    /// <summary>The language the lookups use, resolved from <see cref="Application.SystemLanguage"/>.</summary>
    public static string Language
    {
        get
        {
            var service = EnsureService();
            string code = Application.SystemLanguage;
            if (resolvedFrom != code)
            {
                resolvedFrom = code;
                language = service is TermTablesService tables ? tables.ResolveLanguage(code) : code;
                ApplyNumberCulture(language);
            }
            return language;
        }
    }

    public static string Get(string term)
    {
        var text = EnsureService().Translate(term, Language);
        if (text is not null) return RightToLeftText.Fix(text);
        if (warned.Add(term)) Log.Warning("[LOCALIZATION] missing term: " + term);
        return term;
    }

    /// <summary>
    /// The term used as a format string. A translation whose placeholders are broken falls back to the
    /// English text (one warning per term), so a bad table never takes a screen down with it.
    /// </summary>
    public static string Format(string term, params object?[] args)
    {
        string text = Get(term);
        if (TryFormat(text, args, out var formatted)) return formatted;
        if (badFormats.Add(term)) Log.Warning($"[LOCALIZATION] term {term} is not a usable format in '{Language}': {text}");
        var english = EnsureService().Translate(term, TermTablesService.FallbackLanguage);
        if (english is not null && TryFormat(english, args, out formatted)) return formatted;
        return text;
    }

    static bool TryFormat(string text, object?[] args, out string formatted)
    {
        try
        {
            formatted = string.Format(System.Globalization.CultureInfo.CurrentCulture, text, args);
            return true;
        }
        catch (FormatException)
        {
            formatted = text;
            return false;
        }
    }

    /// <summary>
    /// Numbers follow the language the player reads: its group and decimal separators ("1.234", "1,03M" in
    /// German). A device culture of that language (a region's own variant) is kept as it is.
    /// </summary>
    static void ApplyNumberCulture(string code)
    {
        var current = System.Globalization.CultureInfo.CurrentCulture;
        if (string.Equals(current.TwoLetterISOLanguageName, code, StringComparison.OrdinalIgnoreCase)) return;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(code);
        }
        catch (System.Globalization.CultureNotFoundException)
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        }
    }

    /// <summary>
    /// A date in the language's long form without its weekday ("January 2, 2027", "2. Januar 2027"), written
    /// from the term tables, so it reads the same whatever the device's culture knows.
    /// </summary>
    public static string LongDate(DateTime date) =>
        Format("Global_LongDate", date.Day, Get("Global_Month_" + date.Month), date.Year);

    public static bool Has(string term) => EnsureService().Translate(term, Language) is not null;

    /// <summary>Forgets warnings and the resolved language (tests, a changed service).</summary>
    public static void Reset()
    {
        warned.Clear();
        badFormats.Clear();
        resolvedFrom = null;
    }

    static ILocalizationService EnsureService()
    {
        if (Platform.Localization is NullLocalization)
        {
            Platform.Localization = TermTablesService.Load(TermTablesService.DefaultDirectory);
            resolvedFrom = null;
        }
        return Platform.Localization;
    }
}
