using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>What the event system remembers about one finger between its down and up.</summary>
internal sealed class UIPointer
{
    public int Id;
    public bool Down;
    public GameObject? Hit;
    public IPointerHandler? Handler;
    public IDragHandler? Dragging;
    public Vector2 DownPosition, LastPosition;

    public void Clear()
    {
        Down = false;
        Hit = null;
        Handler = null;
        Dragging = null;
    }
}
