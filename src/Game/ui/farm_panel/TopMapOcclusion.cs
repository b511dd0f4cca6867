using ManureManor.Game.CameraInput;

namespace ManureManor.Game.UI.FarmPanel;

/// <summary>
/// The road and the warehouse stay at the top of the screen while the plots scroll under them. The strip draws
/// over the panels, but touches find panel controls first, so each watched part stops taking touches while its
/// top edge is under that strip. A bought plot's header sticks just under the strip while the rest of its plot
/// is still in view, so its upgrade button is never hidden while the plot shows. Off screen it waits, and catches up
/// when the plot comes into view.
/// </summary>
public sealed class TopMapOcclusion : Component, ICullGroupMember
{
    /// <summary>How far the strip's art reaches below the first plot's top edge, in world units.</summary>
    public const float Overlap = 0f;

    /// <summary>Top and height of the header's controls below the panel's top edge, in panel units.</summary>
    public const float HeaderTop = 4, HeaderHeight = 124;

    /// <summary>The panel over the whole plot, and the bought plot's header that sticks.</summary>
    public RectTransform? Panel, Header;
    public RectTransform[] Probes = [];

    /// <summary>How far the header has come down to stay under the strip, in world units (0 in its place).</summary>
    public float HeaderShift { get; private set; }
    public CanvasGroup[] Groups = [];
    bool[] hidden = [];
    CullGroupWatch seen;
    Action? catchUp;

    protected override void Awake() => hidden = new bool[Probes.Length];

    protected override void OnDestroy() => seen.Forget();

    void ICullGroupMember.CullGroupChanged() => seen.Forget();

    protected override void LateUpdate()
    {
        if (seen.MayBeSeen(Transform, catchUp ??= Follow)) Follow();
    }

    void Follow()
    {
        // Where the strip's art ends on the map now, measured on the strip itself.
        var strip = TopMapPositioner.Instance;
        if (strip is null) return;
        float line = strip.BottomEdgeZ - Overlap;
        Span<Vector3> corners = stackalloc Vector3[4];
        Stick(line, corners);
        for (int i = 0; i < Probes.Length; i++)
        {
            var probe = Probes[i];
            if (!probe.GameObject.ActiveInHierarchy) continue;
            probe.GetWorldCorners(corners);
            float top = MathF.Max(MathF.Max(corners[0].Z, corners[1].Z), MathF.Max(corners[2].Z, corners[3].Z));
            bool under = top > line;
            if (under == hidden[i]) continue;
            hidden[i] = under;
            Groups[i].BlocksRaycasts = !under;
        }
    }

    void Stick(float line, Span<Vector3> corners)
    {
        if (Panel is null || Header is null || !Header.GameObject.ActiveInHierarchy) return;
        Panel.GetWorldCorners(corners);
        float top = MathF.Max(corners[0].Z, corners[2].Z), bottom = MathF.Min(corners[0].Z, corners[2].Z);
        float unitsPerPanel = (top - bottom) / MathF.Max(1f, Panel.Rect.Height);
        // How far the header's top would reach into the strip; it comes down as far as its plot allows.
        float over = top - HeaderTop * unitsPerPanel - line;
        float room = top - bottom - (HeaderTop + HeaderHeight) * unitsPerPanel;
        float shift = Math.Clamp(over, 0f, MathF.Max(0f, room)) / unitsPerPanel;
        HeaderShift = shift * unitsPerPanel;
        var p = Header.AnchoredPosition;
        if (MathF.Abs(p.Y + shift) > 0.01f) Header.AnchoredPosition = new Vector2(p.X, -shift);
    }
}
