using ManureManor.Engine.Gestures;

namespace ManureManor.Game.CameraInput;

/// <summary>
/// Recognizes taps and sideways road swipes on the world and tells what was hit by the hit object's name.
/// Raising: RaycastInputControllerEvent.RoadClicked, FarmClicked (payload: world hit point), CarWithAnimalClicked (payload: the hit object).
/// </summary>
public sealed class RaycastInputController : Component
{
    public const string FarmName = "Farm";
    public const string RoadName = "Road";
    public const string CarWithAnimalName = "CarWithAnimal";
    public const string TopBackgroundName = "TopBackground";
    /// <summary>Things a resting mouse names but a tap passes through: a teleport, the warehouse, a truck.</summary>
    public const string TeleportName = "TeleportHover", WarehouseName = "WarehouseHover", TruckName = "TruckHover";
    /// <summary>The object layer of those hover-only boxes; taps and drags never look at it.</summary>
    public const int HoverLayer = 30;

    static RaycastInputController? instance;

    public int LayerMask = ~(1 << HoverLayer);
    /// <summary>Smallest sideways finger movement per report, in pixels, that counts as a road swipe.</summary>
    public float minPanDeltaXThreshold = 20f;

    readonly Action<Gesture> onTap, onPan;

    public RaycastInputController()
    {
        onTap = OnTapStateChanged;
        onPan = OnPanStateChanged;
    }

    public static RaycastInputController? Instance => InstanceAccessor.Get(ref instance);

    public TapGesture? TapGesture { get; set; }
    public PanGesture? PanGesture { get; set; }

    protected override void OnEnable() => PrepareGestures();
    protected override void OnDisable() => RemoveGestures();

    /// <summary>
    /// RemoveGestures finds the gestures through the two properties, so call it before preparing
    /// again.
    /// </summary>
    public void PrepareGestures()
    {
        TapGesture = new TapGesture { AllowSimultaneousWithAllGestures = true };
        TapGesture.StateUpdated += onTap;
        PanGesture = new PanGesture();
        PanGesture.StateUpdated += onPan;
        var recognizer = GestureRecognizer.Instance;
        recognizer?.AddGesture(TapGesture);
        recognizer?.AddGesture(PanGesture);
    }

    public void RemoveGestures()
    {
        var recognizer = GestureRecognizer.Instance;
        if (recognizer is null) return;
        if (TapGesture is not null) recognizer.RemoveGesture(TapGesture);
        if (PanGesture is not null) recognizer.RemoveGesture(PanGesture);
    }

    public GameObject? GetRaycastHitObject(Gesture gesture) => GetRaycastHitObject(gesture.Focus);

    public GameObject? GetRaycastHitObject(Vector2 screenPosition) => HitObject(screenPosition, LayerMask);

    /// <summary>What a resting mouse is on, the hover-only boxes included.</summary>
    public GameObject? GetHoverHitObject(Vector2 screenPosition) => HitObject(screenPosition, LayerMask | (1 << HoverLayer));

    static GameObject? HitObject(Vector2 screenPosition, int mask)
    {
        var camera = CameraController.Instance?.Camera;
        if (camera is null) return null;
        var hit = RaycastUtil.GetCameraRaycastHit(camera, new Vector3(screenPosition, 0f), mask);
        return hit.Collider?.GameObject;
    }

    void OnTapStateChanged(Gesture gesture)
    {
        if (gesture.State != GestureState.Ended) return;
        var camera = CameraController.Instance?.Camera;
        if (camera is null) return;
        var at = gesture is TapGesture tap ? tap.TapPosition : gesture.Focus;
        // Casts the ray itself instead of calling GetRaycastHitObject, because FarmClicked also
        // needs the hit point.
        var hit = RaycastUtil.GetCameraRaycastHit(camera, new Vector3(at, 0f), LayerMask);
        var go = hit.Collider?.GameObject;
        if (go is null || string.IsNullOrEmpty(go.Name)) return;
        // Other names, TopBackground among them, raise nothing.
        switch (go.Name)
        {
            case RoadName: EventsController.TriggerEvent(RaycastInputControllerEvent.RoadClicked, null); break;
            case FarmName: EventsController.TriggerEvent(RaycastInputControllerEvent.FarmClicked, hit.Point); break;
            case CarWithAnimalName: EventsController.TriggerEvent(RaycastInputControllerEvent.CarWithAnimalClicked, go); break;
        }
    }

    void OnPanStateChanged(Gesture gesture)
    {
        if (gesture.State != GestureState.Executing || gesture is not PanGesture pan) return;
        // Looks under the finger's current position, so a swipe that starts elsewhere counts once
        // it reaches the road.
        var go = GetRaycastHitObject(gesture);
        // The threshold applies to a single report, in either direction: -25 counts, 15 does not,
        // however many such reports follow. One long swipe can raise RoadClicked several times, so
        // listeners must cope with repeats.
        if (go is not null && go.Name == RoadName && MathF.Abs(pan.DeltaX) >= minPanDeltaXThreshold)
            EventsController.TriggerEvent(RaycastInputControllerEvent.RoadClicked, null);
    }
}
