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
    Action<double>? onCoinLanded;

    public static UIFlyingMoneyViewController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Awake() => onCoinLanded = OnCoinLanded;

    public void AddMoneyWithTween(double moneyCount, bool addToLevelProgress = true, int spriteCount = 10)
    {
        // One flag for the controller: the latest flight's choice applies to every coin still in the air.
        this.addToLevelProgress = addToLevelProgress;
        bezierTween.Play(moneyCount, spriteCount, onCoinLanded);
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

    void OnCoinLanded(double share)
    {
        GameController.Instance?.AddMoney(share, true, addToLevelProgress);
        EventsController.TriggerEvent(VibrationsEvent.CompleteFlyVisualMoney);
    }
}
