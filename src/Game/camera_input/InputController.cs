using ManureManor.Engine;
using ManureManor.Game.Data;
using ManureManor.Game.Foundation;

namespace ManureManor.Game.CameraInput;

/// <summary>
/// Turns the back key into an event.
/// Raising: InputControllerEvent.ButtonEscape.
/// </summary>
public sealed class InputController : Component
{
    static InputController? _instance;

    public static InputController? Instance
    {
        get
        {
            if (Alive(_instance)) return _instance;
            _instance = World.Current.FindFirst<InputController>();
            return _instance;
        }
    }

    protected override void Update()
    {
        if (Input.BackKeyDown) EventsController.TriggerEvent(InputControllerEvent.ButtonEscape, null);
    }
}
