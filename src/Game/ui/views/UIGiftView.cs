namespace ManureManor.Game.UI.Views;

/// <summary>
/// A popup that announces one gift: its picture and name, and OK. OK and the back key both confirm it,
/// through the subclass's <see cref="RaiseOk"/>, which names its own event.
/// </summary>
public abstract class UIGiftView<TGift> : BaseView where TGift : class
{
    public Button OkButton = null!;

    /// <summary>What the view shows now; set by the subclass's Set.</summary>
    protected TGift? Gift { get; set; }

    /// <summary>Tells the game the gift was confirmed.</summary>
    protected abstract void RaiseOk();

    protected override void Awake()
    {
        base.Awake();
        OkButton.OnClick.AddListener(OnButtonOk);
    }

    public void OnButtonOk()
    {
        RaiseOk();
        Hide();
    }

    public override void OnHideWithEscape() => RaiseOk();
}
