namespace ManureManor.Game.CameraInput;

/// <summary>The camera size that keeps 10.8 world units across the screen, and its difference from the 9:16 reference.</summary>
public static class ViewScale
{
    public const float RefOrthographicSize = 9.6f;

    public static float CameraOrtographicSize => 5.4f / Screen.Width * Screen.Height;

    public static float CameraSizeDifferenceFromRefResolution => RefOrthographicSize - CameraOrtographicSize;
}
