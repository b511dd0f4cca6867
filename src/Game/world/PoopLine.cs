using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;

namespace ManureManor.Game.World;

/// <summary>
/// Moves every poop riding the line in one pass, in the order the poops were shown (the order their own
/// updates used to run in). The level builds it after the truck creator, so a truck that leaves in a frame
/// takes the stock as it was before that frame's deliveries.
/// <para>
/// The line is cut into stretches, each a <see cref="CullGroup"/> that the pictures of the poops on it are culled
/// with; a poop on a stretch off screen leaves its transform owing the position until something reads it.
/// </para>
/// </summary>
public sealed class PoopLine : Component
{
    /// <summary>Length of a stretch of line culled as one, in world units.</summary>
    public float stretchLength = 4f;
    /// <summary>Room beyond the ends of a stretch for the picture of a poop standing there, in world units.</summary>
    public float stretchMargin = 1f;

    static PoopLine? instance;

    // Slots keep the order; the holes poops leave are closed once there are enough of them.
    readonly List<PoopComponent?> riders = new();
    int holes;
    readonly List<CullGroup> stretches = new();
    int firstStretch;

    public static PoopLine? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>Poops shown and not yet delivered: on the line or flying to it.</summary>
    public int RiderCount => riders.Count - holes;

    internal void Join(PoopComponent poop)
    {
        if (poop.line is not null) return;
        poop.line = this;
        poop.lineSlot = riders.Count;
        riders.Add(poop);
    }

    internal void Leave(PoopComponent poop)
    {
        if (poop.line != this) return;
        int slot = poop.lineSlot;
        poop.line = null;
        poop.lineSlot = -1;
        riders[slot] = null;
        holes++;
    }

    protected override void Update()
    {
        float? multiplier = null;
        float dt = Time.DeltaTime;
        // A poop shown during the pass waits for the next frame, as a component enabled during update does.
        int n = riders.Count;
        for (int i = 0; i < n; i++)
        {
            var poop = riders[i];
            if (poop is { WasThrown: true }) poop.Ride(multiplier ??= GameController.Instance!.DiarrheaSpeedMultiplier, dt);
        }
        if (holes > 64 && holes * 4 > riders.Count) Compact();
    }

    internal int StretchOf(float z) => (int)MathF.Floor(z / stretchLength);

    /// <summary>Whether stretch <paramref name="k"/> was on screen the last frame drawn (true until drawn).</summary>
    internal bool MayBeSeen(int k) => k < firstStretch || k >= firstStretch + stretches.Count || stretches[k - firstStretch].SeenLastFrame;

    internal CullGroup StretchAt(int k)
    {
        if (stretches.Count == 0) firstStretch = k;
        while (k < firstStretch) stretches.Insert(0, NewStretch(--firstStretch));
        while (k >= firstStretch + stretches.Count) stretches.Add(NewStretch(firstStretch + stretches.Count));
        return stretches[k - firstStretch];
    }

    CullGroup NewStretch(int k)
    {
        var go = new GameObject("Stretch " + k, Transform);
        go.Transform.Position = new Vector3(0, 0, (k + 0.5f) * stretchLength);
        var group = go.AddComponent<CullGroup>();
        // The line runs up the map: only the stretch's rows count, whatever the x.
        group.HalfExtent = new Vector2(float.MaxValue, stretchLength / 2 + stretchMargin);
        return group;
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < riders.Count; r++)
        {
            var poop = riders[r];
            if (poop is null) continue;
            if (w != r)
            {
                riders[w] = poop;
                poop.lineSlot = w;
            }
            w++;
        }
        riders.RemoveRange(w, riders.Count - w);
        holes = 0;
    }

    protected override void OnDestroy()
    {
        foreach (var poop in riders)
        {
            if (poop is null) continue;
            poop.line = null;
            poop.lineSlot = -1;
        }
        riders.Clear();
        holes = 0;
    }
}
