/*
 * Moves the camera rig along world Z in response to drags, leftover drag velocity and the mouse
 * wheel. Pan reports move the rig directly and record a velocity, which Update fades and applies
 * once the drag has ended. These moves go through MoveBy, which clamps the rig between clampMin
 * and clampMax. The lower limit follows the last visible farm, the upper one the start position
 * and view size, and LateUpdate recalculates both when the view size changes.
 */
using ManureManor.Engine.Gestures;

namespace ManureManor.Game.CameraInput;

/// <summary>
/// The scrolling top-down camera: drags with inertia, clamped between the top of the map and the last shown plot.
/// Listening to (while enabled): FarmsCreatorControllerEvent.FarmsVisibilityUpdated.
/// </summary>
public sealed class CameraController : Component
{
    public const string PassThroughTag = "GesturePassThrough";
    public const string NoPassThroughTag = "GestureNoPassThrough";
    /// <summary>How far one wheel notch scrolls, in pixels of drag.</summary>
    public const float WheelNotchPixels = 120f;

    static CameraController? instance;

    /// <summary>
    /// Multiplied into the velocity once per Update, so after 60 updates about 2.4% is left (0.94
    /// to the power 60). Values nearer 1 glide longer.
    /// </summary>
    public float Dampening = 0.94f;

    Vector3 moveVelocity;
    bool isPanning;
    Transform? lastFarmTransform;
    /// <summary>
    /// Both limits are world Z values for this object's own transform. The lower one stays 0 until
    /// a visible farm has been found.
    /// </summary>
    float clampMin;
    float clampMax;
    /// <summary>
    /// Decided when a drag begins and kept until it ends, so a refused drag stays refused wherever
    /// the finger goes.
    /// </summary>
    bool canPan = true;
    readonly Action<Gesture> onTap, onPan;
    readonly ListenerSet listeners = new();

    public CameraController()
    {
        onTap = OnTapStateChanged;
        onPan = OnPanStateChanged;
        listeners.Add(FarmsCreatorControllerEvent.FarmsVisibilityUpdated, _ => OnFarmsVisibilityUpdated());
    }

    public static CameraController? Instance => InstanceAccessor.Get(ref instance);

    public Camera Camera { get; set; } = null!;
    public TapGesture? TapGesture { get; set; }
    public PanGesture? PanGesture { get; set; }
    public Vector3 StartCameraPosition { get; set; }
    public float ClampMin => clampMin;
    public float ClampMax => clampMax;
    public Vector3 MoveVelocity => moveVelocity;
    public bool IsPanning => isPanning;

    protected override void Awake()
    {
        Camera = Camera.Main ?? GetComponentInChildren<Camera>(true)!;
        Camera.OrthographicSize = ViewScale.CameraOrtographicSize;
        Camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Must be recorded before SetMaxClampValue, which derives the upper limit from it and then
        // moves the rig.
        StartCameraPosition = Camera.Transform.Position;
        SetMaxClampValue();
    }

    protected override void OnEnable()
    {
        listeners.RegisterAll();
        // SendBeginState is needed because the tap handler reacts only to Began, which is how a
        // touch stops a glide.
        TapGesture = new TapGesture { AllowSimultaneousWithAllGestures = true, SendBeginState = true };
        TapGesture.StateUpdated += onTap;
        PanGesture = new PanGesture { AllowSimultaneousWithAllGestures = true };
        PanGesture.StateUpdated += onPan;
        var recognizer = GestureRecognizer.Instance;
        if (recognizer is null) return;
        recognizer.AddGesture(TapGesture);
        recognizer.AddGesture(PanGesture);
        recognizer.CaptureGestureHandler = CaptureGestureHandler;
    }

    protected override void OnDisable()
    {
        // Done before the recognizer check so the event listeners are removed even when no
        // recognizer exists.
        listeners.UnregisterAll();
        var recognizer = GestureRecognizer.Instance;
        if (recognizer is null) return;
        if (TapGesture is not null) recognizer.RemoveGesture(TapGesture);
        if (PanGesture is not null) recognizer.RemoveGesture(PanGesture);
    }

    /// <summary>
    /// Orthographic size is half the view height, hence the factor 2. With size 9.6 on a 1920 pixel
    /// high screen, 120 pixels give 9.6 × 120 × 2 / 1920 = 1.2 units.
    /// </summary>
    public float PixelsToUnits(float pixels) => Camera.OrthographicSize * pixels * 2f / Screen.Height;

    /// <summary>A drag that starts on the road or the top background is left to the trucks.</summary>
    public bool CanPan(Gesture gesture)
    {
        // Tests where the drag started, not where the finger is now. Without a raycast controller
        // or a hit, panning is allowed.
        var hit = RaycastInputController.Instance?.GetRaycastHitObject(gesture.StartFocus);
        if (hit is null) return true;
        return hit.Name != RaycastInputController.RoadName && hit.Name != RaycastInputController.TopBackgroundName;
    }

    /// <summary>Null keeps the recognizer's own rule.</summary>
    public static bool? CaptureGestureHandler(GameObject obj)
    {
        if (obj.CompareTag(PassThroughTag)) return false;
        if (obj.CompareTag(NoPassThroughTag)) return true;
        return null;
    }

    public void SetMaxClampValue()
    {
        // At 1080 × 1920 the size difference is 0, so the limit is start Z + 2.5. At 1080 × 2160
        // the orthographic size is 10.8, the difference −1.2, and the limit start Z + 1.3.
        clampMax = StartCameraPosition.Z + ViewScale.CameraSizeDifferenceFromRefResolution + 2.5f;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, clampMax);
    }

    public void CalculateMinClampValue()
    {
        // With no visible farm known, the previous lower limit stays in force.
        if (lastFarmTransform is null) return;
        // The farm's local Y serves as a map Z here. For a farm at −30 and size 9.6 the limit is
        // −22.9; a camera at that Z sees down to −32.5, which is 2.5 units past the farm's origin.
        clampMin = lastFarmTransform.LocalPosition.Y + Camera.OrthographicSize - 2.5f;
    }

    public void UpdateClamp()
    {
        var p = Transform.Position;
        float z = p.Z < clampMin ? clampMin : p.Z > clampMax ? clampMax : p.Z;
        if (z != p.Z) Transform.Position = new Vector3(p.X, p.Y, z);
    }

    void OnFarmsVisibilityUpdated()
    {
        lastFarmTransform = FarmsCreator.Instance?.FindLastVisibleFarmTransform();
        CalculateMinClampValue();
    }

    void OnPanStateChanged(Gesture gesture)
    {
        if (gesture is not PanGesture pan) return;
        switch (gesture.State)
        {
            case GestureState.Began:
                canPan = CanPan(gesture);
                if (!canPan) return;
                isPanning = false;
                moveVelocity = Vector3.Zero;
                break;
            case GestureState.Executing:
                if (!canPan) return;
                isPanning = true;
                // Negated so the map follows the finger. This velocity is only stored for the
                // glide after release; the next line moves the rig by the distance actually
                // dragged.
                moveVelocity = new Vector3(0f, 0f, -PixelsToUnits(pan.VelocityY));
                MoveBy(-PixelsToUnits(pan.DeltaY));
                break;
            case GestureState.Ended:
                // The velocity is left alone here, which is what lets the map glide on after
                // release.
                canPan = true;
                isPanning = false;
                break;
        }
    }

    void OnTapStateChanged(Gesture gesture)
    {
        if (gesture.State == GestureState.Began && !isPanning) moveVelocity = Vector3.Zero;
    }

    void MoveBy(float dz)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, p.Z + dz);
        UpdateClamp();
    }

    protected override void Update()
    {
        // Fades during a drag too, though each pan report overwrites it. A finger resting without
        // new reports therefore loses speed, and releasing it then gives little or no glide.
        moveVelocity *= Dampening;
        if (!isPanning && moveVelocity.Z != 0f) MoveBy(moveVelocity.Z * Time.DeltaTime);
        else UpdateClamp();
        // Desktop: a wheel notch scrolls like a small drag, away from the user going up the map.
        float wheel = Input.WheelDelta;
        // A positive wheel delta raises Z, whereas a positive drag delta lowers it. The wheel adds
        // no velocity, so it leaves no glide.
        if (wheel != 0f && !isPanning && !WheelIsOverInterface()) MoveBy(PixelsToUnits(wheel * WheelNotchPixels));
    }

    // The wheel follows the rule a drag does: what the interface keeps for itself (an open popup's
    // backdrop, a bar) does not scroll the farm beneath it.
    static bool WheelIsOverInterface()
    {
        var hit = Runtime.Current.FindSystem<UIEventSystem>()?.Raycast(Input.PointerPosition);
        if (hit is null) return false;
        var rule = GestureRecognizer.Instance?.CaptureGestureHandler ?? GestureCapture.TagRule;
        // The rule's true means the interface keeps the input. Null, meaning neither tag matched
        // under this class's handler, counts as true, so an untagged element under the pointer
        // blocks the wheel.
        return rule(hit.GameObject) ?? true;
    }

    protected override void LateUpdate()
    {
        float size = ViewScale.CameraOrtographicSize;
        if (Camera.OrthographicSize != size)
        {
            // Set first because CalculateMinClampValue reads it; UpdateClamp comes last so it
            // applies both new limits.
            Camera.OrthographicSize = size;
            SetMaxClampValueKeepingPosition();
            CalculateMinClampValue();
            UpdateClamp();
        }
    }

    // A resize changes the top limit; the map keeps its limits without jumping back to the top.
    void SetMaxClampValueKeepingPosition() =>
        clampMax = StartCameraPosition.Z + ViewScale.CameraSizeDifferenceFromRefResolution + 2.5f;
}
