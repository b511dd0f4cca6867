using ManureManor.Engine.Core;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// Restores the window the player left and follows it while the game runs: remembers the windowed size
/// and place (full screen hides them), and keeps the window in step with <see cref="Application.FullScreen"/>,
/// which F11 and the options both set.
/// </summary>
sealed class WindowKeeper
{
    readonly string dataDir;
    readonly WindowState state;
    // Only a size and place read back from window.json may be stale: the screens may have changed since.
    readonly bool fromFile;
    // Asking where the window is waits on the display server, and a window is seldom moved: now and then is enough.
    const int PlaceEvery = 30;
    int framesToPlace;

    WindowKeeper(string dataDir, WindowState state, bool fromFile)
    {
        this.dataDir = dataDir;
        this.state = state;
        this.fromFile = fromFile;
    }

    /// <summary>The size to open the window at: the command line's if it names one, else the saved one.</summary>
    public static (WindowKeeper keeper, int width, int height) Open(HostOptions options)
    {
        // An explicit --size asks for exactly that window, windowed.
        var saved = options.SizeGiven ? null : WindowState.Load(options.DataDir);
        var state = saved ?? new WindowState { Width = options.Width, Height = options.Height };
        Application.FullScreen = state.FullScreen;
        return (new WindowKeeper(options.DataDir, state, saved is not null), state.Width, state.Height);
    }

    /// <summary>Right after the window opened: back to where it was.</summary>
    public void Restore()
    {
        if (fromFile) FitOnScreen();
        if (state.HasPosition) Raylib.SetWindowPosition(state.X, state.Y);
        Follow();
    }

    /// <summary>A saved window larger than its screen shrinks to it; one left where no screen is now comes back to the middle.</summary>
    void FitOnScreen()
    {
        int m = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
        if (mw <= 0 || mh <= 0) return;
        var mp = Raylib.GetMonitorPosition(m);
        var notes = new List<string>();
        if (state.Width > mw || state.Height > mh)
        {
            notes.Add($"{state.Width}x{state.Height} is larger than the screen");
            state.Width = Math.Min(state.Width, mw);
            state.Height = Math.Min(state.Height, mh);
            Raylib.SetWindowSize(state.Width, state.Height);
        }
        if (state.HasPosition && !OnAnyMonitor())
        {
            notes.Add($"<{state.X}, {state.Y}> is off every screen");
            state.X = (int)mp.X + (mw - state.Width) / 2;
            state.Y = (int)mp.Y + (mh - state.Height) / 2;
        }
        if (notes.Count > 0) Log.Warning("window state adjusted: " + string.Join("; ", notes));
    }

    /// <summary>Whether the window's top edge, where it is dragged from, lies whole on some screen.</summary>
    bool OnAnyMonitor()
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            int left = (int)p.X, top = (int)p.Y, right = left + Raylib.GetMonitorWidth(i), bottom = top + Raylib.GetMonitorHeight(i);
            if (state.X >= left && state.Y >= top && state.X + state.Width <= right && state.Y < bottom) return true;
        }
        return false;
    }

    /// <summary>Once a frame: apply a full-screen wish, and note the windowed size and place.</summary>
    public void Follow()
    {
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (Application.FullScreen != borderless)
        {
            // Full screen hides where the window stood: note it while it still shows.
            if (!borderless && !Raylib.IsWindowMinimized()) NotePlace();
            Raylib.ToggleBorderlessWindowed();
            borderless = Application.FullScreen;
        }
        if (borderless || Raylib.IsWindowMinimized()) return;
        state.Width = Raylib.GetScreenWidth();
        state.Height = Raylib.GetScreenHeight();
        // A resize by the left or top edge moves the window too.
        if (--framesToPlace <= 0 || Raylib.IsWindowResized()) NotePlace();
    }

    void NotePlace()
    {
        var p = Raylib.GetWindowPosition();
        state.X = (int)p.X;
        state.Y = (int)p.Y;
        framesToPlace = PlaceEvery;
    }

    public void Save()
    {
        // The last look may be a moment old.
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && !Raylib.IsWindowMinimized()) NotePlace();
        state.FullScreen = Application.FullScreen;
        state.Save(dataDir);
    }
}
