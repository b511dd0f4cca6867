namespace ManureManor.Game.UI.Views;

/// <summary>
/// Announces a newly unlocked poop skin. OK and the back key confirm it.
/// Raising: UINewDailyPoopViewEvent.ButtonOkClicked (payload: the skin shown).
/// </summary>
public sealed class UINewDailyPoopView : UIGiftView<DailyPoopData>
{
    public Image poopImage = null!;
    public Label poopName = null!;

    public DailyPoopData? PoopData => Gift;

    protected override void RaiseOk() => EventsController.TriggerEvent(UINewDailyPoopViewEvent.ButtonOkClicked, Gift);

    public void Set(DailyPoopData data)
    {
        Gift = data;
        poopImage.Sprite = DailyPoopSkins.PoopIcon(data);
        poopName.Text = LocalizationController.LocalizedPoopName(data.PoopName);
    }
}
