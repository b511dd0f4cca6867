/*
 * Keeps the options screen and OptionsController in step in both directions. A press or a slider
 * move writes a property of the controller, and the controller's change events come back through
 * OnOptionChanged to RefreshView, which redraws from the controller's current values, so the
 * switch handlers never touch their own icons. Full screen lives in Application instead and has no
 * event here, so its handler refreshes the view itself. The remaining buttons open other views
 * through CanvasController or leave for game services, the store page and mail.
 */
using ManureManor.Game.Services;
using ManureManor.Game.UI.Widgets;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The three switches (sound, notifications, vibrations), mirrored from the options controller, and the
/// desktop's settings: the two volumes, full screen, the language, comfort, the saves, a new farm and the about page, and the
/// links to the game's page and to support. <see cref="MoreButtons"/> is the row of the links out of the game:
/// rating and mail.
/// Listening to: OptionsControllerEvent.AudioStateChanged, NotificationsStateChanged, VibrationsStateChanged,
/// MusicVolumeChanged, EffectsVolumeChanged, LanguageChanged.
/// </summary>
public sealed class UIOptionsViewController : BaseView
{
    readonly ListenerSet listeners = new();
    /// <summary>
    /// These must be assigned before Awake runs, because Awake dereferences them without a null
    /// check.
    /// </summary>
    public Button btnAudio = null!, btnNotifications = null!, btnVibrations = null!;
    public Button CloseButton = null!;
    public Button BtnFullScreen = null!, BtnLanguage = null!, BtnAbout = null!, BtnNewFarm = null!, BtnComfort = null!, BtnSaves = null!, BtnStatistics = null!;
    public Label FullScreenText = null!, LanguageText = null!;
    public UIVolumeSlider MusicSlider = null!, EffectsSlider = null!;
    /// <summary>The row of links out of the game: rating and mail.</summary>
    public RectTransform? MoreButtons;
    /// <summary>
    /// May stay null: Awake then skips the hookup, as it does for the rate and mail buttons.
    /// </summary>
    public Button? BtnAchievements, BtnLeaderboard;
    public Button? BtnRate, BtnMail;
    /// <summary>
    /// One pair per switch. A missing sprite is tolerated: SetIcon then leaves the icon as it was.
    /// </summary>
    public Sprite? audioEnabled, audioDisabled, notifiEnabled, notifiDisabled, vibrationsEnabled, vibrationsDisabled;

    protected override void Awake()
    {
        base.Awake();
        listeners
            .Add(OptionsControllerEvent.AudioStateChanged, OnOptionChanged)
            .Add(OptionsControllerEvent.NotificationsStateChanged, OnOptionChanged)
            .Add(OptionsControllerEvent.VibrationsStateChanged, OnOptionChanged)
            .Add(OptionsControllerEvent.MusicVolumeChanged, OnOptionChanged)
            .Add(OptionsControllerEvent.EffectsVolumeChanged, OnOptionChanged)
            .Add(OptionsControllerEvent.LanguageChanged, OnOptionChanged);
        // The controller is looked up at each change, not captured in Awake, so it may appear or
        // be replaced later. With no controller the move is dropped.
        MusicSlider.ValueChanged += v => { if (OptionsController.Instance is { } o) o.MusicVolume = v; };
        EffectsSlider.ValueChanged += v => { if (OptionsController.Instance is { } o) o.EffectsVolume = v; };
        BtnFullScreen.OnClick.AddListener(OnButtonFullScreen);
        BtnLanguage.OnClick.AddListener(OnButtonLanguage);
        BtnAbout.OnClick.AddListener(() => CanvasController.Instance?.ChangeViewTo<UIAboutView>());
        BtnStatistics.OnClick.AddListener(() => CanvasController.Instance?.ChangeViewTo<UIStatisticsView>());
        BtnComfort.OnClick.AddListener(() => CanvasController.Instance?.ChangeViewTo<UIComfortView>());
        BtnNewFarm.OnClick.AddListener(() => CanvasController.Instance?.ChangeViewTo<UINewFarmView>());
        BtnSaves.OnClick.AddListener(() => CanvasController.Instance?.ChangeViewTo<UISavesView>());
        btnAudio.OnClick.AddListener(OnButtonAudio);
        btnNotifications.OnClick.AddListener(OnButtonNotifications);
        btnVibrations.OnClick.AddListener(OnButtonVibrations);
        CloseButton.OnClick.AddListener(Hide);
        // The ?. short-circuits the whole chain, so a null button adds no listener and does not
        // throw.
        BtnAchievements?.OnClick.AddListener(OnButtonAchievements);
        BtnLeaderboard?.OnClick.AddListener(OnButtonLeaderboards);
        BtnRate?.OnClick.AddListener(OnButtonRate);
        BtnMail?.OnClick.AddListener(OnButtonMail);
    }

    protected override void OnEnable() => listeners.RegisterAll();

    /// <summary>
    /// Pairs with OnEnable. Nothing here unregisters on disable, so the subscriptions last until
    /// the view is destroyed.
    /// </summary>
    protected override void OnDestroy() => listeners.UnregisterAll();

    /// <summary>
    /// One handler serves all six events, because RefreshView rereads every setting whichever of
    /// them changed.
    /// </summary>
    void OnOptionChanged() => RefreshView();

    /// <summary>
    /// Picks up what changed without an event, such as full screen being toggled elsewhere.
    /// </summary>
    public override void OnShow() => RefreshView();

    public void RefreshView()
    {
        var options = OptionsController.Instance;
        // Without a controller the whole view keeps its last look, the full-screen and language
        // texts included.
        if (options is null) return;
        SetIcon(btnAudio, options.AudioEnabled ? audioEnabled : audioDisabled);
        SetIcon(btnNotifications, options.NotificationsEnabled ? notifiEnabled : notifiDisabled);
        SetIcon(btnVibrations, options.VibrationsEnabled ? vibrationsEnabled : vibrationsDisabled);
        MusicSlider.Value = options.MusicVolume;
        EffectsSlider.Value = options.EffectsVolume;
        // The text names the mode a press leads to, not the current one: in full screen it offers
        // the window.
        FullScreenText.Text = Localization.Get(Application.FullScreen ? "OptionsView_Window" : "OptionsView_FullScreen");
        string code = Localization.Language;
        var languages = LanguageSwitch.Languages();
        // The bare language code is shown when the lookup gives no name.
        LanguageText.Text = Localization.Get("OptionsView_Language") + ": " + (languages.FirstOrDefault(l => l.Code == code).Name ?? code);
    }

    public void OnButtonFullScreen()
    {
        Application.FullScreen = !Application.FullScreen;
        // None of the events hooked in Awake reports full screen, so without this call the button
        // text would stay stale.
        RefreshView();
    }

    /// <summary>The next language of the content, in order, applied at once.</summary>
    public void OnButtonLanguage()
    {
        var languages = LanguageSwitch.Languages();
        // With fewer than two languages there is nothing to switch to.
        if (languages.Count < 2 || OptionsController.Instance is not { } o) return;
        int at = languages.ToList().FindIndex(l => l.Code == Localization.Language);
        // The modulo wraps the end round to the start: with three languages, index 2 gives (2 + 1)
        // % 3 = 0. A current language missing from the list gives -1, hence 0, the first one.
        o.Language = languages[(at + 1) % languages.Count].Code;
    }

    static void SetIcon(Button button, Sprite? sprite)
    {
        // The icon is expected on the button's first child; a button without children is left
        // alone, since GetChild(0) would have nothing to return.
        if (button.Transform.ChildCount == 0) return;
        var image = button.Transform.GetChild(0).GameObject.GetComponent<Image>();
        if (image is not null && sprite is not null) image.Sprite = sprite;
    }

    /// <summary>
    /// Only flips the setting; the icon follows when AudioStateChanged reaches RefreshView.
    /// </summary>
    public void OnButtonAudio() { if (OptionsController.Instance is { } o) o.AudioEnabled = !o.AudioEnabled; }
    public void OnButtonNotifications() { if (OptionsController.Instance is { } o) o.NotificationsEnabled = !o.NotificationsEnabled; }
    public void OnButtonAchievements() => GameServicesController.Instance?.ShowAchievementsUI();
    public void OnButtonLeaderboards() => GameServicesController.Instance?.ShowLeaderboardMaxPoopAnimals();
    public void OnButtonRate() => GameLinks.OpenStorePage();
    public void OnButtonMail() => GameLinks.OpenSupportMail();
    public void OnButtonVibrations() { if (OptionsController.Instance is { } o) o.VibrationsEnabled = !o.VibrationsEnabled; }
}
