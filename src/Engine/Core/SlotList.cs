namespace ManureManor.Engine.Core;

/// <summary>A list with O(1) removal by slot; holes are closed at a frame's end once they are a good share of it.</summary>
internal sealed class SlotList
{
    readonly List<Component?> items = new();
    int holes;

    public int Count => items.Count;
    public int Live => items.Count - holes;
    public Component? this[int i] => items[i];

    public int Add(Component c) { items.Add(c); return items.Count - 1; }

    public void Remove(int slot) { items[slot] = null; holes++; }

    public void Compact(Action<Component, int> moved)
    {
        // Runs skip holes, and closing them keeps the order, so closing them late changes nothing but the cost:
        // a late farm parks a few objects every frame, and a walk over thousands of slots each time adds up.
        if (holes == 0 || holes * 8 < items.Count) return;
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c is null) continue;
            if (w != r) { items[w] = c; moved(c, w); }
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}
