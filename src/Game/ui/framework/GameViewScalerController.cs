namespace ManureManor.Game.UI.Framework;

/// <summary>
/// The world camera's half height for the current screen, so that the visible world stays 10.8 units
/// wide on every aspect ratio. Recomputed every frame after all updates.
/// </summary>
public sealed class GameViewScalerController : Component
{
    static GameViewScalerController? instance;
    public static float refWidth = 1080, refHeight = 1920;
    float refOrtoSize = 9.6f;

    public static GameViewScalerController? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>Half the visible world height, in world units.</summary>
    public float CameraOrtographicSize { get; private set; }
    /// <summary>Reference size minus the current one; negative on screens taller than 9:16.</summary>
    public float CameraSizeDifferenceFromRefResolution { get; private set; }

    protected override void Awake() => CalculateValues();
    protected override void LateUpdate() => CalculateValues();

    public void CalculateValues()
    {
        refOrtoSize = 9.6f;
        CameraOrtographicSize = Compute(Screen.Width, Screen.Height);
        CameraSizeDifferenceFromRefResolution = refOrtoSize - CameraOrtographicSize;
    }

    /// <summary>Single precision, the division before the multiplication.</summary>
    public static float Compute(int width, int height) => 5.4f / (float)width * (float)height;
}
