using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;
using ManureManor.Game.Media;

namespace ManureManor.Game.UI.FarmPanel;

/// <summary>
/// One of an upgrade view's ×1, ×10 and Max buttons: it shows the level its press reaches and the summed
/// price of the steps on the way, so several levels cost one press.
/// </summary>
public sealed class UIBulkUpgradeButton : Component
{
    public Button button = null!;
    public Label levelText = null!, priceText = null!;
    /// <summary>Steps per press; <see cref="UpgradePlan.Max"/> for as many as the money pays for.</summary>
    public int steps = 1;
    /// <summary>The button's face: the glowing look while the press buys something, the plain one when it adds nothing.</summary>
    public Image? face;
    public Sprite? glowSprite, plainSprite;

    public UpgradePlan Plan { get; private set; }

    public void Show(UpgradePlan plan, double money, bool addsSomething)
    {
        Plan = plan;
        levelText.Text = Localization.Get("Global_Level") + " " + plan.LevelReached;
        priceText.Text = plan.TotalPrice.ToMoneyString();
        button.Interactable = plan.Steps > 0 && plan.TotalPrice <= money;
        if (face is not null && glowSprite is not null && plainSprite is not null) face.Sprite = addsSomething ? glowSprite : plainSprite;
    }
}
