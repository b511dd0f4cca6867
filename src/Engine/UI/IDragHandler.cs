using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>
/// A UI component that takes over a touch once it moves further than the drag threshold (a scroll list).
/// A control under it that got the touch first sees its touch go up outside itself, so it does not click.
/// </summary>
public interface IDragHandler
{
    GameObject GameObject { get; }
    void OnBeginDrag(int pointerId, Vector2 screenPosition);
    /// <summary>The dragging touch moved by <paramref name="delta"/> screen pixels.</summary>
    void OnDrag(int pointerId, Vector2 screenPosition, Vector2 delta);
    void OnEndDrag(int pointerId, Vector2 screenPosition);
}
