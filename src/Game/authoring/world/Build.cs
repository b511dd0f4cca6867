using ManureManor.Engine.Physics;

namespace ManureManor.Game.Authoring.World;

/// <summary>Small helpers for authoring scene objects in code.</summary>
public static class Build
{
    public static readonly Vector3 FlatEuler = new(90f, 0f, 0f);

    public static GameObject Child(GameObject parent, string name, float x = 0, float y = 0, float z = 0)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, z);
        return go;
    }

    public static GameObject Child(GameObject parent, string name, Vector2 at) => Child(parent, name, at.X, at.Y);

    public static SpriteRenderer Sprite(GameObject go, string sprite, string layer, int order = 0)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteLibrary.Get(sprite);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Returns the renderer rather than the object; callers reach the new child through its
    /// GameObject or Transform.
    /// </summary>
    public static SpriteRenderer SpriteChild(GameObject parent, string name, string sprite, string layer, float x, float y, int order = 0) =>
        Sprite(Child(parent, name, x, y), sprite, layer, order);

    /// <summary>A box only a resting mouse finds (its tooltip); taps and drags pass through to what lies under it.</summary>
    public static void HoverArea(GameObject parent, string name, Vector2 center, float w, float h, float z)
    {
        var go = Child(parent, name, center.X, center.Y);
        go.Layer = CameraInput.RaycastInputController.HoverLayer;
        Collider(go, w, h, z);
    }

    /// <summary>A tap target; a more negative local z sits nearer the camera and is hit first.</summary>
    public static BoxCollider Collider(GameObject go, float w, float h, float z = 0f)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = new Vector3(w, h, 0.2f);
        // Depth is fixed at 0.2, so z alone decides which of two overlapping targets on the same
        // plane lies in front.
        c.Center = new Vector3(0, 0, z);
        return c;
    }
}
