namespace ManureManor.Game.UI.Widgets;

/// <summary>Keeps the ad icon out of its label, whatever code writes into it.</summary>
public sealed class RemoveAdIcon : Component
{
    const string AdIcon = "<sprite=4>";
    Label? adText;

    protected override void Awake() => adText = GetComponent<Label>();

    protected override void LateUpdate()
    {
        if (adText is null) return;
        string text = adText.Text;
        if (text.Contains(AdIcon, StringComparison.Ordinal)) adText.Text = text.Replace(AdIcon, "", StringComparison.Ordinal);
    }
}
