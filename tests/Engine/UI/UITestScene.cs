using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.UI;

namespace ManureManor.Tests.Engine.UI;

/// <summary>A world with a 1080×1920 screen canvas and helpers to build rects and touch the screen.</summary>
public abstract class UITestScene : WorldFixture
{
    protected readonly Canvas Canvas;
    protected int NextPointerTime;

    protected UITestScene(int width = 1080, int height = 1920)
    {
        Screen.SetSize(width, height);
        var go = new GameObject("Canvas");
        Canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        Frames();
    }

    public override void Dispose()
    {
        base.Dispose();
        Screen.SetSize(1080, 1920);
    }

    /// <summary>A child rect with its anchors and pivot at the centre.</summary>
    protected static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<RectTransform>();
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    protected static Image ImageAt(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var r = Rect(name, parent, position, size);
        return r.GameObject.AddComponent<Image>();
    }

    protected Button ButtonAt(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var img = ImageAt(name, parent, position, size);
        return img.GameObject.AddComponent<Button>();
    }

    protected static void Touch(PointerPhase phase, float x, float y, int id = 0) =>
        Input.QueuePointer(new PointerEvent(phase, id, new Vector2(x, y), Time.UnscaledTime));

    /// <summary>Down, then up, a frame apart, at one screen point.</summary>
    protected void Tap(float x, float y)
    {
        Touch(PointerPhase.Down, x, y); Frames();
        Touch(PointerPhase.Up, x, y); Frames();
    }
}
