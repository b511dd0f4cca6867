namespace ManureManor.Engine.Services;

/// <summary>The localization tables: the translation of a term for a language.</summary>
public interface ILocalizationService
{
    /// <summary>The translation, or null when the term has none for that language.</summary>
    string? Translate(string term, string language);
}
