/*
 * Re-exports the collider names that RaycastInputController declares as compile-time constants, so
 * TopStrip and other world-building code put exactly the strings the controller holds on their
 * objects, and renaming one there carries over here at the next build.
 */
namespace ManureManor.Game.Authoring.World;

/// <summary>The names the touch input and the tooltips recognise on hit colliders.</summary>
public static class RaycastNames
{
    public const string Farm = CameraInput.RaycastInputController.FarmName;
    public const string Road = CameraInput.RaycastInputController.RoadName;
    public const string CarWithAnimal = CameraInput.RaycastInputController.CarWithAnimalName;
    public const string TopBackground = CameraInput.RaycastInputController.TopBackgroundName;
    public const string TeleportHover = CameraInput.RaycastInputController.TeleportName;
    public const string WarehouseHover = CameraInput.RaycastInputController.WarehouseName;
    public const string TruckHover = CameraInput.RaycastInputController.TruckName;
}
