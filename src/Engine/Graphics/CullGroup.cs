using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// A box around a whole branch of the hierarchy (a plot with its animals, say), and around the drawables
/// given to it (<see cref="WorldDrawable.Group"/>). When the box is off screen, the world pass skips every
/// one of them without computing their matrices, and animation clips below it keep their time but are not
/// posed until it comes into view again. The simulation itself never looks at it.
/// </summary>
public sealed class CullGroup : Component
{
    /// <summary>Drawables whose gathered keys may be kept (<see cref="WorldDrawable.Keeps"/>).</summary>
    internal readonly List<WorldDrawable> Members = new();
    /// <summary>The others, gathered every frame it is seen (particles, canvases).</summary>
    internal readonly List<WorldDrawable> Passing = new();
    internal readonly KeptSpan Kept = new();
    /// <summary>Keeping members that moved or changed since they were last gathered.</summary>
    internal readonly List<WorldDrawable> ChangedMembers = new();
    internal bool Listed;
    /// <summary>
    /// Frames left in which most of its keeping members are taken to move every frame (animals walking): they do
    /// not queue their changes, and the world pass prepares all of them, each keeping its corners while it stayed.
    /// </summary>
    internal int BusyFrames;
    /// <summary>Members came or went, or the group was enabled: all of them are gathered afresh.</summary>
    internal bool Rebuild = true;

    /// <summary>Half size of the box in world units along x and z, around the object's position.</summary>
    public Vector2 HalfExtent { get; set; } = new(5f, 5f);

    protected override void OnEnable()
    {
        Rebuild = true;
        Transform.OwnCullGroup = this;
        Transform.ForgetCullGroup();
    }

    protected override void OnDisable()
    {
        if (Transform.OwnCullGroup == this) Transform.OwnCullGroup = null;
        Transform.ForgetCullGroup();
    }

    /// <summary>Whether the world pass found the box on screen the last time it drew; true until then.</summary>
    public bool SeenLastFrame { get; internal set; } = true;

    /// <summary>
    /// Raised by the world pass when it finds the box on screen after a frame it did not, before anything in the
    /// group is drawn: the moment to bring up to date what was let go stale out of view.
    /// </summary>
    public event Action<CullGroup>? ComingIntoView;

    internal void NotifyComingIntoView()
    {
        try { ComingIntoView?.Invoke(this); }
        catch (Exception e) { Runtime.Current.Report(e); }
    }

    /// <summary>
    /// Whether what is below <paramref name="t"/> may be on screen, judged by the last frame drawn; true when
    /// it has no group. For work that only serves the picture.
    /// </summary>
    public static bool MayBeSeen(Transform t) => t.CullGroup?.SeenLastFrame ?? true;

    /// <summary>The nearest enabled group on <paramref name="t"/> or above it; null when none.</summary>
    public static CullGroup? Of(Transform t) => t.CullGroup;

    /// <summary>Whether the box meets <paramref name="view"/>.</summary>
    internal bool IsVisible(in Rect view)
    {
        var p = Transform.Position;
        return p.X + HalfExtent.X >= view.XMin && p.X - HalfExtent.X <= view.XMax
            && p.Z + HalfExtent.Y >= view.YMin && p.Z - HalfExtent.Y <= view.YMax;
    }
}
