using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// The mouse as desktop players expect it: the game hears where it rests (for the buttons' hover look),
/// and the cursor turns into a hand over whatever can be pressed. A session script plays without the mouse,
/// so its screenshots do not depend on where the pointer happens to be.
/// </summary>
sealed class PointerLook
{
    readonly bool enabled;
    bool hand;

    public PointerLook(bool enabled) => this.enabled = enabled;

    /// <summary>
    /// Before the frame's step: the resting mouse, or none off the game (or while a button is held). Under a
    /// script the script rests the mouse itself (its hover command), so the real one is left out.
    /// </summary>
    public void Feed(MouseTouch mouse)
    {
        if (enabled) Input.QueueHover(mouse.Inside ? mouse.Position : null);
    }

    /// <summary>After the step: the cursor follows what is under it.</summary>
    public void Follow()
    {
        bool want = enabled && (UIEventSystem.Current.HoveredPressable is not null || GameEntry.IsHoverOverTappableWorldThing());
        if (want == hand) return;
        hand = want;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
