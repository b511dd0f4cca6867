namespace ManureManor.Game.UI.Views;

/// <summary>
/// The back key's last stop: closes the most recent open view, or asks whether to leave the game.
/// Listening to: InputControllerEvent.ButtonEscape (from creation to destruction).
/// </summary>
public sealed class ExitGameView : BaseView
{
    public Button YesButton = null!, NoButton = null!;

    protected override void Awake()
    {
        base.Awake();
        YesButton.OnClick.AddListener(OnButtonYes);
        NoButton.OnClick.AddListener(OnButtonNo);
        EventsController.RegisterListener(InputControllerEvent.ButtonEscape, OnButtonEscape);
    }

    // Kept to the view's lifetime, so a listener never outlives its view when a scene is torn down.
    protected override void OnDestroy() => EventsController.UnregisterListener(InputControllerEvent.ButtonEscape, OnButtonEscape);

    void OnButtonEscape(object? _)
    {
        var canvas = CanvasController.Instance;
        if (canvas is null) return;
        if (canvas.IsAnyViewVisible()) canvas.HideLastVisibleView();
        else if (!IsVisible()) canvas.ChangeViewTo<ExitGameView>();
    }

    public void OnButtonYes()
    {
        Hide();
        Application.Quit();
    }

    public void OnButtonNo() => Hide();
}
