namespace ManureManor.Engine.Graphics;

/// <summary>
/// What a cull group's keeping members gave the world pass, for the view it was gathered for: copied every frame
/// with that view, after the members that changed have been prepared again and their slots set.
/// </summary>
internal sealed class KeptSpan
{
    internal DrawEntry[] Entries = new DrawEntry[16];
    internal WorldDrawable[] Drawables = new WorldDrawable[16];
    internal int Count;
    /// <summary>The view it was gathered for (<see cref="WorldView.Stamp"/>); 0 when nothing is kept.</summary>
    internal int Stamp;

    internal void Keep(DrawEntry[] entries, WorldDrawable[] drawables, int from, int to, int stamp)
    {
        int n = to - from;
        if (Entries.Length < n)
        {
            int size = Math.Max(n, Entries.Length * 2);
            Entries = new DrawEntry[size];
            Drawables = new WorldDrawable[size];
        }
        Array.Copy(entries, from, Entries, 0, n);
        Array.Copy(drawables, from, Drawables, 0, n);
        if (Count > n) Array.Clear(Drawables, n, Count - n);
        Count = n;
        Stamp = stamp;
    }

    /// <summary>Adds one; returns its slot.</summary>
    internal int Add(in DrawEntry entry, WorldDrawable d)
    {
        if (Count == Entries.Length)
        {
            Array.Resize(ref Entries, Count * 2);
            Array.Resize(ref Drawables, Count * 2);
        }
        Entries[Count] = entry;
        Drawables[Count] = d;
        return Count++;
    }

    /// <summary>Drops a slot; the last one takes its place (order lives in the keys).</summary>
    internal void RemoveAt(int slot)
    {
        int last = --Count;
        if (slot != last)
        {
            Entries[slot] = Entries[last];
            Drawables[slot] = Drawables[last];
            Drawables[slot].KeptSlot = slot;
        }
        Drawables[last] = null!;
    }

    internal void Forget()
    {
        Array.Clear(Drawables, 0, Count);
        Count = 0;
        Stamp = 0;
    }
}
