namespace ManureManor.Game.UI.Views;

/// <summary>One line of the saves list: a backup with its restore button, or a damaged copy marked as such.</summary>
public sealed class UISaveRow : Component
{
    public Image Card = null!, Mark = null!;
    public Label TitleText = null!, DetailText = null!;
    public Button RestoreButton = null!;
    public Color BackupTint, DamagedTint;

    public void Show(string title, string detail, bool damaged, bool restorable)
    {
        GameObject.SetActive(true);
        TitleText.Text = title;
        DetailText.Text = detail;
        Card.Color = damaged ? DamagedTint : BackupTint;
        Mark.GameObject.SetActive(damaged);
        RestoreButton.GameObject.SetActive(restorable);
    }
}
