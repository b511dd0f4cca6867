namespace ManureManor.Engine.Core;

/// <summary>
/// Cuts the time between two drawn frames into whole steps of one length, carrying the rest to the next:
/// a host that draws less often (an unfocused window) still steps the world exactly as it would at full rate.
/// </summary>
public sealed class FixedSteps(float step)
{
    double carried;

    /// <summary>How many steps the <paramref name="elapsed"/> seconds (plus what was carried) hold.</summary>
    public int Take(double elapsed)
    {
        carried += elapsed;
        int n = (int)(carried / step);
        carried -= n * (double)step;
        return n;
    }

    /// <summary>What is carried and not yet stepped, given back for one ordinary step; nothing is then carried.</summary>
    public double Drain()
    {
        double rest = carried;
        carried = 0;
        return rest;
    }
}
