using ManureManor.Engine.Physics;

namespace ManureManor.Game.CameraInput;

/// <summary>Casts the ray from the game camera through a screen point.</summary>
public static class RaycastUtil
{
    public static RaycastHit GetCameraRaycastHit(Camera camera, Vector3 screenPoint, int layerMask)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        Physics.Raycast(ray, out var hit, float.PositiveInfinity, layerMask);
        return hit;
    }
}
