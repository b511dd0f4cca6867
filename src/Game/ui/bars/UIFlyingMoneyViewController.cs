using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.UI.Bars;

/// <summary>
/// Pays a reward as a handful of coins flying onto the money counter; each landing coin credits its share.
/// Raising: VibrationsEvent.GetExtraMoneyFromView (per flight), CompleteFlyVisualMoney (per coin).
/// </summary>
public sealed class UIFlyingMoneyViewController : Component
{
    static UIFlyingMoneyViewController? instance;

    public CubicBezierTween bezierTween = null!;
    bool addToLevelProgress;
    // One landing callback per source, made once: each coin credits its share to where it came from.
    readonly Action<double>[] onCoinLanded = new Action<double>[Enum.GetValues<MoneySource>().Length];

    public static UIFlyingMoneyViewController? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>Coins of a reward are still in the air.</summary>
    public bool IsPaying => bezierTween.AmountInFlight > 0;

    protected override void Awake()
    {
        foreach (var source in Enum.GetValues<MoneySource>()) onCoinLanded[(int)source] = share => OnCoinLanded(share, source);
    }

    public void AddMoneyWithTween(double moneyCount, bool addToLevelProgress = true, int spriteCount = 10, MoneySource source = MoneySource.Other)
    {
        // One flag for the controller: the latest flight's choice applies to every coin still in the air.
        this.addToLevelProgress = addToLevelProgress;
        bezierTween.Play(moneyCount, spriteCount, onCoinLanded[(int)source]);
        EventsController.TriggerEvent(VibrationsEvent.GetExtraMoneyFromView);
    }

    // A reward is the player's from the moment it is thrown: closing or minimising the window must not
    // lose the coins still in the air, so they are paid and saved at once.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) PayCoinsInFlight();
    }

    protected override void OnApplicationQuit() => PayCoinsInFlight();

    void PayCoinsInFlight()
    {
        if (bezierTween.AmountInFlight <= 0) return;
        bezierTween.LandAllNow();
        SaveController.Instance?.SaveOnLeaving();
    }

    void OnCoinLanded(double share, MoneySource source)
    {
        GameController.Instance?.AddMoney(share, true, addToLevelProgress, source);
        EventsController.TriggerEvent(VibrationsEvent.CompleteFlyVisualMoney);
    }
}
