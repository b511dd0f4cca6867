using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// The left mouse button is one finger; the wheel passes through. Positions become bottom-left pixels of
/// the game area; a press beside the area is a touch only on the side panels, and on the backdrop none at all.
/// </summary>
sealed class MouseTouch
{
    const int FingerId = 0;
    bool down;
    Vector2 last;
    // Whether a resting mouse beside the game is over a side panel: asked again only when it moves.
    Vector2 lastWindowPoint = new(float.NaN);
    GameArea lastArea;
    bool overPanels;

    /// <summary>Reads the mouse as one finger; time in seconds on the clock the game reads (real time since start).</summary>
    public void Poll(int windowHeight, GameArea area, double time)
    {
        var window = ToWindow(Raylib.GetMousePosition(), windowHeight);
        var p = area.FromWindow(window);
        if (window != lastWindowPoint || area != lastArea || Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            lastWindowPoint = window;
            lastArea = area;
            overPanels = !area.Contains(window) && UIEventSystem.Current.IsOverWindowInterface(p);
        }
        Inside = area.Contains(window) || overPanels;
        Position = p;

        if (!down && Inside && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            down = true;
            last = p;
            Input.QueuePointer(new PointerEvent(PointerPhase.Down, FingerId, p, time));
        }
        else if (down)
        {
            if (p != last)
            {
                last = p;
                Input.QueuePointer(new PointerEvent(PointerPhase.Move, FingerId, p, time));
            }
            if (!Raylib.IsMouseButtonDown(MouseButton.Left))
            {
                down = false;
                Input.QueuePointer(new PointerEvent(PointerPhase.Up, FingerId, p, time));
            }
        }

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0 && Inside) Input.QueueWheel(wheel, p);
    }

    /// <summary>The pointer is over the game area or a side panel (not the backdrop).</summary>
    public bool Inside { get; private set; }
    /// <summary>The pointer in game-area pixels, origin bottom left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Raylib's top-left mouse point as a bottom-left window point.</summary>
    public static Vector2 ToWindow(Vector2 raylib, int windowHeight) => new(raylib.X, windowHeight - raylib.Y);

    /// <summary>A finger still down when the window goes away is lifted where it was.</summary>
    public void Release(double time)
    {
        if (!down) return;
        down = false;
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, FingerId, last, time));
    }
}
