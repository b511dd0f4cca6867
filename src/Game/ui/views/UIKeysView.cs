namespace ManureManor.Game.UI.Views;

/// <summary>Every key of the game on one card, opened with F1 or ? on the farm.</summary>
public sealed class UIKeysView : BaseView
{
    public Label KeysText = null!;
    public Button CloseButton = null!;

    protected override void Awake()
    {
        base.Awake();
        CloseButton.OnClick.AddListener(Hide);
    }

    public override void OnShow() => KeysText.Text = Localization.Get("KeysView_Keys");
}
