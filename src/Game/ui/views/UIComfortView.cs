
namespace ManureManor.Game.UI.Views;

/// <summary>
/// Comfort and access, from the options: motion, text size, number notation, sound in the background and a
/// switch per notification kind. Each row is a button that steps to the next choice and says the current one
/// in words, so no state is told by colour alone.
/// Listening to: OptionsControllerEvent.ComfortChanged, NotificationsStateChanged, LanguageChanged.
/// </summary>
public sealed class UIComfortView : BaseView
{
    readonly ListenerSet listeners = new();
    public Button BtnMotion = null!, BtnTextSize = null!, BtnNotation = null!, BtnMute = null!;
    public Button BtnNotifyDaily = null!, BtnNotifyBoosts = null!, BtnNotifyLevelUp = null!, CloseButton = null!;
    public Label MotionText = null!, TextSizeText = null!, NotationText = null!, MuteText = null!;
    public Label NotifyDailyText = null!, NotifyBoostsText = null!, NotifyLevelUpText = null!;

    protected override void Awake()
    {
        base.Awake();
        listeners
            .Add(OptionsControllerEvent.ComfortChanged, RefreshView)
            .Add(OptionsControllerEvent.NotificationsStateChanged, RefreshView)
            .Add(OptionsControllerEvent.LanguageChanged, RefreshView);
        BtnMotion.OnClick.AddListener(OnButtonMotion);
        BtnTextSize.OnClick.AddListener(() => Change(o => o.TextSize = (TextSize)(((int)o.TextSize + 1) % 3)));
        BtnNotation.OnClick.AddListener(() => Change(o => o.Notation = (NumberNotation)(((int)o.Notation + 1) % 3)));
        BtnMute.OnClick.AddListener(() => Change(o => o.MuteInBackground = !o.MuteInBackground));
        BtnNotifyDaily.OnClick.AddListener(() => Change(o => o.NotifyDailyAnimal = !o.NotifyDailyAnimal));
        BtnNotifyBoosts.OnClick.AddListener(() => Change(o => o.NotifyBoostsEnded = !o.NotifyBoostsEnded));
        BtnNotifyLevelUp.OnClick.AddListener(() => Change(o => o.NotifyLevelUp = !o.NotifyLevelUp));
        CloseButton.OnClick.AddListener(Hide);
    }

    protected override void OnEnable() => listeners.RegisterAll();

    protected override void OnDestroy() => listeners.UnregisterAll();

    public override void OnShow() => RefreshView();

    /// <summary>As the desktop says, then always calm, then never, and round again.</summary>
    public void OnButtonMotion() => Change(o => o.ReducedMotionChoice = o.ReducedMotionChoice switch { null => true, true => false, false => null });

    static void Change(Action<OptionsController> set)
    {
        if (OptionsController.Instance is { } o) set(o);
    }

    public void RefreshView()
    {
        if (OptionsController.Instance is not { } o) return;
        MotionText.Text = Row("ComfortView_Motion", o.ReducedMotionChoice switch
        {
            null => Localization.Get(Application.ReducedMotion ? "ComfortView_MotionDesktopCalm" : "ComfortView_MotionDesktopFull"),
            true => Localization.Get("ComfortView_MotionCalm"),
            false => Localization.Get("ComfortView_MotionFull"),
        });
        TextSizeText.Text = Row("ComfortView_TextSize", Localization.Get("ComfortView_TextSize" + o.TextSize));
        NotationText.Text = Row("ComfortView_Numbers", 1.23e15.ToGoodString());
        MuteText.Text = Row("ComfortView_MuteInBackground", OnOff(o.MuteInBackground));
        // The kinds give way to the master switch: while it is off, each says so.
        NotifyDailyText.Text = Row("ComfortView_NotifyDaily", Kind(o, o.NotifyDailyAnimal));
        NotifyBoostsText.Text = Row("ComfortView_NotifyBoosts", Kind(o, o.NotifyBoostsEnded));
        NotifyLevelUpText.Text = Row("ComfortView_NotifyLevelUp", Kind(o, o.NotifyLevelUp));
    }

    static string Row(string term, string value) => Localization.Get(term) + ": " + value;

    static string OnOff(bool on) => Localization.Get(on ? "ComfortView_On" : "ComfortView_Off");

    static string Kind(OptionsController o, bool on) => o.NotificationsEnabled ? OnOff(on) : Localization.Get("ComfortView_AllOff");
}
