using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.FarmPanel;

namespace ManureManor.Game.UI.SidePanels;

/// <summary>
/// One line of the farm ledger, shown for whichever plot the list puts in it: number, animal, animals of
/// slots, money a second, level and stars, and what can be done there now (buy with its timer, or ×1, ×10
/// and Max). A press on the line itself scrolls the farm to the plot.
/// </summary>
public sealed class UILedgerRow : Component
{
    public Button RowButton = null!;
    public Label NumberText = null!, AnimalsText = null!, RateText = null!, LevelText = null!, NoteText = null!;
    public Image AnimalIcon = null!;
    public Image[] Stars = [];
    public GameObject Stats = null!;
    public Button[] UpgradeButtons = [];
    public Label[] UpgradePrices = [];
    /// <summary>Steps of each upgrade button: ×1, ×10 and Max.</summary>
    public int[] Steps = [1, 10, UpgradePlan.Max];
    public Button BuyButton = null!;
    public Label BuyPriceText = null!;

    /// <summary>Where across the line the note stands, and where the three upgrade buttons do.</summary>
    public const float NoteFrom = 0.16f, NoteTo = 0.78f, ButtonsFrom = 0.575f, ButtonsTo = 0.994f;
    ClockText clock = new();
    // The prices last written, so a change of money only writes the ones it changed (Max, mostly).
    readonly double[] shownPrices = [double.NaN, double.NaN, double.NaN];

    /// <summary>The plot on this line, or none while the line is unused.</summary>
    public FarmComponent? Plot { get; private set; }

    /// <summary>The plot's buying timer runs, so the line's clock moves every second.</summary>
    public bool Buying => Plot is { Farm: { IsBought: false, BuyTimeProcess: not -1 } };

    /// <summary>Puts <paramref name="plot"/> (numbered <paramref name="number"/> on the map) on this line, or clears it.</summary>
    public void Show(FarmComponent? plot, int number)
    {
        Plot = plot;
        GameObject.SetActive(plot is not null);
        if (plot?.Farm is not { } farm || FarmsController.Instance is not { } farms || GameController.Instance is not { } game) return;
        NumberText.Text = number.ToString(System.Globalization.CultureInfo.CurrentCulture);
        int unlockLevel = farms.GetLevelToUnlock(farm);
        bool forSale = !farm.IsBought && game.Level >= unlockLevel;
        Stats.SetActive(farm.IsBought);
        AnimalIcon.GameObject.SetActive(farm.AnimalData is not null);
        if (farm.AnimalData is { } animal) AnimalIcon.Sprite = AnimalIcons.Get(animal);
        if (farm.IsBought)
        {
            AnimalsText.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0}/{1}", farm.AnimalsCount, farms.GetCurrentLevelBonus(farm, FarmBonusType.Slots));
            RateText.Text = LiveRates.FarmPerSecond(farm).ToRateString() + "/s";
            LevelText.Text = Localization.Get("Global_Level") + " " + farm.Level;
            UIStars.Refresh(Stars, farm.ResetLevel);
        }
        bool upgrades = farm.IsBought && !farms.HasMaxLevel(farm);
        foreach (var b in UpgradeButtons) b.GameObject.SetActive(upgrades);
        BuyButton.GameObject.SetActive(forSale && farm.BuyTimeProcess == -1);
        BuyPriceText.Text = farms.GetBuyPrice(farm).ToMoneyString();
        // Beside the buy button, or alone once the timer runs: how long the purchase takes.
        NoteText.GameObject.SetActive(!upgrades);
        clock = new ClockText();
        Array.Fill(shownPrices, double.NaN);
        if (!farm.IsBought && !forSale) NoteText.Text = Localization.Format("UIFarmComponent_LevelToUnlock", unlockLevel);
        else if (farm.IsBought) NoteText.Text = Localization.Get("Global_Max");
        else Tick();
        // At the top level "Max" stands where the upgrade buttons were, clear of the level column.
        var note = NoteText.RectTransform;
        bool maxed = farm.IsBought && !upgrades;
        note.AnchorMin = new Vector2(maxed ? ButtonsFrom : NoteFrom, note.AnchorMin.Y);
        note.AnchorMax = new Vector2(maxed ? ButtonsTo : NoteTo, note.AnchorMax.Y);
        ShowMoney();
    }

    /// <summary>A control of the line by its script name: "x1", "x10", "max", "buy", or "line" for the line itself.</summary>
    public Button? Control(string name) => name switch
    {
        "x1" => UpgradeButtons[0],
        "x10" => UpgradeButtons[1],
        "max" => UpgradeButtons[2],
        "buy" => BuyButton,
        "line" => RowButton,
        _ => null,
    };

    /// <summary>What the money pays for now: the prices of ×1, ×10 and Max, and which buttons can be pressed.</summary>
    public void ShowMoney()
    {
        if (Plot?.Farm is not { } farm || FarmsController.Instance is not { } farms || GameController.Instance is not { } game) return;
        if (BuyButton.GameObject.ActiveSelf) BuyButton.Interactable = game.HasMoney(farms.GetBuyPrice(farm));
        if (!farm.IsBought || farms.HasMaxLevel(farm)) return;
        // A plot whose first animal is still on its way has nothing to upgrade yet, as on its panel.
        bool ready = farm.AnimalData is null || farm.AnimalsCount > 0;
        for (int i = 0; i < UpgradeButtons.Length; i++)
        {
            var plan = farms.PlanUpgrade(farm, Steps[i]);
            if (plan.TotalPrice != shownPrices[i])
            {
                shownPrices[i] = plan.TotalPrice;
                UpgradePrices[i].Text = plan.TotalPrice.ToMoneyString();
            }
            UpgradeButtons[i].Interactable = ready && plan.Steps > 0 && game.HasMoney(plan.TotalPrice);
        }
    }

    /// <summary>The buying timer's time left.</summary>
    public void Tick()
    {
        if (Plot?.Farm is not { Data: { } data } farm) return;
        double left = farm.BuyTimeProcess == -1 ? data.BuyTime : TimeUtil.GetTimeLeft(farm.BuyTimeProcess, data.BuyTime);
        clock.Write(NoteText, left);
    }
}
