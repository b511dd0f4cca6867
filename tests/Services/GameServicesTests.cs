/*
 * Checks that game actions reach the platform's game services and that the local profile stores
 * and shows them. The constructor installs a LocalGameServices with a fixed clock before any boot,
 * so the sign-in during boot lands on it. Tests then unlock animals, let time pass or press option
 * buttons, and look at the profile, its file or the views. The score test wraps the same profile
 * in CountingServices to see each post while the profile still receives it.
 */
using ManureManor.Engine.Services;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;
using ManureManor.Tests.Ui;

namespace ManureManor.Tests.Services;

/// <summary>Achievements of special animals and the leaderboard score, kept by the local profile and shown in its views.</summary>
public sealed class GameServicesTests : UiFixture
{
    /// <summary>
    /// A fixed UTC time, so the stored unlock time and the date shown on a tile can be compared
    /// exactly.
    /// </summary>
    static readonly DateTime now = new(2026, 12, 24, 9, 30, 0, DateTimeKind.Utc);
    readonly LocalGameServices profile;

    public GameServicesTests()
    {
        profile = new LocalGameServices(Path.Combine(DataDir, "profile", "game-services.json"), () => now);
        Platform.GameServices = profile;
    }

    [Theory]
    [InlineData("Unicorn", "achievement_neigh")]
    [InlineData("Whale", "achievement_moo")]
    [InlineData("Cow", null)]
    public void APlotBoughtWithASpecialAnimalUnlocksItsAchievementAndTheProfileKeepsIt(string kind, string? achievement)
    {
        Boot();
        Assert.True(profile.IsSignedIn);
        Assert.Equal(PopupPosition.Top, profile.PopupPosition);
        var data = Farms.GetAnimalDataByGuid(GuidOf(kind))!;
        // Special animals come through their own unlock call. The cow is the counter-case: an
        // ordinary plot is bought and no achievement may appear.
        if (data.IsSpecialAnimal) Farms.UnlockSpecialFarm(data);
        else Farms.SetFarmAsBought(Farms.Farms[1], null);

        Assert.Equal(achievement is null ? [] : [achievement], profile.Unlocked.Keys);
        // A second instance on the same path holds only what was written to disk, so equality
        // shows that the unlock was saved and not just kept in memory.
        var reread = new LocalGameServices(profile.FilePath);
        Assert.Equal(profile.Unlocked, reread.Unlocked);
        // Converting to UTC makes the comparison independent of whether the time was read back as
        // local or as UTC.
        if (achievement is not null) Assert.Equal(now, reread.Unlocked[achievement].ToUniversalTime());
    }

    /// <summary>
    /// Only plots with a reset level of at least 3 count. In the first row levels 3 and 5 qualify,
    /// giving 7 + 12 = 19, and the 40 animals on the level 2 plot are left out. In the second row
    /// no plot qualifies, and a score of 0 is still posted.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5, 2 }, new[] { 7, 12, 40 }, 19)]
    [InlineData(new[] { 0, 2, 1 }, new[] { 7, 12, 40 }, 0)]
    public void TheScoreCountsAnimalsOnPlotsResetThreeTimesAndIsPostedEvery30Seconds(int[] resets, int[] animals, long score)
    {
        Boot();
        for (int i = 0; i < resets.Length; i++)
        {
            Farms.Farms[i].ResetLevel = resets[i];
            Farms.Farms[i].AnimalsCount = animals[i];
        }
        var posted = new List<long>();
        // Wrapped after the boot, so the list holds only posts made during the stepped time below.
        Platform.GameServices = new CountingServices(profile, posted);

        // The checks fall at 29, 31 and 61.5 seconds, on both sides of the first post at 30 and
        // just after the second at 60.
        Seconds(29);
        Assert.Empty(posted);
        Seconds(2);
        Assert.Equal([score], posted);
        Seconds(30.5f);
        Assert.Equal([score, score], posted);
        Assert.Equal(score, profile.BestScore(GameServicesController.LeaderboardId));
    }

    [Fact]
    public void TheOptionsButtonsOpenTheAchievementsAndTheLeaderboardViews()
    {
        Boot();
        var unicorn = Farms.GetAnimalDataByGuid(GuidOf("Unicorn"))!;
        Farms.UnlockSpecialFarm(unicorn);
        // Posted directly, so the leaderboard has a best score without waiting for the timed post.
        profile.ReportScore(GameServicesController.LeaderboardId, 19);

        UITopViewController.Instance!.OnButtonOptions();
        var options = View<UIOptionsViewController>();
        Click(options.BtnAchievements!);
        var achievements = View<UIAchievementsView>();
        Assert.True(achievements.IsVisible());
        Assert.False(options.IsVisible());
        var first = achievements.Tiles[0];
        Assert.Equal("Unicorn", first.Name.Text);
        Assert.False(first.LockIcon.GameObject.ActiveSelf);
        Assert.Equal("12/24/2026", first.Date.Text);
        Assert.Equal("Locked", achievements.Tiles[1].Date.Text);
        Assert.Equal("1 of 29 special animals found", achievements.SummaryText.Text);
        Click(achievements.CloseButton!);

        // Opening the achievements hid the options, so they have to be opened again before the
        // next button can be clicked.
        UITopViewController.Instance!.OnButtonOptions();
        Click(options.BtnLeaderboard!);
        var board = View<UILeaderboardView>();
        Assert.True(board.IsVisible());
        Assert.Equal("19", board.BestText.Text);
        Assert.True(board.EmptyText.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Calls the handlers without opening the options first. Both views are checked in each case,
    /// so a handler that opened the wrong one, or both, would fail.
    /// </summary>
    [Theory]
    [InlineData("achievements")]
    [InlineData("leaderboards")]
    public void TheOptionsHandlersAskThePlatformForItsScreens(string handler)
    {
        Boot();
        var options = View<UIOptionsViewController>();

        if (handler == "achievements") options.OnButtonAchievements();
        else options.OnButtonLeaderboards();

        Assert.Equal(handler == "achievements", View<UIAchievementsView>().IsVisible());
        Assert.Equal(handler == "leaderboards", View<UILeaderboardView>().IsVisible());
    }

    /// <summary>
    /// Tests name animals by kind and get the guid from the loaded data, so the game must be booted
    /// first. An unknown kind throws in First.
    /// </summary>
    static string GuidOf(string kind) =>
        Farms.AnimalDataRepository.Data.First(a => a.AnimalName.ToString() == kind).Guid;

    sealed class CountingServices(LocalGameServices inner, List<long> posted) : IGameServices
    {
        public bool IsSignedIn => inner.IsSignedIn;
        public void Activate() => inner.Activate();
        public void Authenticate(Action<bool> done) => inner.Authenticate(done);
        public void SetPopupPosition(PopupPosition position) => inner.SetPopupPosition(position);
        public void ReportAchievement(string achievementId, double progress, Action<bool>? done = null) => inner.ReportAchievement(achievementId, progress, done);
        /// <summary>
        /// Records the score before passing it on, so the list keeps repeats that a best score
        /// would hide.
        /// </summary>
        public void ReportScore(string leaderboardId, long score, Action<bool>? done = null) { posted.Add(score); inner.ReportScore(leaderboardId, score, done); }
        public void ShowAchievementsUi() => inner.ShowAchievementsUi();
        public void ShowLeaderboardUi(string leaderboardId) => inner.ShowLeaderboardUi(leaderboardId);
    }
}
