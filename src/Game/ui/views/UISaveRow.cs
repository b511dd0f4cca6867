using ManureManor.Engine.Core;
using ManureManor.Engine.UI;

namespace ManureManor.Game.UI.Views;

/// <summary>One line of the saves list: a backup with its restore button, or a damaged copy marked as such.</summary>
public sealed class UISaveRow : Component
{
    public Image card = null!, mark = null!;
    public Label titleText = null!, detailText = null!;
    public Button restoreButton = null!;
    public Color backupTint, damagedTint;

    public void Show(string title, string detail, bool damaged, bool restorable)
    {
        GameObject.SetActive(true);
        titleText.Text = title;
        detailText.Text = detail;
        card.Color = damaged ? damagedTint : backupTint;
        mark.GameObject.SetActive(damaged);
        restoreButton.GameObject.SetActive(restorable);
    }
}
