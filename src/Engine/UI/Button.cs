using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.UI;

/// <summary>
/// A pressable control: a click is a touch that goes down and comes up over this button while it is
/// interactable. Shows normal, pressed and disabled states on its target image by tint or sprite swap.
/// Pointer down/up notices go out whatever the interactable state, so pressed looks can decide themselves.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    Image? target;
    bool interactable = true;
    int pressingPointer = -1;
    bool over;

    public UIEvent OnClick { get; } = new();
    /// <summary>Any button completed a click by touch (for a click sound, say); raised before its listeners run.</summary>
    public static event Action<Button>? AnyClicked;
    /// <summary>A touch went down on the button.</summary>
    public event Action<Button>? PointerDown;
    /// <summary>The touch that went down on the button went up (over it or not).</summary>
    public event Action<Button>? PointerUp;

    public bool Interactable { get => interactable; set => interactable = value; }
    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;
    public SpriteState SpriteState { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The image that shows the state; the button's own image unless set.</summary>
    public Image? TargetGraphic
    {
        get => target ??= GetComponent<Image>();
        set => target = value;
    }

    /// <summary>Held down by a touch that is still over the button.</summary>
    public bool IsPressed => pressingPointer >= 0 && over;
    /// <summary>A mouse rests over it (set by the event system); the look darkens a little.</summary>
    public bool Hovered { get; internal set; }

    /// <summary>What a hovered button multiplies into its image: a shade darker, lighter than the pressed look.</summary>
    public static readonly Color HoverTint = new(0.9f, 0.9f, 0.9f);

    /// <summary>Interactable itself and not locked by a canvas group above.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The sprite the target image shows now.</summary>
    internal Sprite? StateSprite(Sprite? normal)
    {
        if (Transition != ButtonTransition.SpriteSwap) return normal;
        if (!IsInteractable()) return SpriteState.DisabledSprite ?? normal;
        if (IsPressed) return SpriteState.PressedSprite ?? normal;
        return normal;
    }

    internal Color StateTint()
    {
        bool hover = Hovered && !IsPressed && IsInteractable();
        if (Transition != ButtonTransition.ColorTint) return hover && Transition == ButtonTransition.SpriteSwap ? HoverTint : Color.White;
        if (!IsInteractable()) return Colors.DisabledColor;
        if (IsPressed) return Colors.PressedColor;
        return hover ? Colors.NormalColor * HoverTint : Colors.NormalColor;
    }

    void IPointerHandler.OnPointerDown(int pointerId, Vector2 screenPosition)
    {
        pressingPointer = pointerId;
        over = true;
        PointerDown?.Invoke(this);
    }

    void IPointerHandler.OnPointerMove(int pointerId, Vector2 screenPosition)
    {
        if (pointerId == pressingPointer) over = UIEventSystem.Current.IsOver(this, screenPosition);
    }

    void IPointerHandler.OnPointerUp(int pointerId, Vector2 screenPosition, bool isOver)
    {
        if (pointerId != pressingPointer) return;
        pressingPointer = -1;
        over = false;
        PointerUp?.Invoke(this);
        if (isOver && IsInteractable() && IsActiveAndEnabled)
        {
            AnyClicked?.Invoke(this);
            OnClick.Invoke();
        }
    }

    protected override void OnDisable()
    {
        pressingPointer = -1;
        over = false;
    }
}
