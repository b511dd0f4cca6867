using System.Collections;
using ManureManor.Game.UI.Bars;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// Asks once, after a while of play, whether the player enjoys the game; yes pays a small reward (the first
/// time only) and thanks them with a way to the game's page. Once accepted it never asks again.
/// </summary>
public sealed class RateGameView : BaseView
{
    public GameObject mainGroup = null!, thanksGroup = null!;
    public Button YesButton = null!, CloseButton = null!, ThanksYesButton = null!, ThanksCloseButton = null!;
    public Label RewardText = null!;

    protected override void Awake()
    {
        base.Awake();
        YesButton.OnClick.AddListener(OnButtonYes);
        CloseButton.OnClick.AddListener(OnButtonClose);
        ThanksYesButton.OnClick.AddListener(OnButtonThanksYes);
        ThanksCloseButton.OnClick.AddListener(OnButtonClose);
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(ShowWhenDue());
    }

    IEnumerator ShowWhenDue()
    {
        yield return new WaitForSeconds(GameController.Instance?.GameSettingsData.RateGameTime ?? 120f);
        if (GameController.Instance is not { RateGameAvailable: true }) yield break;
        // Last of the popups that open by themselves, and never while the tutorial's hand is showing.
        PopupTurns.Ask(this, PopupTurn.RatePrompt, static () => CanvasController.Instance?.GetView<TutorialHandView>() is not { } hand || !hand.IsVisible());
    }

    public override void OnShow()
    {
        mainGroup.SetActive(true);
        thanksGroup.SetActive(false);
        var game = GameController.Instance;
        RewardText.GameObject.SetActive(game is { RateGameAvailable: true });
        if (game is not null) RewardText.Text = "+" + game.GetGoldenPoopRewardMoney(1).ToMoneyString(false);
    }

    public void OnButtonYes()
    {
        mainGroup.SetActive(false);
        thanksGroup.SetActive(true);
        var game = GameController.Instance;
        if (game is not { RateGameAvailable: true }) return;
        UIFlyingMoneyViewController.Instance?.AddMoneyWithTween(game.GetGoldenPoopRewardMoney(1), true, 10, MoneySource.RatePrompt);
        game.RateGameAvailable = false;
    }

    public void OnButtonThanksYes()
    {
        GameLinks.OpenStorePage();
        Hide();
    }

    /// <summary>
    /// Serves the close buttons of both panels and leaves the flag alone, so closing the question
    /// keeps the reward available.
    /// </summary>
    public void OnButtonClose() => Hide();
}
