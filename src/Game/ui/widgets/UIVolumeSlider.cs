namespace ManureManor.Game.UI.Widgets;

/// <summary>A horizontal 0–1 slider: press or drag anywhere along the track; the fill and the knob follow.</summary>
public sealed class UIVolumeSlider : Component, IPointerHandler
{
    public RectTransform Track = null!, Knob = null!;
    public Image Fill = null!;
    float value = 1f;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            Fill.FillAmount = this.value;
            Knob.AnchorMin = Knob.AnchorMax = new Vector2(this.value, 0.5f);
            Knob.AnchoredPosition = Vector2.Zero;
        }
    }

    public void OnPointerDown(int pointerId, Vector2 screenPosition) => SetFrom(screenPosition);
    public void OnPointerMove(int pointerId, Vector2 screenPosition) => SetFrom(screenPosition);
    public void OnPointerUp(int pointerId, Vector2 screenPosition, bool over) { }

    void SetFrom(Vector2 screen)
    {
        if (!UISpace.ScreenToLocal(Track.Transform, screen, false, null, out var local)) return;
        var r = Track.Rect;
        // Whole tenths: the volume reads as a number a player can find again.
        float v = MathF.Round(Math.Clamp((local.X - r.XMin) / MathF.Max(1f, r.Width), 0f, 1f) * 10f) / 10f;
        if (v == value) return;
        Value = v;
        ValueChanged?.Invoke(v);
    }
}
