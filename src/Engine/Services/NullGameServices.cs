/*
 * Answers each callback with false before the call returns, so a caller waiting for a result still
 * gets one.
 */
namespace ManureManor.Engine.Services;

/// <summary>No platform: sign-in fails, reports are ignored, screens never open.</summary>
public sealed class NullGameServices : IGameServices
{
    public bool IsSignedIn => false;
    public void Activate() { }
    public void Authenticate(Action<bool> done) => done(false);
    public void SetPopupPosition(PopupPosition position) { }
    /// <summary>
    /// The callback is optional here, unlike in Authenticate, so null is skipped.
    /// </summary>
    public void ReportAchievement(string achievementId, double progress, Action<bool>? done = null) => done?.Invoke(false);
    public void ReportScore(string leaderboardId, long score, Action<bool>? done = null) => done?.Invoke(false);
    public void ShowAchievementsUi() { }
    public void ShowLeaderboardUi(string leaderboardId) { }
}
