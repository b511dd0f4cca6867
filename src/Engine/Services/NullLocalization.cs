namespace ManureManor.Engine.Services;

/// <summary>No tables: every term is untranslated.</summary>
public sealed class NullLocalization : ILocalizationService
{
    public string? Translate(string term, string language) => null;
}
