using System.Diagnostics;
using ManureManor.Engine.Audio;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;
using ManureManor.Game;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// The window and its frame loop: input in, one world step, the draw list out. Minimising the window
/// sends the app to the background (paused, neither stepped nor drawn); closing it quits the app.
/// </summary>
sealed class DesktopHost
{
    readonly HostOptions options;
    readonly RenderList list = new();
    readonly MouseTouch mouse = new();
    readonly Stopwatch clock = new();
    Runtime world = null!;
    IAudioBackend audio = null!, device = null!;
    RecordingAudioBackend? recorder;
    int width, height;
    GameArea area;
    WindowKeeper window = null!;
    PointerLook pointer = null!;
    int appliedFps = int.MinValue;
    int framesDrawn;
    Camera? camera;
    int cameraRetry;
    readonly BackgroundPacing background = new();
    readonly MarginCache margins = new();
    // A run that counts frames, measures a rate or plays a script keeps its pace whatever has the focus.
    bool PacesInBackground => options.ScriptPath is null && options.Frames <= 0 && options.Fps is null;
    string audioState = "";

    public DesktopHost(HostOptions options) => this.options = options;

    public int Run()
    {
        GameEntry.PrepareAssets();
        var fontsAhead = FontSet.Prepare(options.FontPath);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowFlags());
        var (keeper, startWidth, startHeight) = WindowKeeper.Open(options);
        window = keeper;
        // Neither the sound device, the loading scene nor the icon needs the window: they get ready while it opens.
        var sound = Task.Run(OpenAudio);
        var boot = Task.Run(Boot);
        var icons = Task.Run(AppIcon.PaintForWindow);
        // The clock's first read of a saved date loads the system's culture data, some 8 ms on the main thread
        // as the farm's scenes start; loaded here, it is there by then.
        _ = Task.Run(static () => DateTime.TryParse("2000-01-01 00:00:00", System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None, out _));
        Raylib.InitWindow(startWidth, startHeight, "Manure Manor");
        if (!Raylib.IsWindowReady())
        {
            Log.Warning("the window could not be opened");
            CloseUnopened(sound, boot);
            return 1;
        }
        Raylib.SetWindowMinSize(WindowState.MinWidth, WindowState.MinHeight);
        AppIcon.SetOnWindow(icons.GetAwaiter().GetResult());
        Raylib.SetExitKey(KeyboardKey.Null);
        window.Restore();
        pointer = new PointerLook(enabled: options.ScriptPath is null);

        var textures = new TextureCache();
        var fonts = new FontSet(fontsAhead);
        TextMetrics.Measurer = fonts;
        try
        {
            device = sound.GetAwaiter().GetResult();
            audio = device;
            if (options.RecordAudioPath is { } wav)
            {
                recorder = AudioRecording.Open(device, wav);
                if (recorder is not null) audio = recorder;
            }
            Audio.Backend = audio;
            var game = boot.GetAwaiter().GetResult();
            UpdateScreenSize(force: true);
            if (options.ScriptPath is not null) game.PlayScript(options.ScriptPath);
            using (var drawer = new ListDrawer(textures, fonts)) Loop(game, drawer);
            QuitSignals.Obeyed();
            Log.Message("app quitting");
            window.Save();
            // The process's own CPU time, so idle cost can be compared between runs (sound device or not).
            Log.Message(string.Format(System.Globalization.CultureInfo.InvariantCulture, "frames: {0}, CPU: {1:F2} s in {2:F2} s",
                framesDrawn, Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds, clock.Elapsed.TotalSeconds));
            world.NotifyQuit();
            world.Dispose();
        }
        finally
        {
            Audio.Backend = new SilentAudioBackend();
            recorder?.Dispose();
            CloseAudio();
            TextMetrics.Measurer = new FixedMeasurer();
            textures.Dispose();
            fonts.Dispose();
            margins.Dispose();
            Backdrop.Unload();
            Raylib.CloseWindow();
        }
        return 0;
    }

    GameEntry Boot()
    {
        world = new Runtime();
        return GameEntry.Start(world);
    }

    // The window did not open: what got ready beside it is let go.
    void CloseUnopened(Task<IAudioBackend> sound, Task<GameEntry> boot)
    {
        try { Task.WaitAll(sound, boot); }
        catch (AggregateException e) { Log.Exception(e.InnerException ?? e); }
        if (sound.IsCompletedSuccessfully) device = sound.Result;
        CloseAudio();
        if (boot.IsCompletedSuccessfully) world.Dispose();
    }

    void CloseAudio()
    {
        if (device is RaylibAudioBackend r) { r.Dispose(); Raylib.CloseAudioDevice(); }
    }

    void Loop(GameEntry game, ListDrawer drawer)
    {
        clock.Start();
        double last = 0;
        int frames = 0;
        bool paused = false;
        var phases = options.ReportDraws || options.Developer ? new FramePhases() : null;
        var readout = options.Developer ? new DeveloperReadout(phases!, world, list, audioState) : null;
        var check = options.CheckDrawing ? new DrawingCheck() : null;
        while (true)
        {
            if (Raylib.WindowShouldClose() || Application.QuitRequested) break;

            bool hidden = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
            if (hidden != paused)
            {
                paused = hidden;
                if (paused) mouse.Release(clock.Elapsed.TotalSeconds);
                Log.Message(paused ? "app paused" : "app resumed");
                if (!paused)
                {
                    // The game measures its time away when it resumes, so the clock must have moved on first.
                    double back = clock.Elapsed.TotalSeconds;
                    world.PassRealTime(back - last);
                    last = back;
                }
                audio.SetPaused(paused);
                world.SetPaused(paused);
            }
            if (paused)
            {
                // In the background: no stepping, no drawing, and next to no CPU.
                Thread.Sleep(50);
                Raylib.PollInputEvents();
                DesktopServices.Notifications.Pump();
                continue;
            }

            bool unfocused = PacesInBackground && !Raylib.IsWindowFocused();
            if (unfocused != background.Active) background.Switch(unfocused, world);
            ApplyFrameRate(unfocused);
            window.Follow();
            UpdateScreenSize(force: false);
            double now = clock.Elapsed.TotalSeconds;
            bool shot = ReadKeys();
            mouse.Poll(height, area, now);
            pointer.Feed(mouse);
            phases?.Mark(FramePhases.Input);

            // A script steps fixed frames of game time: a slow machine plays it the same way, only slower.
            if (options.ScriptPath is not null) world.Step(GameEntry.ScriptStepSeconds);
            else if (unfocused) background.Step(world, now - last);
            else world.Step((float)(now - last));
            pointer.Follow();
            last = now;
            if (game.TakeBackgroundRequest() is > 0 and var away)
            {
                // A script's time in the background: paused, the time goes by, then back, as a minimised window.
                world.SetPaused(true);
                world.PassRealTime(away);
                world.SetPaused(false);
            }
            audio.Update();
            DesktopServices.Notifications.Pump();
            DesktopMotionSetting.Poll();
            phases?.Mark(FramePhases.Step);
            Renderer.Build(list);
            phases?.Mark(FramePhases.Build);

            Raylib.BeginDrawing();
            var shake = DesktopServices.Shake.Offset(area.Width);
            bool checking = check is not null && DrawingCheck.Due(frames + 1);
            if (checking)
            {
                check!.DrawReference(drawer, list, area, width, height, ClearColor(), shake);
                MarginCache.DrawDirectly(area, width, height, ClearColor(), options.Msaa);
                drawer.Draw(list, area, height, shake);
                EdgeGlow.Draw(area, height, DesktopServices.Shake.EdgeGlow());
                check.Compare(frames + 1, kept: false);
            }
            bool panelsShown = margins.Draw(list, drawer, area, width, height, ClearColor(), options.Msaa);
            phases?.Mark(FramePhases.Backdrop);
            drawer.Draw(list, area, height, shake, 0, panelsShown ? list.WindowStart : list.Count);
            EdgeGlow.Draw(area, height, DesktopServices.Shake.EdgeGlow());
            if (checking) check!.Compare(frames + 1, kept: true);
            frames++;
            framesDrawn = frames;
            bool lastFrame = options.Frames > 0 && frames >= options.Frames;
            if (shot) Screenshots.Write(Screenshots.NextNumbered(Application.PersistentDataPath));
            while (game.TakeScreenshotRequest() is string scripted) Screenshots.Write(scripted);
            if (lastFrame && options.ScreenshotPath is not null) Screenshots.Write(options.ScreenshotPath);
            phases?.Mark(FramePhases.Draw);
            Raylib.EndDrawing();
            if (frames == 1) Log.Message($"first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after start");
            phases?.Mark(FramePhases.Present);
            readout?.Frame(drawer.DrawCalls, width, height, area);
            if (options.ReportDraws && phases is not null && frames % 100 == 0)
                Log.Message(DrawReport.Line(list, frames, width, height, options.Msaa, drawer.PagesSummary(), margins.TakePartShare()) + phases.TakeSummary());
            phases?.Mark(FramePhases.Other);
            if (lastFrame) break;
        }
        if (check is not null) Log.Message(check.Summary);
    }

    /// <summary>The main camera's background, as behind a camera view; black while there is none.</summary>
    Raylib_cs.Color ClearColor()
    {
        // Looking for a camera walks the scenes, so while there is none only look now and then.
        if (camera is not { IsActiveAndEnabled: true } && --cameraRetry <= 0)
        {
            camera = Camera.Main;
            cameraRetry = 30;
        }
        if (camera is null) return new Raylib_cs.Color(0, 0, 0, 255);
        uint v = camera.BackgroundColor.ToRgba32();
        return new Raylib_cs.Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)255);
    }

    IAudioBackend OpenAudio()
    {
        // Our own line below says it once; Raylib's warning and the sound library's own lines would say it again.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Message("no sound device: sounds are silent");
            audioState = "silent: no sound device";
            return new SilentAudioBackend();
        }
        if (!AudioDeviceCheck.KeepsRealTime())
        {
            Raylib.CloseAudioDevice();
            Log.Message("no sound device (the sound output does not play in real time): sounds are silent");
            audioState = "silent: the sound output does not play in real time";
            return new SilentAudioBackend();
        }
        audioState = "the default sound device, playing";
        return new RaylibAudioBackend();
    }

    /// <summary>Handles the host keys; true when F12 asked for a screenshot this frame.</summary>
    bool ReadKeys()
    {
        bool shot = false;
        // Draining the queue also sees a press and release that both fell inside one frame.
        for (int k; (k = Raylib.GetKeyPressed()) != 0;)
        {
            switch ((KeyboardKey)k)
            {
                case KeyboardKey.Escape: Input.QueueBackKey(); break;
                case KeyboardKey.F11: Application.FullScreen = !Application.FullScreen; break;
                case KeyboardKey.F12: shot = true; break;
                // Both do nothing unless the game runs in developer mode.
                case KeyboardKey.F9: GameEntry.ToggleDeveloperPanel(); break;
                case KeyboardKey.F10: GameEntry.ToggleFrameOverlay(); break;
                case KeyboardKey.Backspace when options.Developer: GameEntry.TypeIntoDeveloperPanel('\b'); break;
                default:
                    bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
                    bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
                    if (GameKeys.Name((KeyboardKey)k, shift) is { } name) Input.QueueKey(new KeyPress(name, shift, ctrl));
                    break;
            }
        }
        if (options.Developer)
            for (int c; (c = Raylib.GetCharPressed()) != 0;) GameEntry.TypeIntoDeveloperPanel((char)c);
        return shot;
    }

    ConfigFlags WindowFlags()
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        // Sprites carry their own coverage at the edges; multisampling them only costs fill.
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        // A rate from the command line is for measuring: vsync would hold it to the display's.
        if (options.Fps is null) flags |= ConfigFlags.VSyncHint;
        return flags;
    }

    void ApplyFrameRate(bool unfocused)
    {
        int fps = options.Fps ?? (Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60);
        if (unfocused && fps is 0 or > BackgroundPacing.Fps) fps = BackgroundPacing.Fps;
        if (fps == appliedFps) return;
        appliedFps = fps;
        Raylib.SetTargetFPS(fps);
    }

    void UpdateScreenSize(bool force)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (!force && w == width && h == height) return;
        width = w;
        height = h;
        // The game plays in its 9:16 area; the rest of the window is backdrop, or the side panels when told of it.
        area = GameArea.Fit(w, h);
        Screen.Dpi = 96f * Raylib.GetWindowScaleDPI().X;
        var around = new Rect(-area.X, -area.Y, w, h);
        Screen.SetSize(area.Width, area.Height, window: options.NoPanels ? null : around);
    }

    /// <summary>Once the window is gone its font can no longer measure.</summary>
    sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.6f : 0.55f);
    }
}
