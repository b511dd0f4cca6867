namespace ManureManor.Engine.Graphics;

/// <summary>
/// What a cull group's keeping members gave the world pass the last time they were gathered, with the view
/// it was gathered for: copied as it is while nothing in the group has changed since.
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

    internal void Forget()
    {
        Array.Clear(Drawables, 0, Count);
        Count = 0;
        Stamp = 0;
    }
}
