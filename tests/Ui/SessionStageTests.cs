/*
 * Checks SessionStage.Apply, which takes a script holding a start-from line and puts the named
 * fixture's save under Application.PersistentDataPath. The constructor points that static path
 * into a temp folder and Dispose puts it back, so a test begins with a data directory that does
 * not exist yet. Tests seed files with Put, write a script with Script, call Apply, then compare
 * what is on disk with the fixture or the seeded text.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.UI.Script;
using ManureManor.Tests.World;

namespace ManureManor.Tests.Ui;

/// <summary>A script's start-from: the fixture lands in a new data directory or one a script set up, never on a player's farm.</summary>
public sealed class SessionStageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives each one its own folder;
    /// nothing is on disk until a helper creates it.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "mm-stage-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the path as it was before
    /// the override.
    /// </summary>
    readonly string previousDataPath = Application.PersistentDataPath;

    public SessionStageTests()
    {
        Log.ToConsole = false;
        // A subfolder of root, so a script written to root does not itself make the data directory
        // non-empty.
        Application.PersistentDataPath = Path.Combine(root, "data");
    }

    string Data(string relative) => Path.Combine(Application.PersistentDataPath, relative);

    static string Fixture(string name) => File.ReadAllText(Path.Combine(WorldSession.FixturesDirectory, name, "save", "data.dat"));

    /// <summary>
    /// Each call overwrites the same stage.session, so a test can stage twice from one path.
    /// </summary>
    string Script(string text)
    {
        Directory.CreateDirectory(root);
        string path = Path.Combine(root, "stage.session");
        File.WriteAllText(path, text);
        return path;
    }

    static void Put(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void AFixtureGoesIntoANewDataDirectoryAndAgainIntoOneItSetUpReplacingThatFarm()
    {
        // The script sits outside the repository: the fixture is found from the current folder.
        string script = Script("start-from midgame\nquit");
        SessionStage.Apply(script);
        Assert.Equal(Fixture("midgame"), File.ReadAllText(Data("save/data.dat")));
        Assert.True(File.Exists(Data(SessionStage.MarkerFile)));

        // What the last play left: its own save, backups and achievements; the next start-from begins clean.
        File.WriteAllText(Data("save/data.dat"), "played on");
        // A second file in save/ shows that the folder is emptied, not just data.dat overwritten.
        Put(Data("save/data.dat.damaged-20270101T000000Z"), "old");
        Put(Data("backups/data-20270101-000000.dat"), "played on");
        Put(Data("profile/game-services.json"), "{}");
        Put(Data("logs/game.log"), "the last run");
        // The directory holds a farm by now, yet is accepted because an earlier start-from set it
        // up.
        SessionStage.Apply(Script("start-from damaged-plot\nquit"));
        Assert.Equal(Fixture("damaged-plot"), File.ReadAllText(Data("save/data.dat")));
        Assert.Equal(["data.dat"], Directory.GetFiles(Data("save")).Select(Path.GetFileName));
        Assert.False(Directory.Exists(Data("backups")));
        Assert.False(Directory.Exists(Data("profile")));
        Assert.Equal("the last run", File.ReadAllText(Data("logs/game.log")));
    }

    [Theory]
    [InlineData("save/data.dat", "a farm (save/)")]
    [InlineData("backups/data-20270101-000000.dat", "a farm (backups/)")]
    [InlineData("save/data.dat.before-new-farm-20270101T000000Z", "a farm (save/)")]
    public void APlayersFarmIsNeverStagedOver(string held, string named)
    {
        Put(Data(held), "the player's");
        var e = Assert.Throws<InvalidOperationException>(() => SessionStage.Apply(Script("start-from midgame\naway 1h\nquit")));
        Assert.Equal($"start-from: '{Application.PersistentDataPath}' already holds {named}; a fixture goes only into an empty or new data directory (or one an earlier start-from set up), so give the script its own --data-dir", e.Message);
        Assert.Equal("the player's", File.ReadAllText(Data(held)));
        // Just the seeded file remains, so the refusal came before any marker or fixture was
        // written.
        Assert.Single(Directory.GetFiles(Application.PersistentDataPath, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AScriptKeptBesideItsOwnFixturesFindsThemThere()
    {
        // fixtures/ and sessions/ are siblings under kit/, so the lookup has to climb from the
        // script's own folder.
        Put(Path.Combine(root, "kit", "fixtures", "tiny", "save", "data.dat"), "tiny farm");
        string script = Path.Combine(root, "kit", "sessions", "tiny.session");
        Put(script, "start-from tiny\nquit");
        Assert.Null(SessionStage.FixtureProblem("tiny", script));
        SessionStage.Apply(script);
        Assert.Equal("tiny farm", File.ReadAllText(Data("save/data.dat")));
    }

    [Fact]
    public void AnUnknownFixtureIsNamedAndNothingIsWritten()
    {
        var e = Assert.Throws<InvalidOperationException>(() => SessionStage.Apply(Script("start-from no-such-farm\nquit")));
        Assert.StartsWith("start-from: no fixture 'no-such-farm'", e.Message);
        // Even the empty directory is absent: the fixture is looked up before anything is created.
        Assert.False(Directory.Exists(Application.PersistentDataPath));
    }

    public void Dispose()
    {
        Application.PersistentDataPath = previousDataPath;
        // Directory.Delete throws on a missing folder, which a test that stopped early could
        // leave.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
