namespace ManureManor.Game.Services;

/// <summary>How the desktop's sponsored break answers a request.</summary>
public enum SponsoredBreakOutcome
{
    /// <summary>The break shows with its countdown; it counts as watched when the countdown ends, skipped when closed early.</summary>
    Watch,
    /// <summary>Counts as watched at once, without showing anything.</summary>
    Complete,
    /// <summary>Counts as skipped at once.</summary>
    Skip,
    /// <summary>Nothing ever loads, and a request finds no ad to show.</summary>
    FailToLoad,
    /// <summary>Loads, but every show fails.</summary>
    FailToShow,
}
