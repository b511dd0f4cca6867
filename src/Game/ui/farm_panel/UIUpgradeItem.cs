namespace ManureManor.Game.UI.FarmPanel;

/// <summary>One bonus row of an upgrade view: icon, title, the value now and the gain of the next level.</summary>
public sealed class UIUpgradeItem : Component
{
    public Image icon = null!;
    public Label titleText = null!;
    public Label countText = null!;

    public void SetBonusCount(string currentValue, string add) =>
        countText.Text = string.Format("{0}<br><size=80%><color=#7cc01a>+{1}</color></size>", currentValue, add);

    /// <summary>A next level that adds nothing here says so in grey, rather than in the green of a gain.</summary>
    public void SetBonusCount(string currentValue, string add, bool gains)
    {
        if (gains) SetBonusCount(currentValue, add);
        else countText.Text = string.Format("{0}<br><size=80%><color=#8a8278>+{1}</color></size>", currentValue, add);
    }


    /// <summary>At the top level the gain line stays, saying so, and the rows keep their shape.</summary>
    public void SetMaxCount(string currentValue, string maxText) =>
        countText.Text = string.Format("{0}<br><size=80%><color=#7cc01a>{1}</color></size>", currentValue, maxText);
}
