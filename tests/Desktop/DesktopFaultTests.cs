/*
 * Runs the real desktop program in a data directory of its own and puts it under faults, then
 * judges it by exit code, printed lines and the files it leaves. StartLoaded is for tests that act
 * on a running game: it returns once the farm has loaded, after which the test sends a signal,
 * kills the process or starts a second one. The other tests use DesktopProcess.Run with a few
 * frames and look at the finished run. Many start from the mid-game save that CopyMidGame lays
 * down, so that any change to it can be seen.
 */
using System.Diagnostics;
using ManureManor.Game.Foundation.Save;
using ManureManor.Tests.Foundation;
using ManureManor.Tests.World;

namespace ManureManor.Tests.Desktop;

/// <summary>The desktop program under faults: signals, a second copy, bad scripts and flags, a script staged over a farm, the log file against the terminal, a full log, restoring a backup.</summary>
public sealed class DesktopFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a save, a lock or a
    /// log.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "mm-desktop-" + Guid.NewGuid().ToString("N"));

    string SavePath => Path.Combine(dataDir, "save", "data.dat");
    string LogPath => Path.Combine(dataDir, "logs", "game.log");

    /// <summary>
    /// Call it before the game starts and once per test: File.Copy throws when the target already
    /// exists.
    /// </summary>
    void CopyMidGame()
    {
        Directory.CreateDirectory(Path.Combine(dataDir, "save"));
        File.Copy(Path.Combine(WorldSession.MidGameFixture, "save", "data.dat"), SavePath);
    }

    /// <summary>Starts the game and returns once its farm has loaded; the lines it printed keep coming into <paramref name="output"/>.</summary>
    Process StartLoaded(List<string> output, params string[] extra)
    {
        // So many frames keep the game from ending by itself before the test acts on it.
        var p = DesktopProcess.Start(new[] { "--data-dir", dataDir, "--frames", "100000" }.Concat(extra), window: true);
        var loaded = new ManualResetEventSlim();
        void OnLine(object? _, DataReceivedEventArgs e)
        {
            // A null line marks the end of the stream, not an empty line.
            if (e.Data is null) return;
            // Both streams report on background threads, so the list is locked while a line is
            // added.
            lock (output) output.Add(e.Data);
            if (e.Data.Contains("EverythingLoaded", StringComparison.Ordinal)) loaded.Set();
        }
        p.OutputDataReceived += OnLine;
        p.ErrorDataReceived += OnLine;
        // Both streams have to be read all the time; a pipe nobody empties fills up and would
        // block the game on its next write.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        Assert.True(loaded.Wait(TimeSpan.FromSeconds(90)), "the farm did not load: " + string.Join('\n', output));
        return p;
    }

    /// <summary>
    /// Process.Kill cannot send a chosen signal, so the system's kill command does it. The wait is
    /// for that command, not for the game, so callers must wait for the game themselves.
    /// </summary>
    static void Signal(Process p, string name)
    {
        using var kill = Process.Start("kill", $"-{name} {p.Id}")!;
        kill.WaitForExit();
    }

    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void ASignalSavesAndQuitsAsTheCloseButtonDoes(string signal)
    {
        CopyMidGame();
        // Kept to show later that the quit really wrote the farm and did not just leave the old
        // file in place.
        var before = File.ReadAllText(SavePath);
        var output = new List<string>();
        using var p = StartLoaded(output);
        Signal(p, signal);
        Assert.True(p.WaitForExit(60_000), "the game did not quit on SIG" + signal);
        Assert.Equal(0, p.ExitCode);
        Assert.NotEqual(before, File.ReadAllText(SavePath));
        Assert.Contains($"[APP] SIG{signal} received: saving and quitting", File.ReadAllText(LogPath));
        // Backups are listed newest first, so entry 0 is the one made last, and it must hold the
        // very save the quit wrote.
        Assert.Equal(File.ReadAllText(SavePath), File.ReadAllText(SaveBackups.List(dataDir)[0].Path));
    }

    // The farm the backup holds opens, and the game still saves and quits on a signal.
    [DisplayTheory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("200 MB file")]
    public void ASaveThatIsNoPlainFileOpensTheBackupAndTheGameStillQuitsOnASignal(string kind)
    {
        var backups = SaveBackups.DirectoryFor(dataDir);
        Directory.CreateDirectory(backups);
        // The name carries the date and time that the backup list is ordered and shown by.
        File.Copy(Path.Combine(WorldSession.MidGameFixture, "save", "data.dat"), Path.Combine(backups, "data-20261222-205418.dat"));
        Directory.CreateDirectory(Path.Combine(dataDir, "save"));
        // Reading any of these as a save would block, never end or take in far too much, so the
        // game has to look at the kind and size of the file first.
        SpecialFiles.Make(SavePath, kind);
        var output = new List<string>();
        using var p = StartLoaded(output);
        Signal(p, "TERM");
        Assert.True(p.WaitForExit(60_000), "the game did not quit on SIGTERM");
        Assert.Equal(0, p.ExitCode);
        // The mid-game farm is at level 5. Finding that at the save path shows that the backup was
        // loaded and that quitting put a readable save where the odd file stood.
        Assert.Contains("\"Key\":\"level\",\"Value\":5", SaveSettings.Load()!.Decrypt(File.ReadAllText(SavePath)));
        Assert.Contains("loading the backup", File.ReadAllText(LogPath));
    }

    // A main thread stuck where the frame loop never comes round (here on a pipe in place of the window's
    // file) cannot obey the signal: the process ends all the same, without saving.
    [DisplayFact]
    public void AGameStuckBeforeItsFirstFrameStillEndsOnASignal()
    {
        CopyMidGame();
        var before = File.ReadAllText(SavePath);
        // Opening a pipe for reading blocks until somebody opens it for writing, and here nobody
        // does.
        SpecialFiles.Make(Path.Combine(dataDir, "window.json"), "pipe");
        var p = DesktopProcess.Start(new[] { "--data-dir", dataDir, "--frames", "100000" }, window: true);
        var started = new ManualResetEventSlim();
        // StartLoaded would wait in vain, since this game never gets as far as its farm; the line
        // printed at startup is the latest sign to wait for.
        p.OutputDataReceived += (_, e) => { if (e.Data?.Contains("starting; data in", StringComparison.Ordinal) == true) started.Set(); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        Assert.True(started.Wait(TimeSpan.FromSeconds(90)), "the game did not start");
        Signal(p, "TERM");
        Assert.True(p.WaitForExit(60_000), "the stuck game did not end on SIGTERM");
        // 128 plus 15, the number of SIGTERM: the usual exit code of a process ended by that
        // signal, unlike the 0 of an orderly quit.
        Assert.Equal(143, p.ExitCode);
        Assert.Contains("did not quit within", File.ReadAllText(LogPath));
        // Nothing was loaded yet, so a save written now could only have damaged the farm on disk.
        Assert.Equal(before, File.ReadAllText(SavePath));
        p.Dispose();
    }

    [WindowFact]
    public void ASecondCopyOnTheSameDataDirectoryExits2WithoutTouchingTheSaveOrTheLog()
    {
        CopyMidGame();
        var output = new List<string>();
        using var first = StartLoaded(output);
        try
        {
            // The terminal hears of the farm a moment before the log file does.
            var loadedInFile = Task.Run(async () =>
            {
                while (!DesktopProcess.ReadShared(LogPath).Contains("EverythingLoaded", StringComparison.Ordinal)) await Task.Delay(20);
            });
            // The log is compared byte for byte below, so the first game's own loading line must
            // be in the file before the copy is taken.
            Assert.True(loadedInFile.Wait(TimeSpan.FromSeconds(60)), "the log file never said the farm loaded");
            var save = File.ReadAllBytes(SavePath);
            var log = File.ReadAllBytes(LogPath);
            // It would run for five frames if it were let in, so a broken lock shows as exit code
            // 0 and not as a test that hangs.
            var second = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--frames", "5" }, window: true);
            Assert.Equal(2, second.ExitCode);
            Assert.Contains("is already open", second.StdErr);
            Assert.Equal(save, File.ReadAllBytes(SavePath));
            Assert.Equal(log, File.ReadAllBytes(LogPath));
        }
        finally
        {
            // The first game would go on for its 100000 frames, so it is ended even when a check
            // fails, and before Dispose deletes its directory.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    [WindowFact]
    public void TheLockOfAKilledGameDoesNotBlockTheNextStart()
    {
        var output = new List<string>();
        using (var first = StartLoaded(output))
        {
            // A killed process gets no chance to clean up, so the lock file stays behind.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
        // Without this check the test could pass just because the file was gone. What bars a
        // second copy is a running game's hold on the file, not the file itself.
        Assert.True(File.Exists(Path.Combine(dataDir, "manure-manor.lock")));
        var next = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--frames", "5" }, window: true);
        Assert.Equal(0, next.ExitCode);
    }

    // A disk remounted read-only after errors fails the same way: the lock cannot be made, but nobody else holds it.
    [WindowFact]
    public void ALockFileThatCannotBeMadeIsNoOtherCopyAndTheGameRunsOn()
    {
        Directory.CreateDirectory(dataDir);
        // The link points into a directory that does not exist, so creating the file through it
        // fails even for a user who may write anywhere.
        File.CreateSymbolicLink(Path.Combine(dataDir, "manure-manor.lock"), Path.Combine(dataDir, "gone", "manure-manor.lock"));
        var r = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--frames", "3" }, window: true);
        Assert.Equal(0, r.ExitCode);
        Assert.DoesNotContain("is already open", r.StdErr);
        Assert.Contains("cannot lock the data directory", r.StdErr);
    }

    [Theory]
    [InlineData("wait abc", "line 1: 'abc' is not a number")]
    [InlineData("log start\nfly away", "line 2: unknown command 'fly'")]
    [InlineData("until rain 5", "line 1: unknown condition 'rain'")]
    [InlineData("start-from no-such-farm\nquit", "line 1: no fixture 'no-such-farm'")]
    [InlineData("start-from ../midgame\nquit", "line 1: '../midgame' is not a fixture name")]
    public void ABadScriptLineExits2BeforeTheWindowOpens(string script, string message)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, "bad.session");
        File.WriteAllText(path, script);
        var r = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--script", path }, window: false);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(message, r.StdErr);
        // No log directory means the program stopped before it had begun to write anything into
        // the data directory.
        Assert.False(Directory.Exists(Path.Combine(dataDir, "logs")));
    }

    [WindowFact]
    public void AScriptThatStartsFromAFixtureLeavesAPlayersFarmAloneAndExits2()
    {
        CopyMidGame();
        var farm = File.ReadAllText(SavePath);
        // The script lies in the data directory too, but it is the save folder that the refusal
        // names.
        var script = Path.Combine(dataDir, "stage.session");
        File.WriteAllText(script, "start-from damaged-plot\nquit");
        var r = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--script", script }, window: true);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"--script: start-from: '{dataDir}' already holds a farm (save/)", r.StdErr);
        Assert.Equal(farm, File.ReadAllText(SavePath));
    }

    [WindowFact]
    public void AnUnknownLanguageAndAFileThatIsNoFontWarnAndFallBack()
    {
        Directory.CreateDirectory(dataDir);
        var notAFont = Path.Combine(dataDir, "font.ttf");
        // The name ends in .ttf but the content is text, so the file has to be judged by what is
        // in it.
        File.WriteAllText(notAFont, "hello, I am text");
        var r = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--frames", "3", "--lang", "xx", "--font", notAFont }, window: true);
        // A wrong choice of language or font is only warned about, while a malformed argument ends
        // the program with 2.
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("--lang: the game has no texts in 'xx'", r.StdErr);
        Assert.Contains($"--font: '{notAFont}' is not a TrueType or OpenType font; using the default font", r.StdErr);
    }

    [WindowFact]
    public void TheLogFileHoldsWhatTheTerminalWasToldInOrderFromTheFirstLine()
    {
        // The language warning comes before the window opens, while the log file may still be opening.
        Directory.CreateDirectory(dataDir);
        var r = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--frames", "3", "--lang", "xx" }, window: true);
        Assert.Equal(0, r.ExitCode);
        // "2027-01-02 23:03:41.529 INFO text": the text after the stamp and the level.
        var logged = File.ReadAllLines(LogPath).Select(l => (Level: l.Split(' ')[2], Text: l[(l.IndexOf(' ', 24) + 1)..])).ToList();
        // Blank lines and the spaces around a line are dropped, so the comparison is about text
        // and order alone.
        static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Raylib's own lines on the terminal are not the game's log.
        var told = Lines(r.StdOut).Where(l => !l.StartsWith("WARNING: ", StringComparison.Ordinal) && !l.StartsWith("INFO: ", StringComparison.Ordinal));
        // On the terminal a warning carries a prefix; in the file the level column says the same,
        // so the prefix is cut off before comparing.
        var warned = Lines(r.StdErr).Where(l => l.StartsWith("[warning] ", StringComparison.Ordinal)).Select(l => l["[warning] ".Length..]);
        Assert.StartsWith("Manure Manor ", logged[0].Text, StringComparison.Ordinal);
        // Ordinary lines and warnings reach the terminal on two streams whose order against each
        // other is unknown, so each kind is compared with its own level in the file.
        Assert.Equal(told, logged.Where(l => l.Level == "INFO").Select(l => l.Text));
        Assert.Equal(warned, logged.Where(l => l.Level == "WARN").Select(l => l.Text));
        // Two empty lists would be equal as well; this makes sure at least the language warning
        // went both ways.
        Assert.Contains(warned, w => w.StartsWith("--lang: ", StringComparison.Ordinal));
    }

    [WindowFact]
    public void AFullLogRollsOverAndOnlyAFewOldOnesAreKept()
    {
        var logs = Path.Combine(dataDir, "logs");
        Directory.CreateDirectory(logs);
        // 1 << 20 is 1,048,576 characters, and with the newline the file is just over one mebibyte
        // before the first start.
        File.WriteAllText(LogPath, new string('x', 1 << 20) + "\n");
        // Six starts each find a full log, which is twice as many as the old files that may
        // remain.
        for (int run = 0; run < 6; run++)
        {
            var r = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--frames", "3" }, window: true);
            Assert.Equal(0, r.ExitCode);
            // Each run fills the next file to its limit, so the next start rolls again.
            // The game's own log files; the analytics file beside them is not one of them.
            var newest = Directory.GetFiles(logs, "game*.log").OrderBy(File.GetLastWriteTimeUtc).Last();
            // The run's own log is always game.log, where the README says it is.
            Assert.Equal(LogPath, newest);
            Assert.Contains("starting; data in", File.ReadAllText(LogPath));
            // Added after the checks, so the run's own lines have been read before the file is
            // filled up.
            File.AppendAllText(newest, new string('y', 1 << 20) + "\n");
        }
        var files = Directory.GetFiles(logs, "game*.log");
        // Three old files and the current one remain; the others were dropped on the way.
        Assert.Equal(new[] { "game.1.log", "game.2.log", "game.3.log", "game.log" }, files.Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // A file holds a run's own lines plus the mebibyte added here, so two mebibytes and some
        // slack is a generous limit that a log which never rolled would go over.
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 0, (2 << 20) + 100_000));
    }

    [WindowFact]
    public void RestoreListsTheBackupsAndLoadsTheChosenOneKeepingTheCurrentSave()
    {
        CopyMidGame();
        var backups = SaveBackups.DirectoryFor(dataDir);
        Directory.CreateDirectory(backups);
        var cipher = SaveSettings.Load()!;
        // Encrypted with the game's own cipher so that it loads as a real save. Level 2 tells it
        // apart from the current farm, which is at level 5.
        var older = cipher.Encrypt("{\"FileName\":\"data\",\"DataObjects\":[{\"Key\":\"level\",\"Value\":2}]}");
        // The list is ordered by the time in the name, newest first: 2 December becomes number 1
        // and 1 December number 2.
        File.WriteAllText(Path.Combine(backups, "data-20261201-100000.dat"), older);
        File.WriteAllText(Path.Combine(backups, "data-20261202-100000.dat"), File.ReadAllText(SavePath));

        // Without a number the option only lists the backups and ends, so it needs no window.
        var list = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--restore" }, window: false);
        Assert.Equal(0, list.ExitCode);
        Assert.Contains("1  2026-12-02", list.StdOut);
        Assert.Contains("2  2026-12-01", list.StdOut);

        var current = File.ReadAllText(SavePath);
        // The number is out of range: the run must stop there and not go on with the current farm
        // or the nearest backup.
        var none = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--restore", "7", "--frames", "3" }, window: true);
        Assert.Equal(2, none.ExitCode);
        Assert.Contains("there is no backup 7", none.StdErr);
        Assert.Equal(current, File.ReadAllText(SavePath));

        // Dated before the other two, so it becomes number 3 and leaves their numbers as they
        // were.
        File.WriteAllText(Path.Combine(backups, "data-20261130-100000.dat"), "spoilt");
        var spoilt = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--restore", "3", "--frames", "3" }, window: true);
        Assert.Equal(2, spoilt.ExitCode);
        Assert.Contains("data-20261130-100000.dat: it cannot be read as a save", spoilt.StdErr);
        // The backup has to be read before the current save is replaced; otherwise a spoilt one
        // would cost the player the farm.
        Assert.Equal(current, File.ReadAllText(SavePath));

        // Number 2 is still the level 2 backup, because the two refused runs added none of their
        // own.
        var r = DesktopProcess.Run(new[] { "--data-dir", dataDir, "--restore", "2", "--frames", "3" }, window: true);
        Assert.Equal(0, r.ExitCode);
        // The replaced save is kept beside the new one under a name of its own, so a restore can
        // be undone by hand.
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(dataDir, "save"), "data.dat.before-restore-*"));
        Assert.Equal(current, File.ReadAllText(kept));
        // The game ran on for three frames after the restore and may have saved again, so the
        // level is checked and not the exact text.
        Assert.Contains("\"Key\":\"level\",\"Value\":2", cipher.Decrypt(File.ReadAllText(SavePath)));
    }

    public void Dispose()
    {
        // A test may never have made the directory, or a file in it may still be in use; failing
        // to clean up must not turn a passed test into a failed one.
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
