using ManureManor.Engine.Rendering;

namespace ManureManor.Game.Authoring.Scenes;

/// <summary>
/// Fills the screen behind everything with the main camera's background colour (meadow green without one),
/// so the level never shows the bare window.
/// </summary>
public sealed class LevelBackdrop : Component, IRenderPass
{
    static readonly Color meadow = new(0.45f, 0.7f, 0.35f);

    public int Order => int.MinValue;

    protected override void OnEnable() => Renderer.AddPass(this);
    protected override void OnDisable() => Renderer.RemovePass(this);

    public void Collect(RenderList list)
    {
        var color = Camera.Main?.BackgroundColor ?? meadow;
        list.Quad(null, default, new Rect(0, 0, Screen.Width, Screen.Height), color);
    }
}
