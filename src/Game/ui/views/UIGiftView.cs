namespace ManureManor.Game.UI.Views;

/// <summary>
/// A popup that announces one gift: its picture and name, and OK. OK and the back key both confirm it.
/// Raising: the subclass's <see cref="OkEvent"/> (payload: the gift shown).
/// </summary>
public abstract class UIGiftView<TGift, TEvent> : BaseView where TGift : class where TEvent : struct, Enum
{
    public Button OkButton = null!;

    /// <summary>What the view shows now; set by the subclass's Set.</summary>
    protected TGift? Gift { get; set; }

    protected abstract TEvent OkEvent { get; }

    protected override void Awake()
    {
        base.Awake();
        OkButton.OnClick.AddListener(OnButtonOk);
    }

    public void OnButtonOk()
    {
        EventsController.TriggerEvent(OkEvent, Gift);
        Hide();
    }

    public override void OnHideWithEscape() => EventsController.TriggerEvent(OkEvent, Gift);
}
