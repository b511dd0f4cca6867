using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>A small punch of the button's own scale on every click; built once and restarted.</summary>
public sealed class ButtonClickTween : Component
{
    RectTransform? rectTransform;
    Button? button;
    Tween tween;
    Action? onClick;

    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        button = GetComponent<Button>();
        tween = Transform.PunchScale(new Vector3(0.1f), 0.2f, 1, 1f).KeepAlive().WithOwner(GameObject);
        // Kept in a field because OnDestroy must pass the same delegate to RemoveListener; a
        // second lambda would not match.
        onClick = () => tween.Restart();
        button?.OnClick.AddListener(onClick);
    }

    protected override void OnDestroy()
    {
        if (onClick is not null) button?.OnClick.RemoveListener(onClick);
    }
}
