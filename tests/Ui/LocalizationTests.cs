/*
 * Checks the shipped term tables and the code that turns terms, numbers, dates and right-to-left
 * text into what a player reads. Table tests load through TermTablesService and look terms up
 * directly; the others go through Localization or LocalizationController, usually after setting
 * Application.SystemLanguage. The language, the platform services, the loaded localization and the
 * log hook are static and outlive a test, so the constructor resets what it needs and Dispose puts
 * the language and culture back. Warnings are caught from the log, which lets tests count how
 * often a fallback was reported.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;
using ManureManor.Game.Media;

namespace ManureManor.Tests.Ui;

/// <summary>The term tables, the language choice, the right-to-left fixing and the fallbacks.</summary>
public class LocalizationTests : IDisposable
{
    /// <summary>
    /// Filled by the log hook with warnings alone. xUnit makes a new instance for each test case,
    /// so a count in one case never includes another's.
    /// </summary>
    readonly List<string> warnings = new();
    /// <summary>
    /// Held in a field because Dispose must unsubscribe the same delegate that was subscribed.
    /// </summary>
    readonly Action<LogLevel, string> capture;
    /// <summary>
    /// Taken by the initializer, before a test body can change the culture, so Dispose can restore
    /// it.
    /// </summary>
    readonly System.Globalization.CultureInfo previousCulture = System.Globalization.CultureInfo.CurrentCulture;

    public LocalizationTests()
    {
        Log.ToConsole = false;
        capture = (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        Log.Written += capture;
        Platform.Reset();
        Localization.Reset();
    }

    public void Dispose()
    {
        System.Globalization.CultureInfo.CurrentCulture = previousCulture;
        Log.Written -= capture;
        Application.SystemLanguage = "en";
        Platform.Reset();
        Localization.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Keys each language must supply. Animal and poop skin terms are left out because the test
    /// derives them from their enums, so a new enum value is checked without touching this list; a
    /// new term of any other kind must be added by hand.
    /// </summary>
    static readonly string[] gameTerms =
    [
        "Global_Level", "Global_Day", "Global_Free", "RainbowPopupView_AdBonus", "TopView_Earn", "TopView_LevelUpNow",
        "UIFarmComponent_LevelToUnlock", "UpgradeFarmView_Toast",
        "Notification_LevelUpTitle_1", "Notification_LevelUpTitle_2", "Notification_LevelUpTitle_3",
        "Notification_LevelUpDescription_1", "Notification_LevelUpDescription_2", "Notification_LevelUpDescription_3",
        "Notification_OthersTitle_1", "Notification_OthersTitle_2", "Notification_OthersTitle_3", "Notification_OthersTitle_4",
        "Notification_OthersDescription_1", "Notification_OthersDescription_2", "Notification_OthersDescription_3", "Notification_OthersDescription_4",
        "Notification_DailyTitle_1", "Notification_DailyDescription_1",
        "DailyListView_AnimalsTitle", "DailyListView_PoopTitle", "DailyRewardView_Subtitle", "DiarrheaPopupView_Subtitle",
        "DiarrheaPopupView_Title", "ExitGameViewQuestion", "Global_Bonus", "Global_Claim", "Global_Max", "Global_No", "Global_Reset",
        "Global_Upgrade", "Global_Yes", "GoldPoopPopupView_Subtitle", "GoldPoopPopupView_Title", "LevelUpView_Congrats",
        "LevelUpView_Subtitle", "LevelUpView_Title", "NewAnimalView_Title", "NewDailyPoopView_Title", "OfflineView_Subtitle",
        "OfflineView_Title", "OptionsView_Title", "RainbowPopupView_Subtitle", "RainbowPopupView_Title", "RateGameView_MainSubtitle",
        "RateGameView_ThanksSubtitle", "RateGameView_Title", "UIFarmComponent_Finish", "UIOKButton", "UpgradeFarmView_Animals",
        "UpgradeFarmView_Production", "UpgradeWarehouseView_Capacity", "UpgradeWarehouseView_Title",
        "OfflineView_Away", "OfflineView_Rate", "OfflineView_Limit", "Global_HoursMinutes", "Global_Minutes", "Global_Close", "OptionsView_Rate", "OptionsView_Support",
    ];

    /// <summary>
    /// Each language here becomes a case of both table tests, the terms and the months.
    /// </summary>
    public static TheoryData<string> Languages => new() { "en", "de" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTableHoldsEveryTermOfTheGameTheAnimalsAndThePoopSkins(string language)
    {
        var service = TermTablesService.Load(TermTablesService.DefaultDirectory);
        var table = service.GetTable(language);
        Assert.NotNull(table);
        // Looks in the language's own table, so the fallback to English cannot hide a gap. A blank
        // text counts as missing too, and collecting the keys lets one failure name all of them.
        var missing = gameTerms
            .Concat(Enum.GetValues<AnimalTranslationType>().Select(LocalizationController.AnimalTerm))
            .Concat(Enum.GetValues<PoopTranslationType>().Select(LocalizationController.PoopTerm))
            .Where(term => !table!.TryGet(term, out var text) || string.IsNullOrWhiteSpace(text))
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void TheTwoAnimalsNamedApartUseTheirOwnTermsAndAnUnknownKindShowsItsNumber()
    {
        // These two keys differ from their enum names, so building a key from the enum name alone
        // would miss the entries. The shown name is still the ordinary "Griffin".
        Assert.Equal("Animal_Gryf", LocalizationController.AnimalTerm(AnimalTranslationType.Griffin));
        Assert.Equal("Animal_Koyot", LocalizationController.AnimalTerm(AnimalTranslationType.Coyot));
        Assert.Equal("Griffin", LocalizationController.LocalizedAnimalName(AnimalTranslationType.Griffin));
        Assert.Equal("0", LocalizationController.LocalizedAnimalName((AnimalTranslationType)0));
        Assert.Equal("Poop_Christmastree", LocalizationController.PoopTerm(PoopTranslationType.Christmastree));
    }

    /// <summary>
    /// A region or encoding after the language does not matter: "de_DE.UTF-8" finds the same table
    /// as "de". A language without a table, such as "fr", reads English.
    /// </summary>
    [Theory]
    [InlineData("de", "Kuh")]
    [InlineData("de_DE.UTF-8", "Kuh")]
    [InlineData("en_GB", "Cow")]
    [InlineData("fr", "Cow")]
    [InlineData("", "Cow")]
    public void TheLanguageComesFromTheSystemCodeFallingBackToEnglish(string code, string cow)
    {
        Application.SystemLanguage = code;
        Assert.Equal(cow, LocalizationController.LocalizedAnimalName(AnimalTranslationType.Cow));
    }

    [Fact]
    public void AMissingTermYieldsItsKeyWithOneWarning()
    {
        // Asked twice on purpose: both calls return the key, but the second must not add another
        // warning.
        Assert.Equal("No_Such_Term", Localization.Get("No_Such_Term"));
        Assert.Equal("No_Such_Term", Localization.Get("No_Such_Term"));
        Assert.Single(warnings, w => w.Contains("No_Such_Term"));
    }

    /// <summary>
    /// Words are reversed letter by letter and the pieces of a line change places, while a number
    /// or a tag keeps its inner order: word, tag, 40 comes out as 40, tag, word, with 40 not turned
    /// into 04. Brackets are mirrored as well, otherwise a reversed "(word)" would open with a
    /// closing bracket.
    /// </summary>
    [Theory]
    [InlineData("abc 12", "abc 12")]
    [InlineData("שלום", "םולש")]
    [InlineData("שלום 1,250", "1,250 םולש")]
    [InlineData("רמה <sprite=0>40", "40<sprite=0> המר")]
    [InlineData("(שלום)", "(םולש)")]
    public void RightToLeftTextIsTurnedIntoDisplayOrderKeepingNumbersAndTags(string logical, string display)
    {
        Assert.Equal(display, RightToLeftText.Fix(logical));
    }

    /// <summary>
    /// Knows a single term and returns null for the rest. German gets the text under test, and any
    /// other language gets a sound English format, so the fallback has something to land on.
    /// </summary>
    sealed class Tables(string german) : ILocalizationService
    {
        public string? Translate(string term, string language) => term != "UIFarmComponent_LevelToUnlock" ? null
            : language == "de" ? german : "Unlocks at level {0}";
    }

    /// <summary>
    /// Only the first format can be filled. The others have an unclosed brace, an index 1 when just
    /// one argument is passed, a stray closing brace, and a name where an index belongs;
    /// string.Format rejects each of them.
    /// </summary>
    [Theory]
    [InlineData("Ab Stufe {0}", "Ab Stufe 5")]
    [InlineData("Ab Stufe {0", "Unlocks at level 5")]
    [InlineData("Ab Stufe {1}", "Unlocks at level 5")]
    [InlineData("Ab Stufe }{0}", "Unlocks at level 5")]
    [InlineData("Ab Stufe {x}", "Unlocks at level 5")]
    public void ATranslatedFormatThatDoesNotFitFallsBackToEnglishWithOneWarning(string german, string shown)
    {
        Platform.Localization = new Tables(german);
        Application.SystemLanguage = "de";
        Assert.Equal(shown, Localization.Format("UIFarmComponent_LevelToUnlock", 5));
        Assert.Equal(shown, Localization.Format("UIFarmComponent_LevelToUnlock", 5));
        // Two identical calls were made, so a bad format must have warned once and not twice, and
        // the good one not at all.
        Assert.Equal(shown == "Ab Stufe 5" ? 0 : 1, warnings.Count(w => w.Contains("UIFarmComponent_LevelToUnlock")));
    }

    [Fact]
    public void ABadTableNamesTheFileAndTheTerm()
    {
        // The term's value is a number where a text is expected. The file name given as second
        // argument has to reach the message, so that whoever edits a table can find the entry.
        var e = Assert.Throws<FormatException>(() => LocalizationTable.Parse("""{"language":"xx","terms":{"A":1}}""", "xx.json"));
        Assert.Contains("xx.json", e.Message);
        Assert.Contains("'A'", e.Message);
    }

    [Theory]
    [InlineData("de", "1.234", "1,03M", "<sprite=0> 1.562", "Stufe")]
    [InlineData("en", "1,234", "1.03M", "<sprite=0> 1,562", "Level")]
    public void NumbersFollowTheLanguageAndTheShortSuffixesStayTheGamesOwn(string code, string grouped, string suffixed, string money, string level)
    {
        Application.SystemLanguage = code;
        Localization.Reset();
        Assert.Equal(level, Localization.Get("Global_Level"));
        // The separators swap between the languages, 1,234 against 1.234, while the M stays:
        // 1,030,000 is 1.03 million, shown as 1.03M or 1,03M.
        Assert.Equal(grouped, 1234.0.ToGoodString());
        Assert.Equal(suffixed, 1_030_000.0.ToGoodString());
        Assert.Equal(money, 1562.0.ToMoneyString());
    }

    // The device's culture may write dates its own way ("2 January 2027" in Britain); the game's tables decide.
    [Theory]
    [InlineData("en", "en-US", 2027, 1, 2, "January 2, 2027")]
    [InlineData("en", "en-GB", 2027, 1, 2, "January 2, 2027")]
    [InlineData("en", "de-DE", 2026, 12, 31, "December 31, 2026")]
    [InlineData("de", "de-DE", 2027, 1, 2, "2. Januar 2027")]
    [InlineData("de", "en-US", 2027, 3, 9, "9. März 2027")]
    public void ALongDateIsWrittenInTheLanguagesOwnFormWithoutTheWeekday(string code, string deviceCulture, int year, int month, int day, string shown)
    {
        // Several cases pair the language with a foreign device culture, such as "en" on de-DE, so
        // a date formatted from CurrentCulture would fail.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(deviceCulture);
        Application.SystemLanguage = code;
        Localization.Reset();
        Assert.Equal(shown, Localization.LongDate(new DateTime(year, month, day)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTableNamesTheTwelveMonths(string language)
    {
        var table = TermTablesService.Load(TermTablesService.DefaultDirectory).GetTable(language)!;
        // A month the table lacks becomes null, which the next check catches; the distinct count
        // then catches a name entered for two months.
        var names = Enumerable.Range(1, 12).Select(m => table.TryGet("Global_Month_" + m, out var text) ? text : null).ToList();
        Assert.DoesNotContain(null, names);
        Assert.Equal(12, names.Distinct().Count());
        // All three placeholders must be there, or a written date would silently lose its day,
        // month or year. The form is also the failure message.
        Assert.True(table.TryGet("Global_LongDate", out var form) && form.Contains("{0}") && form.Contains("{1}") && form.Contains("{2}"), form);
    }
}
