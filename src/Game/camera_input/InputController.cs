namespace ManureManor.Game.CameraInput;

/// <summary>
/// Turns the back key into an event.
/// Raising: InputControllerEvent.ButtonEscape.
/// </summary>
public sealed class InputController : Component
{
    static InputController? instance;

    public static InputController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Update()
    {
        if (Input.BackKeyDown) EventsController.TriggerEvent(InputControllerEvent.ButtonEscape, null);
    }
}
