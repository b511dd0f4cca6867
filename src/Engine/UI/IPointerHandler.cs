using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>
/// A UI component that reacts to touches hitting a graphic on or under it. The event system looks for
/// handlers from the hit graphic up to its canvas; the first one found gets the whole touch.
/// </summary>
public interface IPointerHandler
{
    GameObject GameObject { get; }
    /// <summary>The touch went down on this handler's graphics.</summary>
    void OnPointerDown(int pointerId, Vector2 screenPosition);
    /// <summary>The touch that went down here moved (screen pixels).</summary>
    void OnPointerMove(int pointerId, Vector2 screenPosition) { }
    /// <summary>The touch that went down here went up; <paramref name="over"/> tells whether it was still over this handler.</summary>
    void OnPointerUp(int pointerId, Vector2 screenPosition, bool over);
}
