namespace ManureManor.Game.CameraInput;

/// <summary>Sorts sprites along a custom axis so things further up the map draw behind those further down.</summary>
public sealed class OverrideCameraSortMode : Component
{
    public Vector3 sortAxis = new(0, 0, 1);

    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        camera.SortMode = TransparencySortMode.CustomAxis;
        camera.SortAxis = sortAxis;
    }
}
