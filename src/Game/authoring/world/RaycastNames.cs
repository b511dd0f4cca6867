namespace ManureManor.Game.Authoring.World;

/// <summary>The names the touch input recognises on hit colliders.</summary>
public static class RaycastNames
{
    public const string Farm = CameraInput.RaycastInputController.FarmName;
    public const string Road = CameraInput.RaycastInputController.RoadName;
    public const string CarWithAnimal = CameraInput.RaycastInputController.CarWithAnimalName;
    public const string TopBackground = CameraInput.RaycastInputController.TopBackgroundName;
}
