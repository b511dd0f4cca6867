using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// Orthographic camera looking straight down (−y) on the x–z plane: world x runs right on screen and
/// world z runs up. The camera's own rotation is ignored. Viewport (0,0) is bottom left, (1,1) top right;
/// the viewport z of a point is its distance below the camera.
/// </summary>
public sealed class Camera : Component
{
    static Camera? main;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = new(0.45f, 0.7f, 0.35f);
    public TransparencySortMode SortMode { get; set; } = TransparencySortMode.Default;
    /// <summary>With <see cref="TransparencySortMode.CustomAxis"/>: sprites further along this axis draw first.</summary>
    public Vector3 SortAxis { get; set; } = new(0, 0, 1);

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => Screen.Width / (float)Screen.Height;
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>The first live camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            if (main is { IsActiveAndEnabled: true } && main.GameObject.CompareTag("MainCamera")) return main;
            main = null;
            foreach (var c in Runtime.Current.FindAll<Camera>())
                if (c.IsActiveAndEnabled && c.GameObject.CompareTag("MainCamera")) { main = c; break; }
            return main;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 p)
    {
        var c = Transform.Position;
        return new Vector3((p.X - c.X) / (2f * HalfWidth) + 0.5f, (p.Z - c.Z) / (2f * OrthographicSize) + 0.5f, c.Y - p.Y);
    }

    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        var c = Transform.Position;
        return new Vector3(c.X + (v.X - 0.5f) * 2f * HalfWidth, c.Y - v.Z, c.Z + (v.Y - 0.5f) * 2f * OrthographicSize);
    }

    public Vector3 WorldToScreenPoint(Vector3 p)
    {
        var v = WorldToViewportPoint(p);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 s) =>
        ViewportToWorldPoint(new Vector3(s.X / Screen.Width, s.Y / Screen.Height, s.Z));

    public Vector3 ScreenToViewportPoint(Vector3 s) => new(s.X / Screen.Width, s.Y / Screen.Height, s.Z);
    public Vector3 ViewportToScreenPoint(Vector3 v) => new(v.X * Screen.Width, v.Y * Screen.Height, v.Z);

    /// <summary>A ray straight down from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 s) => ViewportPointToRay(ScreenToViewportPoint(s));

    public Ray ViewportPointToRay(Vector3 v) => new(ViewportToWorldPoint(v with { Z = NearClip }), -Vector3.UnitY);

    /// <summary>The world rectangle (x, z) the camera sees.</summary>
    public Rect VisibleWorldRect
    {
        get
        {
            var c = Transform.Position;
            return new Rect(c.X - HalfWidth, c.Z - OrthographicSize, 2f * HalfWidth, 2f * OrthographicSize);
        }
    }

    protected override void OnDisable() { if (main == this) main = null; }
}
