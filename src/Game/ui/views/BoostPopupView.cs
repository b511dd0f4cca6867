/*
 * Runs a popup that starts a boost at once or after a rewarded ad; subclasses supply the
 * first-time test, the text, the boost and the analytics type. OnShow decides which of the two
 * buttons is visible, and either route ends by starting the boost and hiding the popup.
 */
using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>What the two boost popups share: free the first time, for a rewarded ad afterwards.</summary>
public abstract class BoostPopupView : BaseView
{
    public Label adBonusText = null!;
    public Button adButton = null!, freeButton = null!, closeButton = null!;

    protected abstract bool IsFreeFirstTime(GameController game);
    protected abstract string BonusText(GameController game);
    protected abstract void StartBoost(GameController game);
    protected abstract AnalyticsAdsEventType AdEventType { get; }

    protected override void Awake()
    {
        base.Awake();
        adButton.OnClick.AddListener(OnButtonAd);
        freeButton.OnClick.AddListener(OnButtonFree);
        closeButton.OnClick.AddListener(Hide);
    }

    public override void OnShow()
    {
        var game = GameController.Instance;
        if (game is null) return;
        // Makes the button clickable on each opening, whatever state the last showing left it in.
        adButton.Interactable = true;
        bool free = IsFreeFirstTime(game);
        freeButton.GameObject.SetActive(free);
        adButton.GameObject.SetActive(!free);
        adBonusText.Text = BonusText(game);
    }

    public void OnButtonFree()
    {
        if (GameController.Instance is { } game) StartBoost(game);
        Hide();
    }

    public void OnButtonAd()
    {
        // The boost sits in the callback, so the press alone grants nothing; without an
        // AdsController the popup just stays open.
        AdsController.Instance?.ShowLoadedRewardAd(adButton, () =>
        {
            if (GameController.Instance is { } game) StartBoost(game);
            AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AdEventType);
            Hide();
        });
    }
}
