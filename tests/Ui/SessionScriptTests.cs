using ManureManor.Engine.Core;
using ManureManor.Game;
using ManureManor.Game.Tutorial;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Play;
using ManureManor.Game.UI.Script;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The session scripts the window plays, run headless: they must reach what they promise.</summary>
public class SessionScriptTests : UiFixture
{
    internal static string SessionsDirectory => Path.Combine(ManureManor.Tests.Desktop.DesktopProcess.RepoRoot, "tests", "Ui", "sessions");

    internal static string SessionFile(string name) => Path.Combine(SessionsDirectory, name);

    [Fact]
    public void FirstPlotsSessionReachesABoughtSecondPlotAndAsksForItsScreenshots()
    {
        var shots = PlayAsTheWindowDoes(SessionFile("first-plots.session"));
        Assert.True(Panel(1).FarmComponent.Farm.IsBought);
        Assert.Equal(2, Panel(0).FarmComponent.Farm.Level);
        Assert.Contains("09-warehouse-upgrade-view.png", shots);
        Assert.Equal(9, shots.Count);
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
    }

    [Fact]
    public void TutorialSessionFollowsTheHandThroughTheChainWithAScreenshotAtEveryHand()
    {
        var shots = PlayAsTheWindowDoes(SessionFile("tutorial.session"));
        Assert.All(TutorialSaves.Chain, t => Assert.True(TutorialController.Instance!.IsStepCompleted(t), t.ToString()));
        Assert.Equal(7, shots.Count(s => s.Contains("-hand-on-", StringComparison.Ordinal)));
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
    }

    [Fact]
    public void DailySessionClaimsTwoDaysOfRewardsAndWearsTheNewSkin()
    {
        // Its first lines put the mid-game save in the data directory and move its clock a day back.
        var shots = PlayAsTheWindowDoes(SessionFile("daily.session"));
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
        Assert.Equal(7, shots.Count);
        var daily = ManureManor.Game.DailyRewards.DailyRewardsController.Instance!;
        Assert.Equal(3, daily.UnlockedDailyPoopGuids.Count);
        Assert.Equal(daily.UnlockedDailyPoopGuids[1], daily.SelectedDailyPoopGuid);
        // The mid-game farm had two special plots; each day brought one more.
        Assert.Equal(4, Farms.Farms.Count(f => f.AnimalData?.IsSpecialAnimal == true));
    }

    /// <summary>Every script of the folder, new ones too: the folder is read when the tests are found.</summary>
    public static TheoryData<string> SessionScripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(SessionsDirectory, "*.session").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory, MemberData(nameof(SessionScripts))]
    public void EverySessionScriptPlaysToItsEndWithNoStepStuckOrFailed(string name)
    {
        PlayAsTheWindowDoes(SessionFile(name));
        var failed = Logs.Where(l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal)).Select(l => l.text).ToList();
        Assert.True(failed.Count == 0, name + ":\n" + string.Join('\n', failed));
    }

    [Fact]
    public void DumpWritesEveryShownTextWithItsPathAndLeavesHiddenOnesOut()
    {
        Boot();
        Entry.PlayScript(Script("dump\nclick top.optionsButton\ndump\nquit"));
        StepUntil(() => Application.QuitRequested, 10, "the script played");
        var lines = Logs.Select(l => l.text).Where(t => t.StartsWith("[SCRIPT] dump ", StringComparison.Ordinal)).ToList();
        int second = lines.FindIndex(t => t.StartsWith("[SCRIPT] dump at line 3:", StringComparison.Ordinal));
        Assert.True(second > 0, string.Join('\n', lines));
        var before = lines[..second];
        var after = lines[second..];
        // Plots share their objects' names: each path says which plot it is.
        Assert.Contains("[SCRIPT] dump HUD/TopBar/Gold 0", before);
        Assert.Contains("[SCRIPT] dump Farms/FarmPlot[2]/UIFarmPanel/Buy/BuyButton/Content/Price 240", before);
        Assert.DoesNotContain(before, t => t.Contains("UIOptionsView", StringComparison.Ordinal));
        Assert.Contains("[SCRIPT] dump UIOptionsView/Panel/LanguageButton/Content/Text Language: English", after);
        Assert.Equal($"[SCRIPT] dump at line 1: {before.Count - 1} texts shown", before[0]);
    }

    [Theory]
    [InlineData("expect HUD/TopBar/Gold 0", null)]
    // The end of a path is enough; the text may hold spaces.
    [InlineData("expect TopBar/PlayerLevel   Level 1", null)]
    [InlineData("expect FarmPlot[2]/UIFarmPanel/Buy/BuyButton/Content/Price 240", null)]
    [InlineData("expect HUD/TopBar/Gold 10", "[SCRIPT] line 1: expected '10' at HUD/TopBar/Gold, but it shows '0'; going on")]
    [InlineData("expect TopBar/PlayerLevel Level", "[SCRIPT] line 1: expected 'Level' at TopBar/PlayerLevel, but it shows 'Level 1'; going on")]
    [InlineData("expect Bar/Gold 0", "[SCRIPT] line 1: expected '0' at Bar/Gold, but nothing is shown there; going on")]
    // The options are closed: their texts are not on the screen.
    [InlineData("expect UIOptionsView/Panel/Ribbon/Title Options", "[SCRIPT] line 1: expected 'Options' at UIOptionsView/Panel/Ribbon/Title, but nothing is shown there; going on")]
    public void ExpectFailsTheStepWhenTheControlDoesNotShowTheText(string line, string? warning)
    {
        Boot();
        Entry.PlayScript(Script(line + "\nquit"));
        StepUntil(() => Application.QuitRequested, 5, "the script played");
        var warnings = Logs.Where(l => l.level == LogLevel.Warning).Select(l => l.text);
        if (warning is null) Assert.Empty(warnings);
        else Assert.Equal(warning, Assert.Single(warnings));
    }

    [Fact]
    public void AScriptsLimitCountsGameTimeNotTheStallsOfASlowMachine()
    {
        Boot();
        Entry.PlayScript(Script("until bought 9 1\nquit"));
        // A stall the length of the limit between frames: real time runs past it, game time does not.
        Frames(1);
        Runtime.PassRealTime(5);
        Frames(30);
        Assert.False(Application.QuitRequested);
        StepUntil(() => Application.QuitRequested, 3, "the limit ran out");
        Assert.Contains(Logs, l => l.text == "[SCRIPT] line 1: not within 1 s: bought 9; going on");
    }

    [Fact]
    public void MissingSaveSessionOpensTheBackupsFarmUnderItsNotice()
    {
        // Its first line starts from a data directory with no save and a backup of the mid-game farm.
        var shots = PlayAsTheWindowDoes(SessionFile("missing-save.session"));
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
        Assert.Equal(["missing-save-notice.png"], shots);
        var notice = Runtime.FindFirst<UISaveNoticeView>()!;
        Assert.True(notice.IsVisible);
        Assert.StartsWith("Your save was missing", notice.Text);
        Assert.Equal(5, Game.Level);
    }

    [Fact]
    public void SavesSessionRestoresExportsStartsAfreshAndImportsTheExportBack()
    {
        // Its first lines put the mid-game save in the data directory and move its clock twenty minutes back.
        var shots = PlayAsTheWindowDoes(SessionFile("saves.session"));
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
        Assert.Equal(8, shots.Count);
        Assert.Contains(Logs, l => l.text.StartsWith("[SAVE] loading the backup", StringComparison.Ordinal));
        Assert.Contains(Logs, l => l.text == "[SAVE] loading the farm imported from the clipboard");
        // The farm imported is the mid-game one exported before the new farm, not the new farm.
        Assert.Equal(5, Game.Level);
    }

    [Fact]
    public void KeyboardSessionPlaysTheMidGameFarmWithKeysOnly()
    {
        // Its first lines put the mid-game save in the data directory and move its clock twenty minutes back.
        var shots = PlayAsTheWindowDoes(SessionFile("keyboard.session"));
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
        Assert.Equal(6, shots.Count);
        // The save had plot 3 at level 5 and the warehouse at 4.
        Assert.Equal(15, Farms.Farms[2].Level);
        Assert.Equal(5, Warehouse.Level);
        Assert.True(Game.IsRainbowBonusActive && Game.IsDiarrheaBonusActive);
        Assert.False(View<UIKeysView>().IsVisible());
    }

    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("wait\n", "line 1: 'wait' needs 1 argument(s)")]
    [InlineData("# fine\nwait soon", "line 2: 'soon' is not a number")]
    public void ABadScriptNamesTheLine(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() =>
        {
            foreach (var c in SessionCommand.Parse(text)) if (c.Verb == "wait") c.Number(0);
        });
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void TheScriptPressesAControlWhereAndWhenTheTestsDo()
    {
        Boot();
        var log = new GameObject("pointer log").AddComponent<PointerLog>();
        var options = View<UIOptionsViewController>();
        Click(UITopViewController.Instance!.OptionsButton);
        Assert.True(options.IsVisible());
        var byTest = log.Presses();
        Click(options.CloseButton);
        StepUntil(() => !options.IsVisible(), 2, "the options closed");

        log.Seen.Clear();
        Entry.PlayScript(Script("click top.optionsButton\nquit"));
        StepUntil(() => Application.QuitRequested, 5, "the script played");
        Assert.True(options.IsVisible());
        Assert.Equal(byTest, log.Presses());
    }

    [Theory]
    [InlineData("until ready top.noSuchButton 0.5\nquit", "[SCRIPT] line 1: not within 0.5 s: ready top.noSuchButton; going on")]
    [InlineData("wait 0.1\nclick top.noSuchButton\nquit", "[SCRIPT] line 2: not within 15 s: control ready: top.noSuchButton; going on")]
    [InlineData("tap car99\nquit", "[SCRIPT] line 1: not within 15 s: car99 on the map; going on")]
    [InlineData("scroll farm99\nquit", "[SCRIPT] line 1: nothing to scroll to: farm99; going on")]
    public void AStuckCommandIsLoggedWithItsLineAndTheScriptGoesOn(string text, string warning)
    {
        Boot();
        Entry.PlayScript(Script(text));
        StepUntil(() => Application.QuitRequested, 30, "the script reached its end");
        Assert.Equal(warning, Assert.Single(Logs, l => l.level == LogLevel.Warning).text);
    }

    [Fact]
    public void ControlNamesIgnoreTheCaseOfTheirField()
    {
        Boot();
        var options = View<UIOptionsViewController>();
        foreach (var name in new[] { "closeButton", "CloseButton", "CLOSEBUTTON" })
            Assert.Same(options.CloseButton, PlayTargets.FindButton("view.UIOptionsViewController." + name));
        Assert.Same(options.btnAudio, PlayTargets.FindButton("view.UIOptionsViewController.BtnAudio"));
        Assert.Null(PlayTargets.FindButton("view.UIOptionsViewController.closeButon"));
    }

    /// <summary>
    /// Plays a script as the window's host does: its opening lines set the data directory up before the game
    /// starts, every frame is a fixed step, time in the background passes as the host lets it. Returns the
    /// names of the screenshots it asked for; the script must reach its quit.
    /// </summary>
    List<string> PlayAsTheWindowDoes(string script)
    {
        // A script that says it wants developer mode gets it, as the window would with --developer.
        if (DevScriptCommand.IsWanted(SessionCommand.Parse(File.ReadAllText(script)))) GameEntry.RunAsDeveloper();
        try
        {
            GameEntry.SetStage(script);
            // The window the script asks for, as the host would open it: the game in its middle, panels beside it.
            if (GameEntry.ScriptWindowSize(script)?.Split('x') is [var width, var height])
            {
                int w = int.Parse(width, System.Globalization.CultureInfo.InvariantCulture), h = int.Parse(height, System.Globalization.CultureInfo.InvariantCulture);
                var area = GameArea.Fit(w, h);
                Screen.SetSize(area.Width, area.Height, window: new Rect(-area.X, -area.Y, w, h));
            }
            Rng.Seed(7);
            Runtime = new Runtime { RethrowFailures = true };
            Entry = GameEntry.Start(Runtime);
            Entry.PlayScript(script);
            var shots = new List<string>();
            // Far past the longest script: one that never quits fails here rather than hanging the run.
            const float limit = 30 * 60;
            for (float played = 0; played < limit && !Application.QuitRequested; played += GameEntry.ScriptStepSeconds)
            {
                Runtime.Step(GameEntry.ScriptStepSeconds);
                while (Entry.TakeScreenshotRequest() is string s) shots.Add(Path.GetFileName(s));
                if (Entry.TakeBackgroundRequest() is > 0 and var away)
                {
                    Runtime.SetPaused(true);
                    Runtime.PassRealTime(away);
                    Runtime.SetPaused(false);
                }
            }
            Assert.True(Application.QuitRequested, $"{Path.GetFileName(script)} did not reach its quit within {limit} s of game time");
            return shots;
        }
        finally { ManureManor.Game.DevTools.DeveloperMode.IsOn = false; }
    }

    /// <summary>
    /// Writes the text where PlayScript can read it and returns the path; a second call in the same
    /// test overwrites the first script.
    /// </summary>
    string Script(string text)
    {
        Directory.CreateDirectory(DataDir);
        string path = Path.Combine(DataDir, "test.session");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Every pointer event the game sees, with the frame it came in.</summary>
    sealed class PointerLog : Component
    {
        public readonly List<(int Frame, PointerEvent Event)> Seen = new();

        /// <summary>
        /// Input is read in every frame, and the frame number is kept so that the timing of two
        /// presses can be compared as well as their place.
        /// </summary>
        protected override void Update()
        {
            foreach (var e in Input.PointerEvents) Seen.Add((Time.FrameCount, e));
        }

        /// <summary>Phase, place and frames after the first event: what two presses must share.</summary>
        public List<(PointerPhase, System.Numerics.Vector2, int)> Presses() =>
            Seen.Select(s => (s.Event.Phase, s.Event.Position, s.Frame - Seen[0].Frame)).ToList();
    }
}
