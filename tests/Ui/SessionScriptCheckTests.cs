/*
 * Feeds script text through SessionCommand.Parse and SessionScriptCheck.Validate without starting
 * the game, and pins what is refused and in which words. Two theories pair bad scripts with the
 * exact message expected, one with developer mode on throughout and one that sets it per row. Two
 * facts cover the accepting side: a script of valid developer lines, and the session files in the
 * sessions folder. Validate also takes a script path, because fixture names are looked up from
 * that script's folder.
 */
using ManureManor.Game.UI.Script;

namespace ManureManor.Tests.Ui;

/// <summary>A session script is checked whole before it runs: the first bad line stops it, named.</summary>
public class SessionScriptCheckTests
{
    [Theory]
    [InlineData("wait abc", "line 1: 'abc' is not a number")]
    [InlineData("log ok\nspeed fast", "line 2: 'fast' is not a number")]
    [InlineData("wait -1", "line 1: '-1' is below 0")]
    [InlineData("until rain", "line 1: unknown condition 'rain'")]
    [InlineData("until money>= lots", "line 1: 'lots' is not a number")]
    [InlineData("until animals 2", "line 1: 'until' needs 3 argument(s)")]
    [InlineData("until bought 2 soon", "line 1: 'soon' is not a number")]
    [InlineData("until visible", "line 1: 'until' needs 2 argument(s)")]
    [InlineData("until bought 2 10 20", "line 1: 'until bought' takes at most 2 argument(s) and a time")]
    [InlineData("ads sometimes", "line 1: 'sometimes' is not an ads mode")]
    [InlineData("ads watch:x", "line 1: 'watch:x' is not an ads mode")]
    [InlineData("\n\nclick", "line 3: 'click' needs 1 argument(s)")]
    [InlineData("screenshot", "line 1: 'screenshot' needs 1 argument(s)")]
    [InlineData("away 7h\nwait 1\naway 2h", "line 3: 'away' belongs at the top of a script, before the game starts")]
    [InlineData("away soon", "line 1: 'soon' is not a duration such as 7h12m")]
    [InlineData("tutorial on", "line 1: 'tutorial on' is not known; 'tutorial off' is")]
    [InlineData("until hand soon", "line 1: 'soon' is not a number")]
    [InlineData("key", "line 1: 'key' needs 1 argument(s)")]
    [InlineData("key alt+u", "line 1: 'alt+u' is not a key such as 3, u or shift+u")]
    [InlineData("wait 1\nkey shift+", "line 2: 'shift+' is not a key such as 3, u or shift+u")]
    [InlineData("expect top.money", "line 1: 'expect' needs 2 argument(s)")]
    [InlineData("wait 1\nwindow 1920x1080", "line 2: 'window' belongs at the top of a script, before the window opens")]
    [InlineData("window wide", "line 1: 'window' takes one size such as 1920x1080")]
    [InlineData("window 1920x", "line 1: 'window' takes one size such as 1920x1080")]
    [InlineData("window 1920x1080 2560x1080", "line 1: 'window' takes one size such as 1920x1080")]
    [InlineData("wait 1\nstart-from midgame", "line 2: 'start-from' belongs at the top of a script, once and before any 'away', before the game starts")]
    [InlineData("away 1h\nstart-from midgame", "line 2: 'start-from' belongs at the top of a script, once and before any 'away', before the game starts")]
    [InlineData("start-from midgame\nstart-from damaged-plot", "line 2: 'start-from' belongs at the top of a script, once and before any 'away', before the game starts")]
    [InlineData("start-from", "line 1: 'start-from' takes one fixture name")]
    [InlineData("start-from midgame damaged-plot", "line 1: 'start-from' takes one fixture name")]
    [InlineData("start-from ../fixtures/midgame", "line 1: '../fixtures/midgame' is not a fixture name (letters, digits, '-' and '_' only)")]
    [InlineData("start-from ..", "line 1: '..' is not a fixture name (letters, digits, '-' and '_' only)")]
    [InlineData("start-from /tmp", "line 1: '/tmp' is not a fixture name (letters, digits, '-' and '_' only)")]
    [InlineData("start-from no-such-farm", "line 1: no fixture 'no-such-farm' (looked for fixtures/no-such-farm and tests/fixtures/no-such-farm beside and above the script and the current folder)")]
    [InlineData("start-from midgame\naway 1h\nwait 1\naway 2h", "line 4: 'away' belongs at the top of a script, before the game starts")]
    // Values that read as numbers but that the game cannot run: infinity spins a tween for ever, and more.
    [InlineData("log ok\nspeed 1e39", "line 2: '1e39' is more than 100")]
    [InlineData("speed NaN", "line 1: 'NaN' is not a number")]
    [InlineData("background 1e30", "line 1: '1e30' is more than 8760")]
    [InlineData("away 99999999h", "line 1: '99999999h' is longer than ten years away")]
    [InlineData("wait 1e9", "line 1: '1e9' is more than 3600")]
    [InlineData("until bought 2 1e20", "line 1: '1e20' is more than 3600")]
    public void TheFirstBadLineIsNamed(string script, string message)
    {
        // Developer mode is on so that a refusal for lacking it cannot hide the expected error.
        // Parse runs inside the lambda as well, so a FormatException from either stage satisfies
        // the test.
        var e = Assert.Throws<FormatException>(() => SessionScriptCheck.Validate(SessionCommand.Parse(script), ScriptInSessions, developer: true));
        // Compares the whole message, so rewording one in the checker means changing its row here.
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// With the flag false, a script is refused for wanting developer mode, even when it only
    /// clicks a control under "dev." and has no 'dev' line. With it true, the lines get as far as
    /// their own checks. Here the counts differ by message: "dev animal" needs 2 because 'animal'
    /// itself counts, while "dev day now" takes at most 0 because only what follows 'day' does.
    /// </summary>
    [Theory]
    [InlineData("wait 1\ndev day", false, "line 2: 'dev' commands need the game started with --developer")]
    [InlineData("click dev.level", false, "line 1: the developer panel needs the game started with --developer")]
    [InlineData("developer\nwait 1", false, "line 1: this script wants the game started with --developer")]
    [InlineData("log x\ndeveloper", true, "line 2: 'developer' belongs at the top of a script, before the game starts")]
    [InlineData("dev", true, "line 1: 'dev' needs 1 argument(s)")]
    [InlineData("dev fly", true, "line 1: unknown dev command 'fly'")]
    [InlineData("dev money lots", true, "line 1: 'lots' is not an amount of money such as 1e6")]
    [InlineData("dev money -5", true, "line 1: '-5' is not an amount of money such as 1e6")]
    [InlineData("dev level 0", true, "line 1: 'dev level' adds at least 1 level")]
    [InlineData("dev level 2 3", true, "line 1: 'dev level' takes at most 1 argument(s)")]
    [InlineData("dev plots some", true, "line 1: 'dev plots some' is not known; 'dev plots' or 'dev plots all' is")]
    [InlineData("dev boost turbo", true, "line 1: 'dev boost turbo' is not known; speed or profit is")]
    [InlineData("dev away soon", true, "line 1: 'soon' is not a duration such as 7h12m")]
    [InlineData("dev animal", true, "line 1: 'dev' needs 2 argument(s)")]
    [InlineData("dev day now", true, "line 1: 'dev day' takes at most 0 argument(s)")]
    public void DevLinesPassOnlyInDeveloperModeAndAreCheckedWhole(string script, bool developer, string message)
    {
        var e = Assert.Throws<FormatException>(() => SessionScriptCheck.Validate(SessionCommand.Parse(script), ScriptInSessions, developer));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// The accepting counterpart of the theory above. Validate reports trouble only by throwing, so
    /// its plain call is the check.
    /// </summary>
    [Fact]
    public void EveryDevCommandReadsInDeveloperMode()
    {
        // 'developer' and 'away' come first because both are refused once an ordinary command has
        // run.
        var script = "developer\naway 2h\ndev money\ndev money 1e6\ndev level 9\ndev bar\ndev plots\ndev plots all\ndev timers\ndev animals\n" +
                     "dev daily\ndev animal unicorn\ndev skin gold\ndev boost speed\ndev boost profit\ndev goldpoop\ndev rate\ndev day\n" +
                     "dev away 8h\ndev panel\ndev status\ndev overlay";
        var commands = SessionCommand.Parse(script);
        Assert.True(DevScriptCommand.IsWanted(commands));
        SessionScriptCheck.Validate(commands, ScriptInSessions, developer: true);
        // Using a 'dev' command is not the same as asking for the mode: without a 'developer' line
        // the script does not count as wanting it. The next assertion shows that the line may
        // stand behind other opening lines.
        Assert.False(DevScriptCommand.IsWanted(SessionCommand.Parse("wait 1\ndev day")));
        Assert.True(DevScriptCommand.IsWanted(SessionCommand.Parse("start-from midgame\naway 1h\ndeveloper\ndev day")));
    }

    [Fact]
    public void EveryShippedSessionPassesAndCheckingLeavesTheAdsSettingsAsTheyWere()
    {
        // These settings are static and outlive a single check, so they are read before the loop
        // and compared after it. A check that applied an 'ads' line instead of only reading it
        // could change how later scripts play.
        var outcome = ManureManor.Game.Services.SponsoredBreakSettings.Outcome;
        var seconds = ManureManor.Game.Services.SponsoredBreakSettings.Seconds;
        var files = Directory.GetFiles(SessionScriptTests.SessionsDirectory, "*.session");
        // Without this, an empty folder would run the loop zero times and pass.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var commands = SessionCommand.Parse(File.ReadAllText(file));
            // Each script is checked under its own path, so its fixtures resolve from where it
            // lies, and in developer mode only if it asks for that. A failure surfaces as the
            // FormatException itself, which names the line but not the file.
            SessionScriptCheck.Validate(commands, file, DevScriptCommand.IsWanted(commands));
        }
        Assert.Equal(outcome, ManureManor.Game.Services.SponsoredBreakSettings.Outcome);
        Assert.Equal(seconds, ManureManor.Game.Services.SponsoredBreakSettings.Seconds);
    }

    // Fixtures are looked for from the script's folder, so the checked lines sit where the shipped scripts do.
    static string ScriptInSessions => SessionScriptTests.SessionFile("checked.session");
}
