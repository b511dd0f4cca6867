using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Game.CameraInput;

/// <summary>Keeps the top strip (road, warehouse, background) in step with the camera rig.</summary>
public sealed class TopMapPositioner : Component
{
    protected override void Awake() => UpdatePosition();
    protected override void LateUpdate() => UpdatePosition();

    public void UpdatePosition()
    {
        var camera = CameraController.Instance;
        if (camera is null) return;
        float y = camera.Transform.Position.Z - ViewScale.CameraSizeDifferenceFromRefResolution - camera.StartCameraPosition.Z;
        Transform.LocalPosition = new Vector3(0f, y, 0f);
    }
}
