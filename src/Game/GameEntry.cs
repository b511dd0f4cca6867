using ManureManor.Game.CameraInput;
using ManureManor.Game.DevTools;
using ManureManor.Game.UI.Script;

namespace ManureManor.Game;

/// <summary>
/// What a host holds of the game: it boots the game into a world, plays a session script when asked,
/// and hands over the screenshots the game wants taken once a frame is drawn. Stepping, pausing and
/// quitting go to the world itself.
/// </summary>
public sealed class GameEntry
{
    ScriptedSession? script;

    GameEntry() { }

    public static GameEntry Start(Runtime world)
    {
        GameBoot.Start(world);
        return new GameEntry();
    }

    /// <summary>Starts painting the art and making the sounds on workers; call before the window opens.</summary>
    public static void PrepareAssets() => GameBoot.PrepareAssets();

    /// <summary>
    /// Sets the data directory up as the script's opening lines say (a fixture copied in, the save's clock moved
    /// back); call before <see cref="Start"/>. Throws <see cref="InvalidOperationException"/> with a message for the player.
    /// </summary>
    public static void SetStage(string scriptPath) => SessionStage.Apply(scriptPath);

    /// <summary>The game time of every frame while a script plays, however long the frame took to draw; the tests step the same.</summary>
    public const float ScriptStepSeconds = 1f / 60f;

    /// <summary>Plays a session script once the interface is up; a bad script throws with its line.</summary>
    public void PlayScript(string path) => script = ScriptedSession.Install(path);

    /// <summary>A screenshot the game asked for; the host writes it after drawing the frame.</summary>
    public string? TakeScreenshotRequest() => script?.Driver.TakeScreenshotRequest();

    /// <summary>
    /// Whether a tap where the mouse rests would press something on the map rather than the interface: the gift
    /// car once it has stopped. The host shows the hand cursor there as it does over buttons.
    /// </summary>
    public static bool IsHoverOverTappableWorldThing()
    {
        // Anything of the interface under the pointer takes the tap first; the hover pass already looked.
        if (Input.HoverPosition is not { } at || UIEventSystem.Current.HoverIsOverUI) return false;
        var hit = RaycastInputController.Instance?.GetRaycastHitObject(at);
        return hit is { Name: RaycastInputController.CarWithAnimalName }
            && hit.GetComponent<CarWithAnimalComponent>() is { Interactable: true };
    }

    /// <summary>Where saves, logs and the window's state go when the command line names no folder.</summary>
    public static string DefaultDataDir() => Foundation.DataLocation.Default();

    /// <summary>The game's icon, painted at <paramref name="size"/> pixels a side.</summary>
    public static Engine.Graphics.Raster.PixelImage PaintIcon(int size) => Authoring.World.AppIconArt.Paint(size);

    /// <summary>The game runs as the desktop build: its logs and ad placements say so, not a phone's.</summary>
    public static void RunAsDesktop() => Services.AdsController.IsDesktop = true;

    /// <summary>The quiet field a host draws around the portrait game, and its pattern's dots, in the game's palette.</summary>
    public static (Color Field, Color Dot) BackdropColors =>
        (Color.Lerp(Authoring.World.WorldPalette.GrassDark, Authoring.World.WorldPalette.Outline, 0.55f),
         Color.Lerp(Authoring.World.WorldPalette.GrassDark, Authoring.World.WorldPalette.Outline, 0.35f));

    /// <summary>Seconds the script wants the game in the background; 0 when none. The host pauses, steps that long, and resumes.</summary>
    public float TakeBackgroundRequest() => script?.TakeBackgroundRequest() ?? 0;

    /// <summary>Checks a session script whole before any window opens; a bad line throws <see cref="FormatException"/> naming it. Its "dev" lines need <paramref name="developer"/>.</summary>
    public static void CheckScript(string path, bool developer) => SessionScriptCheck.Validate(SessionCommand.Parse(File.ReadAllText(path)), path, developer);

    /// <summary>The window size a checked script asks for ("1920x1080"), or null when it asks for none.</summary>
    public static string? ScriptWindowSize(string path) => SessionStage.WindowSize(path);

    /// <summary>Starts the game for its developers: the developer panel, its keys and the "dev" script commands. Before <see cref="Start"/>.</summary>
    public static void RunAsDeveloper() => DeveloperMode.IsOn = true;

    /// <summary>F9 in developer mode: opens or closes the developer panel; otherwise nothing.</summary>
    public static void ToggleDeveloperPanel()
    {
        if (DeveloperMode.IsOn) UIDeveloperPanelView.Instance?.Toggle();
    }

    /// <summary>F10 in developer mode: shows or hides the frame overlay; otherwise nothing.</summary>
    public static void ToggleFrameOverlay()
    {
        if (DeveloperMode.IsOn) UIFrameOverlayView.Instance?.Toggle();
    }

    /// <summary>A character typed on the keyboard ('\b' for backspace), for the developer panel's amount.</summary>
    public static void TypeIntoDeveloperPanel(char c)
    {
        if (DeveloperMode.IsOn) UIDeveloperPanelView.Instance?.Type(c);
    }

    /// <summary>The host's part of the developer panel's service status, and its figures for the frame overlay.</summary>
    public static void ReportToDeveloper(Func<string> serviceFacts, Func<string> frameFigures)
    {
        DeveloperStatus.HostFacts = serviceFacts;
        UIFrameOverlayView.HostFigures = frameFigures;
    }

    /// <summary>Whether the game has texts in a language; <paramref name="languages"/> lists those it has.</summary>
    public static bool HasTexts(string language, out string languages)
    {
        var tables = Media.TermTablesService.Load(Media.TermTablesService.DefaultDirectory);
        languages = string.Join(", ", tables.Languages.Order());
        return tables.Languages.Contains(language);
    }

    public static string FallbackLanguage => Media.TermTablesService.FallbackLanguage;

    /// <summary>The backups of the save in a data directory, newest first.</summary>
    public static IReadOnlyList<(string Path, DateTime SavedAtUtc)> Backups(string dataDir) =>
        Foundation.Save.SaveBackups.List(dataDir).Select(static b => (b.Path, b.SavedAtUtc)).ToList();

    public static string BackupDirectory(string dataDir) => Foundation.Save.SaveBackups.DirectoryFor(dataDir);

    /// <summary>Puts backup <paramref name="number"/> (1 = newest) in place of the save; returns where the replaced save was kept.</summary>
    public static string? RestoreBackup(string dataDir, int number) =>
        Foundation.Save.SaveBackups.Restore(dataDir, Foundation.Save.SaveBackups.List(dataDir)[number - 1]);
}
