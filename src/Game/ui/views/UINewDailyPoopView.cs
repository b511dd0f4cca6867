using ManureManor.Engine.UI;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Events;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Framework;
using ManureManor.Game.World;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// Announces a newly unlocked poop skin. OK and the back key confirm it.
/// Raising: UINewDailyPoopViewEvent.ButtonOkClicked (payload: the skin shown).
/// </summary>
public sealed class UINewDailyPoopView : BaseView
{
    public Image poopImage = null!;
    public Label poopName = null!;
    public Button OkButton = null!;
    DailyPoopData? poopData;

    public DailyPoopData? PoopData => poopData;

    protected override void Awake()
    {
        base.Awake();
        OkButton.OnClick.AddListener(OnButtonOk);
    }

    public void Set(DailyPoopData data)
    {
        poopData = data;
        poopImage.Sprite = DailyPoopSkins.PoopIcon(data);
        poopName.Text = LocalizationController.LocalizedPoopName(data.PoopName);
    }

    public void OnButtonOk()
    {
        EventsController.TriggerEvent(UINewDailyPoopViewEvent.ButtonOkClicked, poopData);
        Hide();
    }

    public override void OnHideWithEscape() =>
        EventsController.TriggerEvent(UINewDailyPoopViewEvent.ButtonOkClicked, poopData);
}
