using ManureManor.Engine.Graphics;
using ManureManor.Engine.UI;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The three switches (sound, notifications, vibrations), mirrored from the options controller, and the
/// links to the game's page and to support.
/// Listening to: OptionsControllerEvent.AudioStateChanged, NotificationsStateChanged, VibrationsStateChanged.
/// </summary>
public sealed class UIOptionsViewController : BaseView
{
    readonly ListenerSet listeners = new();
    public Button btnAudio = null!, btnNotifications = null!, btnVibrations = null!, closeButton = null!;
    public Button? btnAchievements, btnLeaderboard;
    public Button? btnRate, btnMail;
    public Sprite? audioEnabled, audioDisabled, notifiEnabled, notifiDisabled, vibrationsEnabled, vibrationsDisabled;

    protected override void Awake()
    {
        base.Awake();
        listeners
            .Add(OptionsControllerEvent.AudioStateChanged, OnOptionChanged)
            .Add(OptionsControllerEvent.NotificationsStateChanged, OnOptionChanged)
            .Add(OptionsControllerEvent.VibrationsStateChanged, OnOptionChanged);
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
