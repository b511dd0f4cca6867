using System.Collections;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// A short message that hides itself after a few seconds, or as soon as any view starts hiding.
/// Listening to: BaseViewEvent.ViewHideStarted (from creation to destruction).
/// </summary>
public sealed class UIToastViewController : BaseView
{
    readonly ListenerSet listeners = new();
    static UIToastViewController? instance;

    public Label infoText = null!;
    Coroutine? hideTimer;

    public static UIToastViewController? Instance => InstanceAccessor.Get(ref instance);

    public UIToastViewController() => listeners.Add(BaseViewEvent.ViewHideStarted, OnViewHideStarted);

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDestroy() => listeners.UnregisterAll();

    void OnViewHideStarted() => Hide();

    public void ShowInfo(string text)
    {
        Hide();
        infoText.Text = text;
        Show();
    }

    public override void OnShow()
    {
        // The old timer must go first: with a 3 second timer, a message shown 2 seconds after
        // another would otherwise vanish after 1 second.
        if (hideTimer is not null) StopCoroutine(hideTimer);
        hideTimer = StartCoroutine(HideLater());
    }

    IEnumerator HideLater()
    {
        // Without a GameController the message stays 3 seconds.
        float seconds = GameController.Instance?.GameSettingsData.ToastTimeVisibility ?? 3f;
        yield return new WaitForSeconds(seconds);
        // Cleared before hiding, so the next OnShow does not try to stop a coroutine that has
        // already run out.
        hideTimer = null;
        Hide();
    }
}
