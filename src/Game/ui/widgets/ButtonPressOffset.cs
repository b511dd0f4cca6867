/*
 * Shifts the target rects while their button is held and puts them back on release. Each Y is set
 * from a stored resting height rather than from the current one, so repeated presses do not add
 * up.
 */
namespace ManureManor.Game.UI.Widgets;

/// <summary>The pressed look: while an interactable button is held, its contents sit a little lower.</summary>
public sealed class ButtonPressOffset : Component
{
    public float offsetY = -2f;
    public RectTransform?[] targetRects = [];
    Button? button;
    /// <summary>
    /// Resting heights, matched to targetRects by index; a null target leaves 0 here and is skipped
    /// when moving.
    /// </summary>
    float[] basePositionsY = [];

    protected override void Awake()
    {
        button = GetComponent<Button>();
        Capture();
        if (button is null) return;
        button.PointerDown += OnPointerDown;
        button.PointerUp += OnPointerUp;
    }

    protected override void OnDestroy()
    {
        if (button is null) return;
        button.PointerDown -= OnPointerDown;
        button.PointerUp -= OnPointerUp;
    }

    void OnPointerDown(Button b) => Move(b, offsetY);
    void OnPointerUp(Button b) => Move(b, 0f);

    void Capture()
    {
        basePositionsY = new float[targetRects.Length];
        for (int i = 0; i < targetRects.Length; i++)
            if (targetRects[i] is { } r) basePositionsY[i] = r.AnchoredPosition.Y;
    }

    void Move(Button b, float offset)
    {
        if (!b.IsInteractable()) return;
        // Targets handed over after creation are measured at their first press.
        if (basePositionsY.Length != targetRects.Length) Capture();
        for (int i = 0; i < targetRects.Length; i++)
        {
            var r = targetRects[i];
            if (r is null) continue;
            // With a resting Y of 10, a press at offset -2 gives 8 and the release gives 10 again.
            r.AnchoredPosition = r.AnchoredPosition with { Y = basePositionsY[i] + offset };
        }
    }
}
