namespace ManureManor.Game.UI.Bars;

/// <summary>Writes a countdown into a label only when the shown second changes, so a running timer allocates once a second.</summary>
public sealed class ClockText
{
    int lastSecond = int.MinValue;

    public void Write(Label label, double seconds)
    {
        int whole = (int)Math.Ceiling(seconds);
        if (whole == lastSecond) return;
        lastSecond = whole;
        label.Text = seconds.ToClockString();
    }
}
