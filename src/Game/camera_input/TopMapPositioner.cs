namespace ManureManor.Game.CameraInput;

/// <summary>Keeps the top strip (road, warehouse, background) in step with the camera rig.</summary>
public sealed class TopMapPositioner : Component
{
    static TopMapPositioner? instance;

    /// <summary>Where the strip's art ends below its origin, in its local units (set by the strip's author).</summary>
    public float BottomEdge;

    public static TopMapPositioner? Instance
    {
        get
        {
            if (!Alive(instance)) instance = Runtime.Current.FindFirst<TopMapPositioner>();
            return instance;
        }
    }

    /// <summary>The world height (z) of the strip's lower edge: what lies above it on the map is under the strip.</summary>
    public float BottomEdgeZ => Transform.TransformPoint(new Vector3(0f, BottomEdge, 0f)).Z;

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
