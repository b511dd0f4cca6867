using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.UI;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.UI.Widgets;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The three switches (sound, notifications, vibrations), mirrored from the options controller, and the
/// desktop's settings: the two volumes, full screen, the language, comfort, a new farm and the about page, and the
/// links to the game's page and to support. <see cref="moreButtons"/> is the row of round buttons for
/// rating, mail, achievements and the leaderboard.
/// Listening to: OptionsControllerEvent.AudioStateChanged, NotificationsStateChanged, VibrationsStateChanged,
/// MusicVolumeChanged, EffectsVolumeChanged, LanguageChanged.
/// </summary>
public sealed class UIOptionsViewController : BaseView
{
    readonly ListenerSet listeners = new();
    public Button btnAudio = null!, btnNotifications = null!, btnVibrations = null!, closeButton = null!;
    public Button btnFullScreen = null!, btnLanguage = null!, btnAbout = null!, btnNewFarm = null!, btnComfort = null!;
    public Label fullScreenText = null!, languageText = null!;
    public UIVolumeSlider musicSlider = null!, effectsSlider = null!;
    /// <summary>The link rows: rating and mail, then achievements and the leaderboard.</summary>
    public RectTransform? moreButtons;
    public Button? btnAchievements, btnLeaderboard;
    public Button? btnRate, btnMail;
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
        musicSlider.ValueChanged += v => { if (OptionsController.Instance is { } o) o.MusicVolume = v; };
        effectsSlider.ValueChanged += v => { if (OptionsController.Instance is { } o) o.EffectsVolume = v; };
        btnFullScreen.OnClick.AddListener(OnButtonFullScreen);
        btnLanguage.OnClick.AddListener(OnButtonLanguage);
        btnAbout.OnClick.AddListener(() => CanvasController.Instance?.ChangeViewTo<UIAboutViewController>());
        btnComfort.OnClick.AddListener(() => CanvasController.Instance?.ChangeViewTo<UIComfortViewController>());
        btnNewFarm.OnClick.AddListener(() => CanvasController.Instance?.ChangeViewTo<UINewFarmViewController>());
        btnAudio.OnClick.AddListener(OnButtonAudio);
        btnNotifications.OnClick.AddListener(OnButtonNotifications);
        btnVibrations.OnClick.AddListener(OnButtonVibrations);
        closeButton.OnClick.AddListener(Hide);
        btnAchievements?.OnClick.AddListener(OnButtonAchievements);
        btnLeaderboard?.OnClick.AddListener(OnButtonLeaderboards);
        btnRate?.OnClick.AddListener(OnButtonRate);
        btnMail?.OnClick.AddListener(OnButtonMail);
    }

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDestroy() => listeners.UnregisterAll();

    void OnOptionChanged() => RefreshView();

    public override void OnShow() => RefreshView();

    public void RefreshView()
    {
        var options = OptionsController.Instance;
        if (options is null) return;
        SetIcon(btnAudio, options.AudioEnabled ? audioEnabled : audioDisabled);
        SetIcon(btnNotifications, options.NotificationsEnabled ? notifiEnabled : notifiDisabled);
        SetIcon(btnVibrations, options.VibrationsEnabled ? vibrationsEnabled : vibrationsDisabled);
        musicSlider.Value = options.MusicVolume;
        effectsSlider.Value = options.EffectsVolume;
        fullScreenText.Text = Localization.Get(Application.FullScreen ? "OptionsView_Window" : "OptionsView_FullScreen");
        string code = Localization.Language;
        var languages = LanguageSwitch.Languages();
        languageText.Text = Localization.Get("OptionsView_Language") + ": " + (languages.FirstOrDefault(l => l.Code == code).Name ?? code);
    }

    public void OnButtonFullScreen()
    {
        Application.FullScreen = !Application.FullScreen;
        RefreshView();
    }

    /// <summary>The next language of the content, in order, applied at once.</summary>
    public void OnButtonLanguage()
    {
        var languages = LanguageSwitch.Languages();
        if (languages.Count < 2 || OptionsController.Instance is not { } o) return;
        int at = languages.ToList().FindIndex(l => l.Code == Localization.Language);
        o.Language = languages[(at + 1) % languages.Count].Code;
    }

    static void SetIcon(Button button, Sprite? sprite)
    {
        if (button.Transform.ChildCount == 0) return;
        var image = button.Transform.GetChild(0).GameObject.GetComponent<Image>();
        if (image is not null && sprite is not null) image.Sprite = sprite;
    }

    public void OnButtonAudio() { if (OptionsController.Instance is { } o) o.AudioEnabled = !o.AudioEnabled; }
    public void OnButtonNotifications() { if (OptionsController.Instance is { } o) o.NotificationsEnabled = !o.NotificationsEnabled; }
    public void OnButtonAchievements() => GameServicesController.Instance?.ShowAchievementsUI();
    public void OnButtonLeaderboards() => GameServicesController.Instance?.ShowLeaderboardMaxPoopAnimals();
    public void OnButtonRate() => GameLinks.OpenStorePage();
    public void OnButtonMail() => GameLinks.OpenSupportMail();
    public void OnButtonVibrations() { if (OptionsController.Instance is { } o) o.VibrationsEnabled = !o.VibrationsEnabled; }
}
