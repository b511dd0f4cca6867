using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Rendering;

/// <summary>The frame's draw commands in painter's order. Reused frame to frame: no allocation once warm.</summary>
public sealed class RenderList
{
    DrawCommand[] items = new DrawCommand[1024];
    // The end of what earlier frames wrote and nothing has cleared since.
    int dirty;

    public int Count { get; private set; }
    /// <summary>Where the part drawn in the window around the screen begins (its <see cref="DrawKind.Window"/> mark); -1 when there is none.</summary>
    public int WindowStart { get; private set; } = -1;
    public ref DrawCommand this[int i] => ref items[i];
    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public void Clear()
    {
        // Every command added is cleared as it is added; only what the last frame left beyond this one's end would
        // hold its textures and texts on: clearing the whole list again each frame wrote it twice.
        if (Count < dirty) Array.Clear(items, Count, dirty - Count);
        dirty = Count;
        Count = 0;
        WindowStart = -1;
    }

    /// <summary>
    /// Fill the returned ref before the next Add: growing from 1024 to 2048 copies the commands,
    /// and writes through an older ref then miss the list.
    /// </summary>
    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var c = ref items[Count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    public void Quad(Texture? texture, Rect source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color color)
    {
        ref var c = ref Add(DrawKind.Quad);
        c.Texture = texture; c.Source = source; c.Color = color;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
    }

    /// <summary>An axis-aligned quad covering <paramref name="dest"/>.</summary>
    public void Quad(Texture? texture, Rect source, Rect dest, Color color) =>
        Quad(texture, source, dest.Min, new Vector2(dest.XMax, dest.YMin), dest.Max, new Vector2(dest.XMin, dest.YMax), color);

    public void Text(string text, Vector2 baselineLeft, float fontSize, Color color, bool bold = false, float outline = 0, Color outlineColor = default)
    {
        ref var c = ref Add(DrawKind.Text);
        c.Text = text; c.P0 = baselineLeft; c.FontSize = fontSize; c.Color = color;
        c.Bold = bold; c.OutlineWidth = outline; c.OutlineColor = outlineColor;
    }

    /// <summary>
    /// Callers must pair this with a later PopClip; the list does not track nesting.
    /// </summary>
    public void PushClip(Rect clip) => Add(DrawKind.PushClip).Clip = clip;
    public void PopClip() => Add(DrawKind.PopClip);

    /// <summary>The rest of the list draws in the window around the screen, <paramref name="window"/>.</summary>
    public void EnterWindow(Rect window)
    {
        WindowStart = Count;
        Add(DrawKind.Window).Clip = window;
    }
}
