using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>An on/off switch: a click flips it, and its check mark object is shown while it is on.</summary>
public sealed class Toggle : Component, IPointerHandler
{
    bool isOn;
    int pressingPointer = -1;

    /// <summary>Called with the new value after every change.</summary>
    public event Action<bool>? ValueChanged;
    public bool Interactable { get; set; } = true;
    /// <summary>Shown while on, hidden while off.</summary>
    public GameObject? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            Checkmark?.SetActive(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without telling the listeners (restoring saved options).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Checkmark?.SetActive(value);
    }

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected override void Start() => Checkmark?.SetActive(isOn);

    void IPointerHandler.OnPointerDown(int pointerId, Vector2 screenPosition) => pressingPointer = pointerId;

    void IPointerHandler.OnPointerUp(int pointerId, Vector2 screenPosition, bool over)
    {
        if (pointerId != pressingPointer) return;
        pressingPointer = -1;
        if (over && IsInteractable()) IsOn = !isOn;
    }
}
