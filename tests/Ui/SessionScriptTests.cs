using ManureManor.Engine.Core;
using ManureManor.Game.Tutorial;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Play;
using ManureManor.Game.UI.Script;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The session scripts the window plays, run headless: they must reach what they promise.</summary>
public class SessionScriptTests : UiFixture
{
    internal static string SessionFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "Ui", "sessions", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException(name);
    }

    [Fact]
    public void FirstPlotsSessionReachesABoughtSecondPlotAndAsksForItsScreenshots()
    {
        Boot();
        var shots = PlayToTheEnd("first-plots.session");
        Assert.True(Application.QuitRequested);
        Assert.True(Panel(1).FarmComponent.Farm.IsBought);
        Assert.Equal(2, Panel(0).FarmComponent.Farm.Level);
        Assert.Contains("09-warehouse-upgrade-view.png", shots);
        Assert.Equal(9, shots.Count);
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
    }

    [Fact]
    public void TutorialSessionFollowsTheHandThroughTheChainWithAScreenshotAtEveryHand()
    {
        Boot();
        var shots = PlayToTheEnd("tutorial.session");
        Assert.True(Application.QuitRequested);
        Assert.All(TutorialSaves.Chain, t => Assert.True(TutorialController.Instance!.IsStepCompleted(t), t.ToString()));
        Assert.Equal(7, shots.Count(s => s.Contains("-hand-on-", StringComparison.Ordinal)));
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
    }

    [Fact]
    public void DailySessionClaimsTwoDaysOfRewardsAndWearsTheNewSkin()
    {
        BootOnACopyOfTheMidGameFarm(awaySeconds: 86400);
        var shots = PlayToTheEnd("daily.session");
        Assert.True(Application.QuitRequested);
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
        Assert.Equal(7, shots.Count);
        var daily = ManureManor.Game.DailyRewards.DailyRewardsController.Instance!;
        Assert.Equal(3, daily.UnlockedDailyPoopGuids.Count);
        Assert.Equal(daily.UnlockedDailyPoopGuids[1], daily.SelectedDailyPoopGuid);
        // The mid-game farm had two special plots; each day brought one more.
        Assert.Equal(4, Farms.Farms.Count(f => f.AnimalData?.IsSpecialAnimal == true));
    }

    [Fact]
    public void MissingSaveSessionOpensTheBackupsFarmUnderItsNotice()
    {
        // As the script's first lines say: no save, a backup of the mid-game farm.
        var backups = ManureManor.Game.Foundation.Save.SaveBackups.DirectoryFor(DataDir);
        Directory.CreateDirectory(backups);
        File.Copy(Path.Combine(ManureManor.Tests.World.WorldSession.MidGameFixture, "save", "data.dat"), Path.Combine(backups, "data-20261222-205418.dat"));
        Boot();
        var shots = PlayToTheEnd("missing-save.session");
        Assert.True(Application.QuitRequested);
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
        BootOnACopyOfTheMidGameFarm(awaySeconds: 1200);
        var shots = PlayToTheEnd("saves.session");
        Assert.True(Application.QuitRequested);
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
        Assert.Equal(8, shots.Count);
        Assert.Contains(Logs, l => l.text.StartsWith("[SAVE] loading the backup", StringComparison.Ordinal));
        Assert.Contains(Logs, l => l.text == "[SAVE] loading the farm imported from the clipboard");
        // The farm imported is the mid-game one exported before the new farm, not the new farm.
        Assert.Equal(5, Game.Level);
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

    // On a copy of the mid-game save, as the scripts' first lines say.
    void BootOnACopyOfTheMidGameFarm(double awaySeconds)
    {
        Directory.CreateDirectory(Path.Combine(DataDir, "save"));
        File.Copy(Path.Combine(ManureManor.Tests.World.WorldSession.MidGameFixture, "save", "data.dat"), Path.Combine(DataDir, "save", "data.dat"));
        // The window rewinds the save before the game reads it; here the boot comes first, so rewind it now.
        AwayRewind.Apply(awaySeconds);
        Boot();
    }

    /// <summary>Plays a session script until it quits; the names of the screenshots it asked for.</summary>
    List<string> PlayToTheEnd(string session)
    {
        Entry.PlayScript(SessionFile(session));
        var shots = new List<string>();
        for (int i = 0; i < 60 * 400 && !Application.QuitRequested; i++)
        {
            Frames(1);
            while (Entry.TakeScreenshotRequest() is string s) shots.Add(Path.GetFileName(s));
            // What the window's host does with the script's time in the background.
            if (Entry.TakeBackgroundRequest() is > 0 and var away)
            {
                Runtime.SetPaused(true);
                Runtime.PassRealTime(away);
                Runtime.SetPaused(false);
            }
        }
        return shots;
    }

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

        protected override void Update()
        {
            foreach (var e in Input.PointerEvents) Seen.Add((Time.FrameCount, e));
        }

        /// <summary>Phase, place and frames after the first event: what two presses must share.</summary>
        public List<(PointerPhase, System.Numerics.Vector2, int)> Presses() =>
            Seen.Select(s => (s.Event.Phase, s.Event.Position, s.Frame - Seen[0].Frame)).ToList();
    }
}
