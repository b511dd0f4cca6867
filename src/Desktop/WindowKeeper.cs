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

    WindowKeeper(string dataDir, WindowState state)
    {
        this.dataDir = dataDir;
        this.state = state;
    }

    /// <summary>The size to open the window at: the command line's if it names one, else the saved one.</summary>
    public static (WindowKeeper keeper, int width, int height) Open(HostOptions options)
    {
        // An explicit --size asks for exactly that window, windowed.
        var saved = options.SizeGiven ? null : WindowState.Load(options.DataDir);
        var state = saved ?? new WindowState { Width = options.Width, Height = options.Height };
        Application.FullScreen = state.FullScreen;
        return (new WindowKeeper(options.DataDir, state), state.Width, state.Height);
    }

    /// <summary>Right after the window opened: back to where it was.</summary>
    public void Restore()
    {
        if (state.HasPosition) Raylib.SetWindowPosition(state.X, state.Y);
        Follow();
    }

    /// <summary>Once a frame: apply a full-screen wish, and note the windowed size and place.</summary>
    public void Follow()
    {
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (Application.FullScreen != borderless)
        {
            Raylib.ToggleBorderlessWindowed();
            borderless = Application.FullScreen;
        }
        if (borderless || Raylib.IsWindowMinimized()) return;
        state.Width = Raylib.GetScreenWidth();
        state.Height = Raylib.GetScreenHeight();
        var p = Raylib.GetWindowPosition();
        state.X = (int)p.X;
        state.Y = (int)p.Y;
    }

    public void Save()
    {
        state.FullScreen = Application.FullScreen;
        state.Save(dataDir);
    }
}
