/*
 * Checks when the developer panel marks a farm as played with cheats, what follows from the mark,
 * and how the panel shares the screen with popups. The first class inherits a fixture that
 * switches developer mode on before the game boots, and drives the panel by clicks, by the toggle
 * call and by session scripts. The second inherits the plain fixture and shows that the same calls
 * then have no effect, and that a save lacking the flag loads as an unmarked farm. The mark
 * travels from a cheat that succeeded, through the save, into the next boot, the about view and
 * the leaderboard.
 */
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Game;
using ManureManor.Game.DevTools;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Services;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The developer panel's place in the game: the farm it marks, what that mark costs, and how it stands among the popups.</summary>
public class DeveloperModeTests : DeveloperFixture
{
    /// <summary>
    /// Goes from actions that must leave the flag alone to one that sets it, then restarts the game
    /// to see that the flag was kept.
    /// </summary>
    [Fact]
    public void LookingAtThePanelAndRefusedCheatsMarkNothingAUsedCheatMarksTheFarmForGood()
    {
        BootWithTutorialDone();
        OpenPanel();
        Click(DevPanel.StatusTab);
        Assert.Equal(DeveloperPanelPage.Status, DevPanel.Page);
        Frames(2);
        Assert.Contains("Save", DevPanel.StatusText.Text);
        Click(DevPanel.OverlayTab);
        Assert.True(UIFrameOverlayView.Instance!.IsShown);
        Click(DevPanel.CheatsTab);
        // Nothing runs a timer yet and no popup is to be shown over: refused, and the farm stays clean.
        Press("timers");
        Assert.StartsWith("not done", DevPanel.ResultText.Text);
        // Nothing has been typed, so there is no amount to add and the button refuses.
        Click(DevPanel.AddTypedButton);
        Assert.StartsWith("not done", DevPanel.ResultText.Text);
        Assert.False(Game.PlayedWithCheats);

        Press("speed");
        Assert.True(Game.PlayedWithCheats);
        // Closes the panel before the clicks on the game's own buttons.
        GameEntry.ToggleDeveloperPanel();
        Click(UITopViewController.Instance!.OptionsButton);
        Click(View<UIOptionsViewController>().BtnAbout);
        Assert.Contains("played with cheats", View<UIAboutView>().DataText.Text);

        // Saved, and said again when the farm opens next time.
        Runtime.SetPaused(true);
        Runtime.Dispose();
        // With the log emptied here, the message checked below can only come from the second boot.
        Logs.Clear();
        Boot();
        Assert.True(Game.PlayedWithCheats);
        Assert.Contains(Logs, l => l.text == "[GAME] this farm was played with cheats");
    }

    [Fact]
    public void DeveloperSessionReachesLevel10WithTwelvePlotsThroughThePanelAndAsksForItsScreenshots()
    {
        Boot();
        Entry.PlayScript(SessionScriptTests.SessionFile("developer.session"));
        var shots = new List<string>();
        // At most 12,000 frames, so a script that never quits ends in a failed check instead of a
        // hang.
        for (int i = 0; i < 60 * 200 && !Application.QuitRequested; i++)
        {
            // Requests are emptied after each frame, in a loop because one frame may leave
            // several; a null ends it.
            Frames(1);
            while (Entry.TakeScreenshotRequest() is string s) shots.Add(Path.GetFileName(s));
        }
        Assert.True(Application.QuitRequested);
        // A script line that could not be done would be logged with this prefix and the script
        // would go on, so reaching the end is not proof enough.
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
        Assert.Equal(10, Game.Level);
        Assert.Equal(12, Farms.Farms.Count(f => f.IsBought));
        Assert.True(Game.PlayedWithCheats);
        // Both the names and their order must match.
        Assert.Equal(["1-panel-new-farm.png", "2-panel-level-10-twelve-plots.png", "3-service-status.png", "4-frame-overlay.png"], shots);
        Assert.True(UIFrameOverlayView.Instance!.IsShown);
    }

    [Fact]
    public void ADevCommandThatCannotBeDoneIsLoggedWithItsLineAndTheScriptGoesOn()
    {
        BootWithTutorialDone();
        string path = Path.Combine(DataDir, "dev.session");
        File.WriteAllText(path, "developer\ndev timers\ndev boost speed\nquit\n");
        Entry.PlayScript(path);
        StepUntil(() => Application.QuitRequested, 10, "the script played");
        Assert.Contains(Logs, l => l.level == LogLevel.Warning && l.text == "[SCRIPT] line 2: dev timers: not done: no buying timer runs; going on");
        // The boost stands on the line after the refused one, so its effect shows that the script
        // carried on.
        Assert.True(Game.IsDiarrheaBonusActive);
    }

    [Fact]
    public void AFarmPlayedWithCheatsPostsNoScore()
    {
        var profile = new LocalGameServices(Path.Combine(DataDir, "profile", "game-services.json"));
        // Set before the boot so that the game starts with this profile, whose file lies in the
        // test's own folder.
        Platform.GameServices = profile;
        BootWithTutorialDone();
        // Two plots get resets and animals, so the farm has something to earn while time runs.
        for (int i = 0; i < 2; i++)
        {
            Farms.Farms[i].ResetLevel = 3;
            Farms.Farms[i].AnimalsCount = 5;
        }
        // This cheat raises the profit and marks the farm in one press.
        Press("profit");
        // Play goes on for a while before the profile is read, so a score posted on the way would
        // show up there.
        Seconds(31);
        Assert.Equal(0, profile.BestScore(GameServicesController.LeaderboardId));
    }

    [Fact]
    public void ThePanelIsAnOverlayPopupsOpenAndCloseBeneathItAndACheatThatOpensOneWaitsForTheOpenOne()
    {
        BootWithTutorialDone();
        OpenPanel();
        UITopViewController.Instance!.OnButtonOptions();
        var options = View<UIOptionsViewController>();
        Assert.True(options.IsVisible());
        Assert.True(DevPanel.IsOpen);

        // Options is still open, so the cheat is refused, the panel stays open to show why, and
        // the farm stays unmarked.
        Press("rate");
        Assert.Equal("not done: close the open popup first", DevPanel.ResultText.Text);
        Assert.False(View<RateGameView>().IsVisible());
        Click(DevPanel.AwayButton);
        Assert.Equal("not done: close the open popup first", DevPanel.ResultText.Text);
        Assert.False(Game.PlayedWithCheats);

        // The back key closes the popup, not the panel; F9 closes the panel.
        Input.QueueBackKey();
        // The key is only queued above; the frames let the game handle it.
        Frames(3);
        Assert.False(options.IsVisible());
        Assert.True(DevPanel.IsOpen);
        // The same press succeeds now that no popup is open, and the panel closes itself to make
        // way.
        Press("rate");
        Assert.True(View<RateGameView>().IsVisible());
        Assert.False(DevPanel.IsOpen);
        // The panel can be opened again over the popup it has just brought up, and the next toggle
        // closes the panel.
        GameEntry.ToggleDeveloperPanel();
        Frames(1);
        Assert.True(DevPanel.IsOpen);
        GameEntry.ToggleDeveloperPanel();
        Frames(1);
        Assert.False(DevPanel.IsOpen);
    }
}

/// <summary>Without --developer the panel is not there at all: its keys and typing do nothing.</summary>
public class WithoutDeveloperModeTests : UiFixture
{
    [Fact]
    public void NoPanelNoOverlayTheirKeysDoNothingAndPlayNeverMarksTheFarm()
    {
        // The flag is static and shared with the developer tests, so one left on by them would be
        // caught here.
        Assert.False(DeveloperMode.IsOn);
        BootWithTutorialDone();
        GameEntry.ToggleDeveloperPanel();
        GameEntry.ToggleFrameOverlay();
        GameEntry.TypeIntoDeveloperPanel('5');
        Frames(2);
        // Null means the component does not exist, which is stricter than being hidden.
        Assert.Null(Runtime.FindFirst<UIDeveloperPanelView>());
        Assert.Null(Runtime.FindFirst<UIFrameOverlayView>());
        Assert.False(Views.IsAnyViewVisible());
        SaveController.Instance!.Save();
        // The flag must be written as false; one left out would read as null and fail.
        Assert.Equal(false, (bool?)TutorialSaves.Read(DataDir, "playedWithCheats"));
    }

    [Fact]
    public void ASaveFromBeforeTheFlagLoadsWholeAsAFarmWithoutCheats()
    {
        Directory.CreateDirectory(DataDir);
        // The mid-game save is copied in before Boot, so the game finds it as its own.
        foreach (var file in Directory.GetFiles(Path.Combine(ManureManor.Tests.World.WorldSession.MidGameFixture, "save")))
        {
            Directory.CreateDirectory(Path.Combine(DataDir, "save"));
            File.Copy(file, Path.Combine(DataDir, "save", Path.GetFileName(file)));
        }
        // Makes sure the save really lacks the flag; otherwise the test would prove nothing about
        // its absence.
        Assert.Null(TutorialSaves.Read(DataDir, "playedWithCheats"));
        Boot();
        Assert.False(Game.PlayedWithCheats);
        Assert.Empty(SaveController.Instance!.LoadProblems);
        // Nine stocked plots show that the rest of the save came through along with the defaulted
        // flag.
        Assert.Equal(9, Farms.Farms.Count(f => f.IsBought && f.AnimalsCount > 0));
        View<UIAboutView>().Show();
        Assert.DoesNotContain("cheats", View<UIAboutView>().DataText.Text);
    }
}
