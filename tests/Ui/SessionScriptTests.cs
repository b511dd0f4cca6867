using ManureManor.Engine.Core;
using ManureManor.Game.UI.Script;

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
    public void FirstPlotsSession_ReachesABoughtSecondPlot_AndAsksForItsScreenshots()
    {
        Boot();
        ScriptedSession.Install(SessionFile("first-plots.session"));
        var shots = new List<string>();
        for (int i = 0; i < 60 * 400 && !Application.QuitRequested; i++)
        {
            Frames(1);
            while (ScriptedSession.TakeScreenshotRequest() is string s) shots.Add(Path.GetFileName(s));
        }
        Assert.True(Application.QuitRequested);
        Assert.True(Panel(1).FarmComponent.Farm.IsBought);
        Assert.Equal(2, Panel(0).FarmComponent.Farm.Level);
        Assert.Contains("09-warehouse-upgrade-view.png", shots);
        Assert.Equal(9, shots.Count);
        Assert.DoesNotContain(Logs, l => l.text.StartsWith("[SCRIPT] line", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("wait\n", "line 1: 'wait' needs 1 argument(s)")]
    [InlineData("# fine\nwait soon", "line 2: 'soon' is not a number")]
    public void ABadScript_NamesTheLine(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() =>
        {
            foreach (var c in SessionCommand.Parse(text)) if (c.Verb == "wait") c.Number(0);
        });
        Assert.Equal(message, e.Message);
    }
}
