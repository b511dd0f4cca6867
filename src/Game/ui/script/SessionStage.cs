namespace ManureManor.Game.UI.Script;

/// <summary>
/// What a script's opening lines do to the data directory before the game reads it: "start-from NAME"
/// puts a fixture's files there, "away DURATION" moves the save's clock back. A host calls it before the
/// game starts, so the script plays the same whatever the directory held; it opens its window at the size a
/// "window WIDTHxHEIGHT" line asks for.
/// </summary>
/// <remarks>
/// A fixture never lands on a player's farm: it goes only into a directory with no save and no backups,
/// or into one an earlier start-from set up (it carries <see cref="MarkerFile"/>), which is cleared first.
/// </remarks>
public static class SessionStage
{
    /// <summary>Left in a data directory a start-from filled, so the next start-from may clear it.</summary>
    public const string MarkerFile = "script-stage.txt";

    // A player's farm: a data directory with files in these is never staged over.
    static readonly string[] farmFolders = ["save", "backups"];
    // What a start-from clears in a directory it set up itself: the farm and the achievements it earned.
    static readonly string[] stagedFolders = ["save", "backups", "profile"];

    /// <summary>Applies the opening lines of the script at <paramref name="scriptPath"/> to the data directory.</summary>
    /// <exception cref="InvalidOperationException">The directory holds a farm, or a fixture cannot be found or copied; the message says which.</exception>
    public static void Apply(string scriptPath)
    {
        foreach (var c in Opening(SessionCommand.Parse(File.ReadAllText(scriptPath))))
        {
            if (c.Verb == "start-from") StartFrom(c.Arg(0), scriptPath);
            else if (c.Verb == "away" && AwayRewind.TryParseDuration(c.Arg(0), out double seconds)) AwayRewind.Apply(seconds);
        }
    }

    /// <summary>The commands before the game starts: start-from, away, the window's size, and the line saying the script wants developer mode.</summary>
    public static IEnumerable<SessionCommand> Opening(IReadOnlyList<SessionCommand> commands) =>
        commands.TakeWhile(static c => IsOpening(c.Verb));

    /// <summary>Whether a verb belongs to a script's opening lines, which are done or read before the game starts.</summary>
    public static bool IsOpening(string verb) => verb is "start-from" or "away" or "window" or DevScriptCommand.Header;

    /// <summary>The window size a script's opening "window WIDTHxHEIGHT" line asks for, as written; none without one.</summary>
    public static string? WindowSize(string scriptPath) =>
        Opening(SessionCommand.Parse(File.ReadAllText(scriptPath))).LastOrDefault(static c => c.Verb == "window")?.Arg(0);

    /// <summary>Whether a fixture name is a plain name: letters, digits, '-' and '_', so it can only name a folder of fixtures.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(static ch => char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_');

    /// <summary>
    /// The folder of a fixture: "fixtures/NAME" or "tests/fixtures/NAME" in the script's folder or one above
    /// it (a script of the repository or one kept beside its fixtures), else the same from the current folder.
    /// </summary>
    public static string? FindFixture(string name, string scriptPath)
    {
        if (!IsPlainName(name)) return null;
        string? scriptDir = Path.GetDirectoryName(Path.GetFullPath(scriptPath));
        foreach (var start in new[] { scriptDir, Directory.GetCurrentDirectory() })
            for (var dir = start is null ? null : new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                foreach (var candidate in new[] { Path.Combine(dir.FullName, "fixtures", name), Path.Combine(dir.FullName, "tests", "fixtures", name) })
                    if (Directory.Exists(candidate)) return candidate;
        return null;
    }

    /// <summary>Why a fixture name cannot be used, or null when it names a fixture that is there.</summary>
    public static string? FixtureProblem(string name, string scriptPath)
    {
        if (!IsPlainName(name)) return $"'{name}' is not a fixture name (letters, digits, '-' and '_' only)";
        if (FindFixture(name, scriptPath) is null) return $"no fixture '{name}' (looked for fixtures/{name} and tests/fixtures/{name} beside and above the script and the current folder)";
        return null;
    }

    static void StartFrom(string name, string scriptPath)
    {
        if (FixtureProblem(name, scriptPath) is { } problem) throw new InvalidOperationException("start-from: " + problem);
        string fixture = FindFixture(name, scriptPath)!;
        string data = Application.PersistentDataPath;
        var files = Directory.GetFiles(fixture, "*", SearchOption.AllDirectories);
        bool ours = File.Exists(Path.Combine(data, MarkerFile));
        if (ours)
        {
            foreach (var folder in stagedFolders)
                if (Directory.Exists(Path.Combine(data, folder))) Directory.Delete(Path.Combine(data, folder), recursive: true);
        }
        else if (HeldFarm(data, fixture, files) is { } held)
        {
            throw new InvalidOperationException(
                $"start-from: '{data}' already holds {held}; a fixture goes only into an empty or new data directory (or one an earlier start-from set up), so give the script its own --data-dir");
        }
        try
        {
            foreach (var file in files)
            {
                string target = Path.Combine(data, Path.GetRelativePath(fixture, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target, overwrite: ours);
            }
            File.WriteAllText(Path.Combine(data, MarkerFile),
                $"This data directory was set up by a session script from the fixture '{name}'; the next start-from clears its save, backups and profile.\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"start-from: cannot copy the fixture '{name}' into '{data}': {e.Message}");
        }
        Log.Message($"[SCRIPT] the data directory starts from the fixture '{name}' ({fixture})");
    }

    // A farm of the player's: a save or backups, or any file the fixture would write over.
    static string? HeldFarm(string data, string fixture, string[] files)
    {
        foreach (var folder in farmFolders)
        {
            string dir = Path.Combine(data, folder);
            if (Directory.Exists(dir) && Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Any()) return $"a farm ({folder}/)";
        }
        foreach (var file in files)
        {
            string relative = Path.GetRelativePath(fixture, file);
            if (File.Exists(Path.Combine(data, relative))) return $"'{relative}'";
        }
        return null;
    }
}
