/*
 * Keeps unlock dates and best scores in two dictionaries, filled from the profile file by the
 * constructor. A report that changes a dictionary rewrites the whole file through Save; one that
 * changes nothing leaves it alone. Callbacks run before the reporting or sign-in call returns.
 * Showing a screen only raises an event, so without a subscriber nothing happens.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Services;

/// <summary>
/// The desktop's game-services platform: a local profile that always signs in and keeps the unlock
/// dates and best scores in one JSON file of the data directory. Its screens are the game's own views,
/// which listen for <see cref="AchievementsScreenRequested"/> and <see cref="LeaderboardScreenRequested"/>.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    /// <summary>
    /// Ids compare ordinally, so case matters.
    /// </summary>
    readonly Dictionary<string, DateTime> unlocked = new(StringComparer.Ordinal);
    readonly Dictionary<string, long> best = new(StringComparer.Ordinal);
    readonly Func<DateTime> now;

    /// <summary>A profile kept in <paramref name="path"/>; the clock gives unlock times (UTC, default the system's).</summary>
    public LocalGameServices(string path, Func<DateTime>? now = null)
    {
        // Must be set before Load, which reads from it.
        FilePath = path;
        this.now = now ?? (static () => DateTime.UtcNow);
        Load();
    }

    /// <summary>The profile file beside the save, in the app's data directory.</summary>
    public static string DefaultPath => Path.Combine(Application.PersistentDataPath, "profile", "game-services.json");

    public string FilePath { get; }
    public bool IsSignedIn { get; private set; }
    public PopupPosition PopupPosition { get; private set; } = PopupPosition.Bottom;
    public IReadOnlyDictionary<string, DateTime> Unlocked => unlocked;

    public event Action? AchievementsScreenRequested;
    public event Action<string>? LeaderboardScreenRequested;

    /// <summary>
    /// An unknown leaderboard gives 0, the same as a stored best of 0.
    /// </summary>
    public long BestScore(string leaderboardId) => best.TryGetValue(leaderboardId, out long s) ? s : 0;

    public void Activate() { }

    public void Authenticate(Action<bool> done)
    {
        // Set before the callback, so code run by it already sees the signed-in state.
        IsSignedIn = true;
        done(true);
    }

    public void SetPopupPosition(PopupPosition position) => PopupPosition = position;

    public void ReportAchievement(string achievementId, double progress, Action<bool>? done = null)
    {
        // Partial progress such as 50 is not stored, and a repeated unlock keeps its first date.
        // The callback gets true in each case.
        if (progress >= 100 && !unlocked.ContainsKey(achievementId))
        {
            unlocked[achievementId] = now();
            Save();
        }
        done?.Invoke(true);
    }

    public void ReportScore(string leaderboardId, long score, Action<bool>? done = null)
    {
        // The first score is stored even when it is 0 or negative; after that only a strictly
        // higher one replaces it, so an equal score causes no write.
        if (!best.TryGetValue(leaderboardId, out long old) || score > old)
        {
            best[leaderboardId] = score;
            Save();
        }
        done?.Invoke(true);
    }

    public void ShowAchievementsUi() => AchievementsScreenRequested?.Invoke();
    public void ShowLeaderboardUi(string leaderboardId) => LeaderboardScreenRequested?.Invoke(leaderboardId);

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath))?.AsObject();
            // RoundtripKind matches the "o" format Save writes and keeps a UTC time as UTC. Null
            // or unparsable dates are skipped.
            if (root?["achievements"] is JsonObject a)
                foreach (var (id, v) in a)
                    if (DateTime.TryParse(v?.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at)) unlocked[id] = at;
            // Values that are not whole numbers fitting a long are skipped one by one.
            if (root?["bestScores"] is JsonObject s)
                foreach (var (id, v) in s)
                    if (v is JsonValue value && value.TryGetValue(out long score)) best[id] = score;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"game services: the profile {FilePath} could not be read ({e.Message}); starting a new one");
        }
    }

    void Save()
    {
        var a = new JsonObject();
        foreach (var (id, at) in unlocked) a[id] = at.ToString("o", CultureInfo.InvariantCulture);
        var s = new JsonObject();
        foreach (var (id, score) in best) s[id] = score;
        var root = new JsonObject { ["achievements"] = a, ["bestScores"] = s };
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // The text goes to a temporary file that then replaces the profile, so a write that
            // fails midway leaves the previous profile in place.
            string tmp = FilePath + ".tmp";
            File.WriteAllText(tmp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The dictionaries keep the change after a failed write, so the next successful Save
            // includes it.
            Log.Warning($"game services: the profile {FilePath} could not be written: {e.Message}");
        }
    }
}
