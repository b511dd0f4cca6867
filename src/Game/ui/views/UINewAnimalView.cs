namespace ManureManor.Game.UI.Views;

/// <summary>
/// Announces a gift animal. OK (or the back key) lets the animal jump out of its car.
/// Raising: UINewAnimalViewEvent.ButtonOkClicked (payload: the animal shown).
/// </summary>
public sealed class UINewAnimalView : UIGiftView<AnimalComponent>
{
    public Image animalImage = null!;
    public Label animalName = null!;

    public AnimalComponent? AnimalComponent => Gift;

    protected override void RaiseOk() => EventsController.TriggerEvent(UINewAnimalViewEvent.ButtonOkClicked, Gift);

    public void Set(AnimalComponent animal)
    {
        Gift = animal;
        var data = animal.FarmComponent?.Farm?.AnimalData;
        if (data is null) return;
        animalImage.Sprite = AnimalIcons.Get(data);
        animalName.Text = LocalizationController.LocalizedAnimalName(data.AnimalName);
    }
}
