namespace ManureManor.Game.Media;

/// <summary>Where the rate button and the support button lead.</summary>
public sealed record LinkSettings(string StorePage, string SupportMail, string MailSubject)
{
    public static readonly LinkSettings BuiltIn = new("https://manure-manor.example/", "support@manure-manor.example", "Manure Manor support");
}
