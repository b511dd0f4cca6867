using ManureManor.Engine.Core;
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

    public static bool Has(string term) => EnsureService().Translate(term, Language) is not null;

    /// <summary>Forgets warnings and the resolved language (tests, a changed service).</summary>
    public static void Reset()
    {
        warned.Clear();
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
