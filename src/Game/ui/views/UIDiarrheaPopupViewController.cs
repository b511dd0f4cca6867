using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Media;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>The speed-boost popup: free the first time, for a rewarded ad afterwards.</summary>
public sealed class UIDiarrheaPopupViewController : BaseView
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
        freeButton.GameObject.SetActive(game.IsFreeFirstTimeDiarrhea);
        adButton.GameObject.SetActive(!game.IsFreeFirstTimeDiarrhea);
        adBonusText.Text = Localization.Get("Global_Free");
    }

    void StartBoost()
    {
        var game = GameController.Instance;
        game?.SetDiarrheaTime(game.GameSettingsData.DiarrheaAdBonusMultiplier);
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
            AnalyticsUtil.SendAllAnalyticsAdWatchedEvent(AnalyticsAdsEventType.DiarrheaView);
            Hide();
        });
    }
}
