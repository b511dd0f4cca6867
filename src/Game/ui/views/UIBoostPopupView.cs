/*
 * Runs a popup that starts a boost either at once or after a rewarded ad. OnShow asks the subclass
 * whether this showing is free and puts up one of the two buttons to match. Both buttons lead to
 * the subclass's StartBoost and then hide the popup.
 */
using ManureManor.Game.Services;

namespace ManureManor.Game.UI.Views;

/// <summary>What the two boost popups share: free the first time, for a rewarded ad afterwards.</summary>
public abstract class UIBoostPopupView : BaseView
{
    public Label AdBonusText = null!;
    public Button AdButton = null!, FreeButton = null!, CloseButton = null!;

    protected abstract bool IsFreeFirstTime(GameController game);
    protected abstract string BonusText(GameController game);
    protected abstract void StartBoost(GameController game);
    protected abstract AnalyticsAdsEventType AdEventType { get; }

    protected override void Awake()
    {
        base.Awake();
        AdButton.OnClick.AddListener(OnButtonAd);
        FreeButton.OnClick.AddListener(OnButtonFree);
        CloseButton.OnClick.AddListener(Hide);
    }

    public override void OnShow()
    {
        var game = GameController.Instance;
        if (game is null) return;
        // A press hands this button to the ads controller, so each opening starts with it enabled.
        AdButton.Interactable = true;
        bool free = IsFreeFirstTime(game);
        FreeButton.GameObject.SetActive(free);
        AdButton.GameObject.SetActive(!free);
        // Offered free, the boost plays no ad: its label must not say it does.
        string bonus = BonusText(game);
        AdBonusText.Text = free ? bonus.Replace(Constants.AD_ICON, "", StringComparison.Ordinal) : bonus;
    }

    public void OnButtonFree()
    {
        if (GameController.Instance is { } game) StartBoost(game);
        Hide();
    }

    public void OnButtonAd()
    {
        // The boost waits for the controller's callback, so the game is looked up then and not at
        // the press. If it is gone, the event is still sent and the popup closes.
        AdsController.Instance?.ShowLoadedRewardAd(AdButton, () =>
        {
            if (GameController.Instance is { } game) StartBoost(game);
            AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AdEventType);
            Hide();
        });
    }
}
