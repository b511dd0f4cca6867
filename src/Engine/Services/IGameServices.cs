namespace ManureManor.Engine.Services;

/// <summary>The platform's game services: sign-in, achievements and a leaderboard. Results may arrive later.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }
    /// <summary>Makes this platform the one the game reports to.</summary>
    void Activate();
    void Authenticate(Action<bool> done);
    void SetPopupPosition(PopupPosition position);
    /// <summary>Progress 0–100; 100 unlocks.</summary>
    void ReportAchievement(string achievementId, double progress, Action<bool>? done = null);
    void ReportScore(string leaderboardId, long score, Action<bool>? done = null);
    void ShowAchievementsUi();
    void ShowLeaderboardUi(string leaderboardId);
}
