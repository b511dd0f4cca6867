using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>The profit-boost popup: free the first time, for a rewarded ad afterwards.</summary>
public sealed class UIRainbowPopupViewController : BaseView
{
    public Label adBonusText = null!;
    public Button adButton = null!, freeButton = null!, closeButton = null!;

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
        adButton.Interactable = true;
        freeButton.GameObject.SetActive(game.IsFreeFirstTimeRainbow);
        adButton.GameObject.SetActive(!game.IsFreeFirstTimeRainbow);
        float minutes = game.GameSettingsData.RainbowTime / 60f;
        adBonusText.Text = "<sprite=4>" + Localization.Format("RainbowPopupView_AdBonus",
            Math.Round(minutes, MidpointRounding.AwayFromZero).ToString("0"));
    }

    void StartBoost()
    {
        var game = GameController.Instance;
        game?.SetRainbowTime(game.GameSettingsData.RainbowBonusMultiplier);
    }

    public void OnButtonFree()
    {
        StartBoost();
        Hide();
    }

    public void OnButtonAd()
    {
        AdsController.Instance?.ShowLoadedRewardAd(adButton, () =>
        {
            StartBoost();
            AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.RainbowPoop);
            Hide();
        });
    }
}
