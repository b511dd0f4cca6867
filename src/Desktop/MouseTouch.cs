using System.Numerics;
using ManureManor.Engine.Core;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>The left mouse button is one finger; the wheel passes through. Positions become bottom-left pixels.</summary>
sealed class MouseTouch
{
    const int FingerId = 0;
    bool down;
    Vector2 last;

    /// <summary>Reads the mouse as one finger; time in seconds on the clock the game reads (real time since start).</summary>
    public void Poll(int screenHeight, double time)
    {
        var m = Raylib.GetMousePosition();
        var p = new Vector2(m.X, screenHeight - m.Y);

        if (!down && Raylib.IsMouseButtonPressed(MouseButton.Left))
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
        if (wheel != 0) Input.QueueWheel(wheel, p);
    }

    /// <summary>A finger still down when the window goes away is lifted where it was.</summary>
    public void Release(double time)
    {
        if (!down) return;
        down = false;
        Input.QueuePointer(new PointerEvent(PointerPhase.Up, FingerId, last, time));
    }
}
