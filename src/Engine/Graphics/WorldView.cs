using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics;

/// <summary>What the world pass knows about the camera this frame: a top-down projection onto screen pixels.</summary>
public readonly struct WorldView
{
    public WorldView(Camera camera)
    {
        Camera = camera;
        var c = camera.Transform.Position;
        CameraPosition = c;
        ScreenWidth = Screen.Width;
        ScreenHeight = Screen.Height;
        PixelsPerUnit = ScreenHeight / (2f * camera.OrthographicSize);
        Visible = camera.VisibleWorldRect;
    }

    public Camera Camera { get; }
    public Vector3 CameraPosition { get; }
    public float ScreenWidth { get; }
    public float ScreenHeight { get; }
    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }
    /// <summary>The world rectangle (x, z) on screen.</summary>
    public Rect Visible { get; }
    /// <summary>
    /// The same number for every frame with the same view, so what was computed for it may be kept; 0 computes
    /// everything afresh and keeps nothing.
    /// </summary>
    internal int Stamp { get; init; }

    /// <summary>Whether both project the world onto the screen the same way and see the same part of it.</summary>
    internal bool SameAs(in WorldView other) =>
        ReferenceEquals(Camera, other.Camera) && CameraPosition == other.CameraPosition && PixelsPerUnit == other.PixelsPerUnit
        && ScreenWidth == other.ScreenWidth && ScreenHeight == other.ScreenHeight && Visible == other.Visible;

    /// <summary>A world point in screen pixels (origin bottom left); the height (y) is dropped.</summary>
    public Vector2 ToScreen(Vector3 p) => new(
        (p.X - CameraPosition.X) * PixelsPerUnit + ScreenWidth * 0.5f,
        (p.Z - CameraPosition.Z) * PixelsPerUnit + ScreenHeight * 0.5f);
}
