using System.Runtime.CompilerServices;

namespace ManureManor.Game.World;

/// <summary>
/// Moves every poop riding the line in one pass, in the order the poops were shown (the order their own
/// updates used to run in). The level builds it after the truck creator, so a truck that leaves in a frame
/// takes the stock as it was before that frame's deliveries.
/// <para>
/// A late farm has a couple of thousand poops on the line, so their rides are kept side by side here rather
/// than visited object by object. The line is cut into stretches, each a <see cref="CullGroup"/> that the
/// pictures of the poops on it are culled with; a poop on a stretch off screen leaves its transform owing the
/// position until something reads it.
/// </para>
/// </summary>
public sealed class PoopLine : Component
{
    /// <summary>Length of a stretch of line culled as one, in world units.</summary>
    public float StretchLength = 4f;
    /// <summary>Room beyond the ends of a stretch for the picture of a poop standing there, in world units.</summary>
    public float StretchMargin = 1f;

    struct Rider
    {
        public PoopComponent? Poop;
        public Transform Transform;
        /// <summary>The position while the transform owes it.</summary>
        public Vector3 At;
        public float Speed, Destination;
        public int Stretch;
        /// <summary>Where the stretch begins and where the next one does: crossing either looks the stretch up again.</summary>
        public float StretchFrom, StretchTo;
        public bool Riding, Owed;
    }

    static PoopLine? instance;

    // Slots keep the order; the holes poops leave are closed once there are enough of them.
    Rider[] riders = new Rider[256];
    int count, holes;
    readonly List<CullGroup> stretches = new();
    // What each stretch's group found the last frame drawn, copied once a pass.
    bool[] stretchSeen = Array.Empty<bool>();
    int firstStretch;

    public static PoopLine? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>Poops shown and not yet delivered: on the line or flying to it.</summary>
    public int RiderCount => count - holes;

    internal void Join(PoopComponent poop)
    {
        if (poop.Line is not null) return;
        if (count == riders.Length) Array.Resize(ref riders, count * 2);
        riders[count] = new Rider { Poop = poop, Transform = poop.Transform, Stretch = int.MinValue, StretchFrom = float.NaN };
        poop.Line = this;
        poop.LineSlot = count++;
    }

    internal void Leave(PoopComponent poop)
    {
        if (poop.Line != this) return;
        ref var r = ref riders[poop.LineSlot];
        if (r.Owed) WritePosition(ref r);
        poop.bodySpriteRenderer.Group = null;
        poop.Line = null;
        poop.LineSlot = -1;
        r = default;
        holes++;
    }

    /// <summary>The poop came down on the line, or its speed or destination changed while on it.</summary>
    internal void Refresh(PoopComponent poop)
    {
        if (poop.Line != this) return;
        ref var r = ref riders[poop.LineSlot];
        r.Riding = poop.WasThrown;
        r.Speed = poop.Speed;
        r.Destination = poop.DestinationPointZ;
    }

    internal void PayOwed(PoopComponent poop)
    {
        if (poop.Line != this) return;
        ref var r = ref riders[poop.LineSlot];
        if (r.Owed) WritePosition(ref r);
    }

    // Someone else wrote the position: the next pass starts from it.
    internal void Overwritten(PoopComponent poop)
    {
        if (poop.Line == this) riders[poop.LineSlot].Owed = false;
    }

    static void WritePosition(ref Rider r)
    {
        r.Owed = false;
        r.Transform.Position = r.At;
    }

    protected override void Update()
    {
        float multiplier = 0f;
        bool multiplierRead = false;
        float dt = Time.DeltaTime;
        if (stretchSeen.Length < stretches.Count) stretchSeen = new bool[stretches.Count * 2];
        for (int k = 0; k < stretches.Count; k++) stretchSeen[k] = stretches[k].SeenLastFrame;
        // A poop shown during the pass waits for the next frame, as a component enabled during update does.
        int n = count;
        for (int i = 0; i < n; i++)
        {
            ref var r = ref riders[i];
            if (!r.Riding) continue;
            if (!multiplierRead)
            {
                multiplier = GameController.Instance!.DiarrheaSpeedMultiplier;
                multiplierRead = true;
            }
            if (r.Owed)
            {
                // Most of a late farm's line: off screen, staying on its stretch, not there yet.
                r.At.Z += r.Speed * multiplier * dt;
                float z = r.At.Z;
                if (z >= r.StretchFrom && z < r.StretchTo && !(z > r.Destination) && !MayBeSeen(r.Stretch)) continue;
            }
            else
            {
                // What the transform holds counts, unless it owes the position.
                r.At = r.Transform.Position;
                r.At.Z += r.Speed * multiplier * dt;
            }
            Settle(ref r);
        }
        if (holes > 64 && holes * 4 > count) Compact();
    }

    // The rider has moved: its stretch, its delivery, and its transform now or later.
    void Settle(ref Rider r)
    {
        // NaN bounds (a new rider) fail both tests.
        if (!(r.At.Z >= r.StretchFrom && r.At.Z < r.StretchTo)) Enter(ref r);
        if (r.At.Z > r.Destination)
        {
            WritePosition(ref r);
            // Leaves the line, which clears the slot.
            r.Poop!.Deliver();
        }
        else if (MayBeSeen(r.Stretch)) WritePosition(ref r);
        else if (!r.Owed)
        {
            r.Owed = true;
            r.Transform.OwePosition(r.Poop!);
        }
    }

    void Enter(ref Rider r)
    {
        int k = (int)MathF.Floor(r.At.Z / StretchLength);
        r.StretchFrom = k * StretchLength;
        r.StretchTo = (k + 1) * StretchLength;
        if (k == r.Stretch) return;
        r.Stretch = k;
        r.Poop!.bodySpriteRenderer.Group = StretchAt(k);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool MayBeSeen(int k)
    {
        // A stretch made during this pass has not been drawn yet: it counts as seen.
        uint i = (uint)(k - firstStretch);
        return i >= (uint)stretches.Count || i >= (uint)stretchSeen.Length || stretchSeen[i];
    }

    CullGroup StretchAt(int k)
    {
        if (stretches.Count == 0) firstStretch = k;
        while (k < firstStretch)
        {
            stretches.Insert(0, NewStretch(--firstStretch));
            if (stretchSeen.Length > 0)
            {
                Array.Copy(stretchSeen, 0, stretchSeen, 1, stretchSeen.Length - 1);
                stretchSeen[0] = true;
            }
        }
        while (k >= firstStretch + stretches.Count) stretches.Add(NewStretch(firstStretch + stretches.Count));
        return stretches[k - firstStretch];
    }

    CullGroup NewStretch(int k)
    {
        var go = new GameObject("Stretch " + k, Transform);
        go.Transform.Position = new Vector3(0, 0, (k + 0.5f) * StretchLength);
        var group = go.AddComponent<CullGroup>();
        // The line runs up the map: only the stretch's rows count, whatever the x.
        group.HalfExtent = new Vector2(float.MaxValue, StretchLength / 2 + StretchMargin);
        return group;
    }

    void Compact()
    {
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            if (riders[i].Poop is not { } poop) continue;
            if (w != i)
            {
                riders[w] = riders[i];
                poop.LineSlot = w;
            }
            w++;
        }
        Array.Clear(riders, w, count - w);
        count = w;
        holes = 0;
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < count; i++)
        {
            ref var r = ref riders[i];
            if (r.Poop is not { } poop) continue;
            if (r.Owed) WritePosition(ref r);
            poop.Line = null;
            poop.LineSlot = -1;
        }
        Array.Clear(riders, 0, count);
        count = holes = 0;
    }
}
