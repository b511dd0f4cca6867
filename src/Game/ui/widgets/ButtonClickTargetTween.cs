using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>Punches another rect (an icon beside the button) on every click of its button; built once, rewound at once.</summary>
public sealed class ButtonClickTargetTween : Component
{
    public RectTransform? rectTransform;
    public float punchScale = 0.3f;
    Button? button;
    Tween tween;
    Action? onClick;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (rectTransform is null) return;
        tween = rectTransform.Transform.PunchScale(new Vector3(punchScale), 0.2f, 1, 1f).KeepAlive().WithOwner(GameObject);
        tween.Rewind();
        onClick = () => tween.Restart();
        button?.OnClick.AddListener(onClick);
    }

    protected override void OnDestroy()
    {
        if (onClick is not null) button?.OnClick.RemoveListener(onClick);
    }
}
