namespace ManureManor.Game.Media;

/// <summary>Display names of animal kinds and poop skins, looked up through the term tables.</summary>
public sealed class LocalizationController : Component
{
    static LocalizationController? instance;

    public static LocalizationController? Instance => InstanceAccessor.Get(ref instance);

    // No caller for these two: views use the static LocalizedAnimalName and LocalizedPoopName; kept as the instance's accessors.
    public string GetLocalizedAnimalName(AnimalTranslationType type) => LocalizedAnimalName(type);

    public string GetLocalizedPoopName(PoopTranslationType type) => LocalizedPoopName(type);

    /// <summary>The animal term of a kind: "Animal_" and the kind's name, with the two kinds whose terms were named apart.</summary>
    public static string AnimalTerm(AnimalTranslationType type) => type switch
    {
        AnimalTranslationType.Griffin => "Animal_Gryf",
        AnimalTranslationType.Coyot => "Animal_Koyot",
        _ => "Animal_" + type,
    };

    public static string PoopTerm(PoopTranslationType type) => "Poop_" + type;

    public static string LocalizedAnimalName(AnimalTranslationType type) =>
        Enum.IsDefined(type) ? Localization.Get(AnimalTerm(type)) : ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string LocalizedPoopName(PoopTranslationType type) =>
        Enum.IsDefined(type) ? Localization.Get(PoopTerm(type)) : ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
