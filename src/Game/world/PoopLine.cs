using ManureManor.Engine.Core;
using ManureManor.Game.Economy;
using ManureManor.Game.Foundation;

namespace ManureManor.Game.World;

/// <summary>
/// Moves every poop riding the line in one pass, in the order the poops were shown (the order their own
/// updates used to run in), and delivers each one strictly beyond its destination. A late farm has a couple
/// of thousand poops on the line; one pass over a compact list costs a fraction of as many component calls.
/// The level builds it after the truck creator, so a truck that leaves in a frame takes the stock as it was
/// before that frame's deliveries.
/// </summary>
public sealed class PoopLine : Component
{
    static PoopLine? instance;

    // Slots keep the order; the holes poops leave are closed once there are enough of them.
    readonly List<PoopComponent?> riders = new();
    int holes;

    public static PoopLine? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>Poops on the line or on their way to it (shown, not yet delivered).</summary>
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
        if (slot < riders.Count && riders[slot] == poop) { riders[slot] = null; holes++; }
    }

    protected override void Update()
    {
        float? multiplier = null;
        // A poop shown during the pass waits for the next frame, as a component enabled during update does.
        int n = riders.Count;
        for (int i = 0; i < n; i++)
        {
            var poop = riders[i];
            if (poop is { WasThrown: true }) poop.Ride(multiplier ??= GameController.Instance!.DiarrheaSpeedMultiplier);
        }
        if (holes > 64 && holes * 4 > riders.Count) Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < riders.Count; r++)
        {
            var poop = riders[r];
            if (poop is null) continue;
            if (w != r) { riders[w] = poop; poop.lineSlot = w; }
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
