using ManureManor.Game.DailyRewards;

namespace ManureManor.Game.DevTools;

/// <summary>
/// The developer panel: one press per cheat, and the live status of the services. Built only in developer mode.
/// It is an overlay of its own over everything, not a view of the registry: it counts as no open popup, the back
/// key passes it by (F9 opens and closes it), and popups open and close beneath it, usable around it. A cheat that
/// opens a popup waits until none is open, then closes the panel so that the popup it opens is in reach.
/// </summary>
public sealed class UIDeveloperPanelView : Component
{
    /// <summary>The cheat buttons, in the order the builder lays them out: name, caption.</summary>
    public static readonly (string Name, string Caption)[] CheatCaptions =
    [
        ("money", "Money ×10"), ("level", "Level +1"), ("bar", "Fill level bar"),
        ("plots", "Buy plots on sale"), ("allPlots", "Buy all plots"), ("timers", "Finish timers"),
        ("animals", "Animal per plot"), ("daily", "Daily reward again"), ("speed", "Speed boost"),
        ("profit", "Profit boost"), ("goldpoop", "Golden poop now"), ("rate", "Rate prompt"),
        ("day", "Next play day"),
    ];

    /// <summary>The absences to choose from, in seconds.</summary>
    public static readonly float[] AwayChoices = [600, 3600, 2 * 3600, 8 * 3600, 24 * 3600, 3 * 24 * 3600];

    const float StatusRefreshSeconds = 0.5f;
    const int MaxTyped = 24;

    static UIDeveloperPanelView? instance;

    public Canvas Canvas = null!;
    public GraphicRaycaster? RayCaster;
    public GameObject CheatsPage = null!, StatusPage = null!;
    public Button CheatsTab = null!, StatusTab = null!, OverlayTab = null!, CloseButton = null!;
    public Label ResultText = null!, StatusText = null!, TypedText = null!, AnimalText = null!, SkinText = null!, AwayText = null!;
    public Button[] CheatButtons = [];
    public Button AddTypedButton = null!, GiveAnimalButton = null!, GiveSkinButton = null!, AwayButton = null!;
    public Button PreviousAnimal = null!, NextAnimal = null!, PreviousSkin = null!, NextSkin = null!, ShorterAway = null!, LongerAway = null!;

    string typed = "";
    int animalChoice, skinChoice, awayChoice = 3;
    float statusClock;

    public static UIDeveloperPanelView? Instance
    {
        get
        {
            if (!Alive(instance)) instance = Runtime.Current.FindFirst<UIDeveloperPanelView>();
            return instance;
        }
    }

    public bool IsOpen => Canvas.Enabled;
    public DeveloperPanelPage Page => StatusPage.ActiveSelf ? DeveloperPanelPage.Status : DeveloperPanelPage.Cheats;
    public string Typed => typed;

    /// <summary>The button of a cheat by its name in <see cref="CheatCaptions"/>.</summary>
    public Button CheatButton(string name) => CheatButtons[Array.FindIndex(CheatCaptions, b => b.Name == name)];

    protected override void Awake()
    {
        for (int i = 0; i < CheatButtons.Length; i++)
        {
            string name = CheatCaptions[i].Name;
            CheatButtons[i].OnClick.AddListener(() => Report(RunCheat(name), ClosesPanel(name)));
        }
        AddTypedButton.OnClick.AddListener(OnButtonAddTyped);
        GiveAnimalButton.OnClick.AddListener(OnButtonGiveAnimal);
        GiveSkinButton.OnClick.AddListener(OnButtonGiveSkin);
        AwayButton.OnClick.AddListener(() => Report(Cheats.PretendAbsence(AwayChoices[awayChoice]), true));
        PreviousAnimal.OnClick.AddListener(() => animalChoice--);
        NextAnimal.OnClick.AddListener(() => animalChoice++);
        PreviousSkin.OnClick.AddListener(() => skinChoice--);
        NextSkin.OnClick.AddListener(() => skinChoice++);
        ShorterAway.OnClick.AddListener(() => awayChoice = Math.Max(0, awayChoice - 1));
        LongerAway.OnClick.AddListener(() => awayChoice = Math.Min(AwayChoices.Length - 1, awayChoice + 1));
        CheatsTab.OnClick.AddListener(() => ShowPage(DeveloperPanelPage.Cheats));
        StatusTab.OnClick.AddListener(() => ShowPage(DeveloperPanelPage.Status));
        OverlayTab.OnClick.AddListener(() => UIFrameOverlayView.Instance?.Toggle());
        CloseButton.OnClick.AddListener(() => SetOpen(false));
        SetOpen(false);
    }

    static string RunCheat(string name) => name switch
    {
        "money" => Cheats.MoneyTimesTen(),
        "level" => Cheats.AddLevels(1),
        "bar" => Cheats.FillLevelBar(),
        "plots" => Cheats.BuyPlots(all: false),
        "allPlots" => Cheats.BuyPlots(all: true),
        "timers" => Cheats.FinishBuyingTimers(),
        "animals" => Cheats.AddAnimals(),
        "daily" => Cheats.DailyRewardAgain(),
        "speed" => Cheats.StartBoost(speed: true),
        "profit" => Cheats.StartBoost(speed: false),
        "goldpoop" => Cheats.SendGoldenPoop(),
        "rate" => Cheats.ShowRatePrompt(),
        "day" => Cheats.NextPlayDay(),
        _ => "not done: no cheat " + name,
    };

    // What these bring up needs the screen: a popup, or the golden poop to tap.
    static bool ClosesPanel(string name) => name is "daily" or "goldpoop" or "rate" or "day";

    void Report(string result, bool closeWhenDone)
    {
        ResultText.Text = result;
        if (closeWhenDone && !result.StartsWith("not done", StringComparison.Ordinal)) SetOpen(false);
    }

    public string Toggle()
    {
        SetOpen(!IsOpen);
        return IsOpen ? "the developer panel is open" : "the developer panel is closed";
    }

    public string ShowPage(DeveloperPanelPage page)
    {
        SetOpen(true);
        CheatsPage.SetActive(page == DeveloperPanelPage.Cheats);
        StatusPage.SetActive(page == DeveloperPanelPage.Status);
        statusClock = 0;
        return "the developer panel shows " + page;
    }

    void SetOpen(bool open)
    {
        Canvas.Enabled = open;
        if (RayCaster is not null) RayCaster.Enabled = open;
        statusClock = 0;
    }

    /// <summary>Text typed while the panel is open: the amount for "Add"; backspace ('\b') takes a character back.</summary>
    public void Type(char c)
    {
        if (!IsOpen) return;
        if (c == '\b') { if (typed.Length > 0) typed = typed[..^1]; }
        else if (typed.Length < MaxTyped && (char.IsAsciiDigit(c) || c is '.' or 'e' or 'E' or '+')) typed += c;
    }

    void OnButtonAddTyped()
    {
        bool number = double.TryParse(typed, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double amount);
        Report(number ? Cheats.AddMoney(amount) : "not done: type an amount such as 1e6 first", false);
    }

    void OnButtonGiveAnimal()
    {
        var animals = GivableAnimals();
        Report(animals.Length == 0 ? "not done: every special animal is owned" : Cheats.GiveSpecialAnimal(animals[Wrap(animalChoice, animals.Length)]), true);
    }

    void OnButtonGiveSkin()
    {
        var skins = GivableSkins();
        Report(skins.Count == 0 ? "not done: every skin is owned" : Cheats.GiveSkin(skins[Wrap(skinChoice, skins.Count)]), true);
    }

    /// <summary>The special animals no plot holds yet, in roster order: what the animal chooser offers.</summary>
    public static AnimalData[] GivableAnimals() => DailyRewardsController.Instance?.GetSpecialAnimals() ?? [];

    /// <summary>The skins not yet owned: what the skin chooser offers.</summary>
    public static List<DailyPoopData> GivableSkins() =>
        DailyRewardsController.Instance is { } daily ? daily.DailyPoopDataRepository.Data.Where(s => !daily.IsDailyPoopUnlocked(s.Guid)).ToList() : [];

    static int Wrap(int i, int n) => ((i % n) + n) % n;

    static string Length(float seconds) => seconds switch
    {
        < 3600 => (seconds / 60).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " min",
        < 86400 => (seconds / 3600).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " h",
        _ => (seconds / 86400).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " d",
    };

    protected override void Update()
    {
        if (!IsOpen) return;
        TypedText.Text = "Amount: " + (typed.Length > 0 ? typed : "(type digits)");
        var animals = GivableAnimals();
        AnimalText.Text = animals.Length == 0 ? "-" : animals[Wrap(animalChoice, animals.Length)].AnimalName.ToString();
        var skins = GivableSkins();
        SkinText.Text = skins.Count == 0 ? "-" : skins[Wrap(skinChoice, skins.Count)].PoopName + " skin";
        AwayText.Text = "Away " + Length(AwayChoices[awayChoice]);
        if (!StatusPage.ActiveSelf) return;
        statusClock -= Time.UnscaledDeltaTime;
        if (statusClock > 0) return;
        statusClock = StatusRefreshSeconds;
        StatusText.Text = DeveloperStatus.Describe();
    }
}
