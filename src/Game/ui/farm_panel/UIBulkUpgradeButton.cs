namespace ManureManor.Game.UI.FarmPanel;

/// <summary>
/// One of an upgrade view's ×1, ×10 and Max buttons: it shows the level its press reaches and the summed
/// price of the steps on the way, so several levels cost one press.
/// </summary>
public sealed class UIBulkUpgradeButton : Component
{
    public Button Button = null!;
    public Label LevelText = null!, PriceText = null!;
    /// <summary>Steps per press; <see cref="UpgradePlan.Max"/> for as many as the money pays for.</summary>
    public int Steps = 1;
    /// <summary>The button's face: the glowing look while the press buys something, the plain one when it adds nothing.</summary>
    public Image? Face;
    public Sprite? GlowSprite, PlainSprite;

    public UpgradePlan Plan { get; private set; }

    public void Show(UpgradePlan plan, double money, bool addsSomething)
    {
        Plan = plan;
        LevelText.Text = Localization.Get("Global_Level") + " " + plan.LevelReached;
        PriceText.Text = plan.TotalPrice.ToMoneyString();
        Button.Interactable = plan.Steps > 0 && plan.TotalPrice <= money;
        if (Face is not null && GlowSprite is not null && PlainSprite is not null) Face.Sprite = addsSomething ? GlowSprite : PlainSprite;
    }
}
