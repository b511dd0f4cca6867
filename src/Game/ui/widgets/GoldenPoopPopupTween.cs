using ManureManor.Engine.Tweening;

namespace ManureManor.Game.UI.Widgets;

/// <summary>The golden poop in its popup hops: its anchored y goes up to 50 and drops back, over and over.</summary>
public sealed class GoldenPoopPopupTween : Component
{
    /// <summary>Reference units.</summary>
    public const float HopHeight = 50f;
    public const float HopSeconds = 0.5f;

    protected override void Start()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        rect.AnchoredYTo(HopHeight, HopSeconds).WithEase(Easing.Flash).WithLoops(-1, LoopMode.Restart).WithOwner(GameObject);
    }
}
