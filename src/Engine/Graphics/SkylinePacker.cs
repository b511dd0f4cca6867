/*
 * Keeps a profile of the first free row across the page and sets each rectangle down on it.
 * TryPlace tries every segment as a left edge through Fits, picks the smallest top row, then has
 * Insert raise the profile there. Space buried beneath a rectangle is not offered again, so call
 * order affects packing.
 */
namespace ManureManor.Engine.Graphics;

/// <summary>Places rectangles on one page by the lowest skyline position that fits (ties: least wasted width).</summary>
internal sealed class SkylinePacker
{
    /// <summary>
    /// Segments run left to right without gaps or overlap across the whole page width; Y is the
    /// first free row.
    /// </summary>
    readonly List<(int X, int Y, int Width)> skyline = new();

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        skyline.Add((0, 0, width));
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>The lowest row every placed rectangle stays above.</summary>
    public int UsedHeight { get; private set; }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int best = -1, bestY = int.MaxValue, bestWaste = int.MaxValue;
        x = y = 0;
        for (int i = 0; i < skyline.Count; i++)
        {
            if (!Fits(i, w, h, out int top, out int waste)) continue;
            if (top < bestY || (top == bestY && waste < bestWaste)) { best = i; bestY = top; bestWaste = waste; }
        }
        if (best < 0) return false;
        x = skyline[best].X;
        y = bestY;
        Insert(best, x, y + h, w);
        UsedHeight = Math.Max(UsedHeight, y + h);
        return true;
    }

    bool Fits(int index, int w, int h, out int top, out int waste)
    {
        top = 0; waste = 0;
        int x = skyline[index].X;
        if (x + w > Width) return false;
        int left = w, i = index;
        while (left > 0)
        {
            if (i >= skyline.Count) return false;
            top = Math.Max(top, skyline[i].Y);
            left -= skyline[i].Width;
            i++;
        }
        if (top + h > Height) return false;
        // Waste is the area buried: width 5 over segments (Y 3, width 4) and (Y 0, width 6) gives
        // top 3 and waste 3 * 1 = 3.
        int covered = 0;
        for (int j = index; j < i; j++)
        {
            int sw = Math.Min(skyline[j].Width, w - covered);
            waste += (top - skyline[j].Y) * sw;
            covered += sw;
        }
        return true;
    }

    void Insert(int index, int x, int y, int w)
    {
        skyline.Insert(index, (x, y, w));
        int end = x + w;
        int i = index + 1;
        while (i < skyline.Count && skyline[i].X < end)
        {
            var s = skyline[i];
            int sEnd = s.X + s.Width;
            if (sEnd <= end) { skyline.RemoveAt(i); continue; }
            // Only partly covered, so the piece right of the new segment survives at its old row.
            skyline[i] = (end, s.Y, sEnd - end);
            break;
        }
        for (int j = 0; j < skyline.Count - 1; j++)
            if (skyline[j].Y == skyline[j + 1].Y)
            {
                skyline[j] = (skyline[j].X, skyline[j].Y, skyline[j].Width + skyline[j + 1].Width);
                skyline.RemoveAt(j + 1);
                // Stay on j, as the merged segment may also match its next neighbour.
                j--;
            }
    }
}
