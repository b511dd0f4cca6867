using ManureManor.Engine.UI;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.World;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// Announces a gift animal. OK (or the back key) lets the animal jump out of its car.
/// Raising: UINewAnimalViewEvent.ButtonOkClicked (payload: the animal shown).
/// </summary>
public sealed class UINewAnimalView : BaseView
{
    public Image animalImage = null!;
    public Label animalName = null!;
    public Button OkButton = null!;
    AnimalComponent? animalComponent;

    public AnimalComponent? AnimalComponent => animalComponent;

    protected override void Awake()
    {
        base.Awake();
        OkButton.OnClick.AddListener(OnButtonOk);
    }

    public void Set(AnimalComponent animal)
    {
        animalComponent = animal;
        var data = animal.FarmComponent?.Farm?.AnimalData;
        if (data is null) return;
        animalImage.Sprite = AnimalIcons.Get(data);
        animalName.Text = LocalizationController.LocalizedAnimalName(data.AnimalName);
    }

    public void OnButtonOk()
    {
        EventsController.TriggerEvent(UINewAnimalViewEvent.ButtonOkClicked, animalComponent);
        Hide();
    }

    public override void OnHideWithEscape() =>
        EventsController.TriggerEvent(UINewAnimalViewEvent.ButtonOkClicked, animalComponent);
}
