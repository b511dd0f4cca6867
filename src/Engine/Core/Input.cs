using System.Numerics;

namespace ManureManor.Engine.Core;

public enum PointerPhase { Down, Move, Up }

/// <summary>One finger event. Position in screen pixels, origin bottom left, y up; time in unscaled seconds.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, int Id, Vector2 Position, double Time);

/// <summary>
/// Raw input of the frame. Hosts and tests queue events between frames; a frame sees the events
/// queued before it started, in order.
/// </summary>
public static class Input
{
    static readonly List<PointerEvent> queued = new();
    static readonly List<PointerEvent> frame = new();
    static readonly List<KeyPress> keysQueued = new();
    static readonly List<KeyPress> keysFrame = new();
    static bool backQueued;
    static float wheelQueued;
    static Vector2? hoverQueued;

    public static IReadOnlyList<PointerEvent> PointerEvents => frame;
    /// <summary>The back (escape) key went down in this frame.</summary>
    public static bool BackKeyDown { get; private set; }
    /// <summary>The game keys that went down in this frame, in order (the back key has its own flag).</summary>
    public static IReadOnlyList<KeyPress> KeysDown => keysFrame;
    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public static float WheelDelta { get; private set; }
    /// <summary>Where the pointer is (pixels, origin bottom left), for the wheel.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Where a mouse rests over the game this frame (pixels, origin bottom left); none without a mouse or off the game.</summary>
    public static Vector2? HoverPosition { get; private set; }

    /// <summary>The host's mouse position for hover looks, or none when it is off the game.</summary>
    public static void QueueHover(Vector2? position) => hoverQueued = position;

    public static void QueuePointer(PointerEvent e)
    {
        queued.Add(e);
        PointerPosition = e.Position;
    }

    public static void QueueBackKey() => backQueued = true;

    public static void QueueKey(KeyPress key) => keysQueued.Add(key);

    public static void QueueWheel(float notches, Vector2 position)
    {
        wheelQueued += notches;
        PointerPosition = position;
    }

    internal static void BeginFrame()
    {
        frame.Clear();
        frame.AddRange(queued);
        queued.Clear();
        BackKeyDown = backQueued;
        backQueued = false;
        keysFrame.Clear();
        keysFrame.AddRange(keysQueued);
        keysQueued.Clear();
        WheelDelta = wheelQueued;
        wheelQueued = 0;
        HoverPosition = hoverQueued;
    }

    internal static void Reset()
    {
        queued.Clear();
        frame.Clear();
        backQueued = false;
        BackKeyDown = false;
        keysQueued.Clear();
        keysFrame.Clear();
        WheelDelta = wheelQueued = 0;
        HoverPosition = hoverQueued = null;
    }
}
