using ManureManor.Game.UI.FarmPanel;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// What the plot and warehouse upgrade popups share: the upgrade button with its ×10 and Max neighbours, the
/// close button, and a fresh look at what the money buys whenever it changes.
/// Listening to: GameControllerEvent.MoneyValueChanged (from creation to destruction).
/// </summary>
public abstract class UIUpgradeView : BaseView
{
    public Button upgradeBtn = null!;
    public Button CloseButton = null!;
    /// <summary>×1 (around <see cref="upgradeBtn"/>), ×10 and Max.</summary>
    public UIBulkUpgradeButton[] BulkButtons = [];

    readonly ListenerSet listeners = new();

    protected override void Awake()
    {
        base.Awake();
        foreach (var bulk in BulkButtons)
        {
            var b = bulk;
            if (b.Button == upgradeBtn) continue;
            b.Button.OnClick.AddListener(() => OnButtonUpgrade(b.Steps));
        }
        listeners.Add(GameControllerEvent.MoneyValueChanged, RefreshButtonUpgradeInteractable);
        upgradeBtn.OnClick.AddListener(OnButtonUpgrade);
        CloseButton.OnClick.AddListener(OnButtonClose);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDestroy() => listeners.UnregisterAll();

    public abstract void RefreshButtonUpgradeInteractable();

    public abstract void OnButtonUpgrade();

    /// <summary>Buys the planned levels one by one, each at its own price, as that many single presses would.</summary>
    public abstract void OnButtonUpgrade(int steps);

    public void OnButtonClose() => Hide();
}
