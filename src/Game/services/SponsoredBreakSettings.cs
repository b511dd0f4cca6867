namespace ManureManor.Game.Services;

/// <summary>The sponsored break's length and behaviour, so tests and scripted runs choose each path.</summary>
public static class SponsoredBreakSettings
{
    public const float DefaultSeconds = 5f;

    /// <summary>Seconds of the countdown (unscaled time); 0 ends it on the next frame.</summary>
    public static float Seconds { get; set; } = DefaultSeconds;
    public static SponsoredBreakOutcome Outcome { get; set; } = SponsoredBreakOutcome.Watch;

    public static void Reset()
    {
        Seconds = DefaultSeconds;
        Outcome = SponsoredBreakOutcome.Watch;
    }

    /// <summary>Reads "watch", "complete", "skip", "fail-load" or "fail-show", optionally followed by ":SECONDS".</summary>
    public static bool TryApply(string text)
    {
        var parts = text.Split(':', 2);
        SponsoredBreakOutcome outcome;
        switch (parts[0].Trim().ToLowerInvariant())
        {
            case "watch": outcome = SponsoredBreakOutcome.Watch; break;
            case "complete": outcome = SponsoredBreakOutcome.Complete; break;
            case "skip": outcome = SponsoredBreakOutcome.Skip; break;
            case "fail-load": outcome = SponsoredBreakOutcome.FailToLoad; break;
            case "fail-show": outcome = SponsoredBreakOutcome.FailToShow; break;
            default: return false;
        }
        float seconds = Seconds;
        if (parts.Length == 2 && (!float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out seconds) || seconds < 0))
            return false;
        Outcome = outcome;
        Seconds = seconds;
        return true;
    }
}
