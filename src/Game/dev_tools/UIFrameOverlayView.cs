namespace ManureManor.Game.DevTools;

/// <summary>
/// The frame overlay of developer mode, in a corner over everything: what the host measures of its frames
/// (rate, main-thread time by phase, draw calls, sprites, allocations, collections). It takes no touches.
/// </summary>
public sealed class UIFrameOverlayView : Component
{
    const float RefreshSeconds = 0.25f;
    static UIFrameOverlayView? instance;

    public Canvas Canvas = null!;
    public Label FiguresText = null!;
    float clock;

    /// <summary>The host's figures of the last frames; set by the host, none headless.</summary>
    public static Func<string>? HostFigures { get; set; }

    public static UIFrameOverlayView? Instance
    {
        get
        {
            if (!Alive(instance)) instance = Runtime.Current.FindFirst<UIFrameOverlayView>();
            return instance;
        }
    }

    public bool IsShown => Canvas.Enabled;

    protected override void Awake() => Canvas.Enabled = false;

    public string Toggle()
    {
        Canvas.Enabled = !Canvas.Enabled;
        clock = 0;
        return Canvas.Enabled ? "the frame overlay is shown" : "the frame overlay is hidden";
    }

    protected override void Update()
    {
        if (!Canvas.Enabled) return;
        clock -= Time.UnscaledDeltaTime;
        if (clock > 0) return;
        clock = RefreshSeconds;
        FiguresText.Text = HostFigures?.Invoke() ?? "no frame figures: no host draws these frames";
    }
}
